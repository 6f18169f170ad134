using CounterRush.Engine.Services;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Content;

/// <summary>
/// Resources from folders beside the program: text resources as <c>name.json</c> or <c>name.txt</c>
/// in the data folder, sprites as <c>name.png</c> in the sprite folder. A sprite's size is the one
/// the game lays it out at: from the folder's <c>sizes.tsv</c> (the art pipeline stores many
/// pictures smaller than that, at the most the game draws them), else its PNG header, read once at
/// start. Pictures drawn at run time can be added with <see cref="AddSprite"/>.
/// </summary>
public sealed class FolderResources : IResources
{
    /// <summary>The sprite folder's size table: sprite, size (laid out), stored (PNG), mipmaps (yes/no).</summary>
    public const string SizeTable = "sizes.tsv";

    private readonly string _dataFolder;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _spriteFiles = new(StringComparer.Ordinal);
    private readonly HashSet<string> _noMipmaps = new(StringComparer.Ordinal);

    public FolderResources(string dataFolder, string spriteFolder, ILog? log = null)
    {
        _dataFolder = dataFolder;
        if (!Directory.Exists(spriteFolder))
        {
            log?.Warn($"Sprite folder '{spriteFolder}' is missing; pictures will not show.");
            return;
        }
        var laidOut = ReadSizeTable(Path.Combine(spriteFolder, SizeTable), log);
        foreach (var file in Directory.EnumerateFiles(spriteFolder, "*.png").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            int w, h;
            if (laidOut.TryGetValue(name, out var row))
            {
                // The table knows the size: no need to open the file at start (a broken one says so when it is loaded).
                (w, h) = (row.width, row.height);
                if (!row.mipmaps) _noMipmaps.Add(name);
            }
            else if (PngInfo.ReadSize(file) is { } size) (w, h) = size;
            else { log?.Warn($"'{file}' is not a PNG picture; skipped."); continue; }
            _sprites[name] = new Sprite(name, w, h);
            _spriteFiles[name] = file;
        }
    }

    /// <summary>Whether the picture is drawn smaller than stored somewhere, so it wants a mipmap chain.</summary>
    public bool WantsMipmaps(string name) => !_noMipmaps.Contains(name);

    private static Dictionary<string, (int width, int height, bool mipmaps)> ReadSizeTable(string path, ILog? log)
    {
        var rows = new Dictionary<string, (int, int, bool)>(StringComparer.Ordinal);
        if (!File.Exists(path)) return rows;
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line[0] == '#' || line.StartsWith("sprite\t", StringComparison.Ordinal)) continue;
            var cells = line.Split('\t');
            if (cells.Length < 4 || ParseSize(cells[1]) is not { } size)
            {
                log?.Warn($"'{path}': cannot read the line '{line}'; skipped.");
                continue;
            }
            rows[cells[0]] = (size.w, size.h, cells[3] != "no");
        }
        return rows;
    }

    private static (int w, int h)? ParseSize(string text)
    {
        var x = text.IndexOf('x');
        return x > 0 && int.TryParse(text.AsSpan(0, x), out var w) && int.TryParse(text.AsSpan(x + 1), out var h) && w > 0 && h > 0
            ? (w, h) : null;
    }

    public IReadOnlyCollection<string> spriteNames => _sprites.Keys;

    public string? SpriteFile(string name) => _spriteFiles.GetValueOrDefault(name);

    public void AddSprite(Sprite sprite) => _sprites[sprite.name] = sprite;

    public Sprite? LoadSprite(string name) => _sprites.GetValueOrDefault(name);

    public string? LoadText(string name)
    {
        // Names are ours, never a player's, but a name must still stay inside the data folder.
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name.Contains("..")) return null;
        foreach (var ext in (string[])[".json", ".txt", ""])
        {
            var path = Path.Combine(_dataFolder, name + ext);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }
}
