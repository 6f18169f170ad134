using System.Globalization;
using CounterRush.Engine.Content;
using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Writes what a run found out about the pictures: the pictures of each scene met
/// (<c>--record-pictures</c>) and the largest size each picture is drawn at (<c>--record-draw-sizes</c>,
/// read by the art pipeline; added to what the file already holds, so runs through different
/// scenes build one file).
/// </summary>
public static class PictureRecords
{
    /// <summary>Lines "scene TAB picture", sorted: the pictures each scene met in the run could show (the bare yardstick program loads a scene's).</summary>
    public static void SaveScenes(string path, ScenePictureLoader loader, ILog log)
    {
        var lines = new List<string>();
        foreach (var scene in loader.scenesMet.Order(StringComparer.Ordinal))
            foreach (var picture in loader.PicturesOf(scene).Order(StringComparer.Ordinal))
                lines.Add($"{scene}\t{picture}\n");
        Write(path, string.Concat(lines), log);
    }

    /// <summary>Lines "sprite TAB width TAB height TAB sliced|whole": the largest of this run and the file's.</summary>
    public static void SaveSizes(string path, IReadOnlyDictionary<string, DrawnSize> sizes, ILog log)
    {
        var c = CultureInfo.InvariantCulture;
        var merged = new SortedDictionary<string, DrawnSize>(StringComparer.Ordinal);
        if (File.Exists(path))
            foreach (var line in File.ReadLines(path))
            {
                var cells = line.Split('\t');
                if (cells.Length == 4 && float.TryParse(cells[1], NumberStyles.Float, c, out var w) && float.TryParse(cells[2], NumberStyles.Float, c, out var h))
                    merged[cells[0]] = new DrawnSize(w, h, cells[3] == "sliced");
            }
        foreach (var (name, size) in sizes)
        {
            var was = merged.GetValueOrDefault(name);
            merged[name] = new DrawnSize(Math.Max(was.width, size.width), Math.Max(was.height, size.height), was.sliced || size.sliced);
        }
        Write(path, string.Concat(merged.Select(kv =>
            string.Create(c, $"{kv.Key}\t{kv.Value.width:0.#}\t{kv.Value.height:0.#}\t{(kv.Value.sliced ? "sliced" : "whole")}\n"))), log);
    }

    private static void Write(string path, string text, ILog log)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(full, text);
        log.Info($"Pictures recorded in {full}");
    }
}
