using CounterRush.Engine.Services;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Content;

/// <summary>
/// Resources from folders beside the program: text resources as <c>name.json</c> or <c>name.txt</c>
/// in the data folder, sprites as <c>name.png</c> in the sprite folder (sizes read from the headers
/// once, at start). Pictures drawn at run time can be added with <see cref="AddSprite"/>.
/// </summary>
public sealed class FolderResources : IResources
{
    private readonly string _dataFolder;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _spriteFiles = new(StringComparer.Ordinal);

    public FolderResources(string dataFolder, string spriteFolder, ILog? log = null)
    {
        _dataFolder = dataFolder;
        if (!Directory.Exists(spriteFolder))
        {
            log?.Warn($"Sprite folder '{spriteFolder}' is missing; pictures will not show.");
            return;
        }
        foreach (var file in Directory.EnumerateFiles(spriteFolder, "*.png").Order(StringComparer.Ordinal))
        {
            var size = PngInfo.ReadSize(file);
            var name = Path.GetFileNameWithoutExtension(file);
            if (size is null) { log?.Warn($"'{file}' is not a PNG picture; skipped."); continue; }
            _sprites[name] = new Sprite(name, size.Value.width, size.Value.height);
            _spriteFiles[name] = file;
        }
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
