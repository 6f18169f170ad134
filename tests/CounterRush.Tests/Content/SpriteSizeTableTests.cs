using System.Buffers.Binary;
using CounterRush.Engine.Content;
using CounterRush.Engine.Hosting.Fakes;

namespace CounterRush.Tests.Content;

/// <summary>
/// The sprite folder's size table: pictures stored smaller than the game lays them out keep their
/// laid-out size (nothing moves on screen), say whether they get mipmaps, and a broken line of the
/// table is named and left out rather than taken as a size.
/// </summary>
public sealed class SpriteSizeTableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sprite-table-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The start of a PNG of that size: what the folder reads of a picture it has no size for.</summary>
    private void Png(string name, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(_folder, name + ".png"), bytes);
    }

    [Fact]
    public void Stored_sizes_do_not_change_laid_out_sizes_and_broken_lines_are_named()
    {
        Png("strawberry", 64, 64);   // drawn at most 64 px, laid out at 256
        Png("wall_cafe", 1920, 1080); // drawn pixel for pixel
        Png("coin", 40, 40);          // not in the table: its own size
        Png("star", 50, 50);          // its line is broken
        File.WriteAllLines(Path.Combine(_folder, FolderResources.SizeTable),
        [
            "# a comment",
            "sprite\tsize\tstored\tmipmaps",
            "strawberry\t256x256\t64x64\tyes",
            "wall_cafe\t1920x1080\t1920x1080\tno",
            "star\tbig\t50x50\tyes",
        ]);
        var log = new MemoryLog();
        var resources = new FolderResources(_folder, _folder, log);

        Assert.Equal((256, 256), Size("strawberry"));
        Assert.Equal((1920, 1080), Size("wall_cafe"));
        Assert.Equal((40, 40), Size("coin"));
        Assert.Equal((50, 50), Size("star"));
        Assert.True(resources.WantsMipmaps("strawberry"));
        Assert.False(resources.WantsMipmaps("wall_cafe"));
        Assert.True(resources.WantsMipmaps("coin"));
        Assert.Single(log.lines, l => l.Contains("cannot read the line 'star\tbig\t50x50\tyes'"));

        (int, int) Size(string name) => resources.LoadSprite(name) is { } s ? (s.width, s.height) : default;
    }
}
