using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// A bare raylib program to measure the game against: the same window, the café scene's pictures
// (the list the game writes with --record-pictures, the same PNG files), loaded plainly on the main
// thread and drawn each frame at the largest size the game draws them (tools/assets/drawn-sizes.tsv),
// the café wall behind, one font. Nothing else: no game, no engine, no sound.
//
//   dotnet bench/BareRaylib/bin/Release/net10.0/BareRaylib.dll --pictures FILE [--scene Restaurant1]
//       [--size 1920x1080] [--seconds S] [--root REPO]
//
// It logs "First frame shown X s after start" as the game does, then draws for S seconds (default
// 5) and exits, so /usr/bin/time -v gives its peak working set.

var root = ".";
var (width, height) = (1920, 1080);
var seconds = 5.0;
string? pictures = null;
var scene = "Restaurant1";
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--root") root = args[++i];
    else if (args[i] == "--pictures") pictures = args[++i];
    else if (args[i] == "--scene") scene = args[++i];
    else if (args[i] == "--seconds") seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--size")
    {
        var wh = args[++i].Split('x');
        (width, height) = (int.Parse(wh[0], CultureInfo.InvariantCulture), int.Parse(wh[1], CultureInfo.InvariantCulture));
    }
}

if (pictures is null)
{
    Console.Error.WriteLine("BareRaylib: --pictures FILE is needed (the game writes it: --record-pictures FILE).");
    return 2;
}
var sprites = Path.Combine(root, "assets", "sprites");
var names = File.ReadLines(pictures).Select(l => l.Split('\t')).Where(c => c.Length == 2 && c[0] == scene).Select(c => c[1]).ToList();
if (names.Count == 0)
{
    Console.Error.WriteLine($"BareRaylib: no pictures of scene '{scene}' in {pictures}.");
    return 2;
}
var drawn = new Dictionary<string, Vector2>(StringComparer.Ordinal);
foreach (var line in File.ReadLines(Path.Combine(root, "tools", "assets", "drawn-sizes.tsv")))
{
    var cells = line.Split('\t');
    if (line.StartsWith('#') || cells.Length < 4 || cells[0] == "sprite") continue;
    drawn[cells[0]] = new Vector2(float.Parse(cells[1], CultureInfo.InvariantCulture), float.Parse(cells[2], CultureInfo.InvariantCulture));
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Counter Rush");
var textures = new List<(string name, Texture2D texture)>();
foreach (var name in names)
{
    var t = Raylib.LoadTexture(Path.Combine(sprites, name + ".png"));
    Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
    textures.Add((name, t));
}
var font = Raylib.LoadFontEx(Path.Combine(root, "assets", "fonts", "Fredoka-SemiBold.ttf"), 64, null, 0);
var wall = textures.FindIndex(t => t.name == "wall_cafe");

var clock = Stopwatch.StartNew();
var frames = 0;
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    var k = MathF.Min(Raylib.GetScreenWidth() / 1920f, Raylib.GetScreenHeight() / 1080f);
    if (wall >= 0) Draw(textures[wall].texture, Vector2.Zero, new Vector2(1920f, 1080f) * k);
    var at = new Vector2(10f, 10f);
    var row = 0f;
    foreach (var (name, texture) in textures)
    {
        if (name == "wall_cafe") continue;
        var size = Vector2.Min(drawn.GetValueOrDefault(name, new Vector2(texture.Width, texture.Height)), new Vector2(400f, 300f)) * k;
        if (at.X + size.X > Raylib.GetScreenWidth()) { at = new Vector2(10f, at.Y + row + 4f); row = 0f; }
        Draw(texture, at, size);
        at.X += size.X + 4f;
        row = MathF.Max(row, size.Y);
    }
    Raylib.DrawTextEx(font, "Coins 1250   Level 20-3", new Vector2(20f, 20f), 48f * k, 0f, Color.White);
    Raylib.EndDrawing();
    if (++frames == 1)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after start ({textures.Count} pictures)."));
}
Console.WriteLine($"{frames} frames");
foreach (var (_, texture) in textures) Raylib.UnloadTexture(texture);
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;

static void Draw(Texture2D t, Vector2 at, Vector2 size) =>
    Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(at.X, at.Y, size.X, size.Y), Vector2.Zero, 0f, Color.White);
