/*
 * Locates functions inside a loaded native library by name, including ones it does not export.
 * TryFindModule asks the dynamic loader which file holds a known address and where that file is
 * loaded; Read then parses the file's section headers and symbol table for offsets. The caller
 * adds the load base to an offset to get a callable address. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// Reads function offsets from a Linux shared library's full symbol table, for the few functions
/// inside raylib that it uses but does not export (see <see cref="MouseButtonHook"/>).
/// </summary>
internal static unsafe class ElfSymbols
{
    private const uint SymbolTable = 2;   // SHT_SYMTAB
    private const int Function = 2;       // STT_FUNC

    /// <summary>
    /// Filled in by dladdr through a raw pointer, so the field order and sizes must match the C
    /// struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint fileName;
        public nint loadBase;
        public nint symbolName;
        public nint symbolAddress;
    }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern int DlAddr(nint address, DlInfo* info);

    /// <summary>The file and load address of the library holding <paramref name="address"/>.</summary>
    public static bool TryFindModule(nint address, out string file, out nint loadBase)
    {
        (file, loadBase) = ("", 0);
        DlInfo info;
        try
        {
            // dladdr returns 0 when no loaded library contains the address.
            if (DlAddr(address, &info) == 0 || info.fileName == 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        file = Marshal.PtrToStringUTF8(info.fileName) ?? "";
        loadBase = info.loadBase;
        return file.Length > 0 && File.Exists(file);
    }

    /// <summary>The offsets, from the load address, of those of <paramref name="names"/> the table has as functions.</summary>
    public static Dictionary<string, ulong> Read(string file, params string[] names)
    {
        var elf = File.ReadAllBytes(file);
        var data = elf.AsSpan();
        if (data.Length < 64 || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F')
            throw new InvalidDataException($"'{file}' is not an ELF file");
        // The fixed offsets and widths read below hold only for this class and byte order.
        if (data[4] != 2 || data[5] != 1) throw new InvalidDataException($"'{file}' is not a 64-bit little-endian library");

        // A value beyond int range throws OverflowException here instead of wrapping; a range
        // outside the file throws from Slice. MouseButtonHook.Locate catches both.
        var sectionsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = data.Slice(sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Section(data, section);
            // The symbol table's link field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var strings = Section(data, data.Slice(sectionsAt + link * sectionSize, sectionSize));
            var entrySize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]));
            // A 64-bit symbol takes 24 bytes; this also keeps a zero size from looping forever.
            if (entrySize < 24) throw new InvalidDataException($"'{file}' has a malformed symbol table");
            for (var at = 0; at + entrySize <= symbols.Length; at += entrySize)
            {
                var symbol = symbols.Slice(at, entrySize);
                // The low four bits hold the type, the high four the binding: 0x12 & 0xF = 2, a
                // global function.
                if ((symbol[4] & 0xF) != Function) continue;
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Zero marks a function only referenced here and defined in another library.
                if (value == 0) continue;
                var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                // If a name occurs twice, the later entry wins; absent names are left out, so
                // callers check the count.
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> data, ReadOnlySpan<byte> header)
    {
        var offset = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]));
        var size = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
        return data.Slice(offset, size);
    }

    private static string NameAt(ReadOnlySpan<byte> strings, int at)
    {
        // Offset 0 is the empty name; an offset above int range arrives negative from the cast.
        if (at <= 0 || at >= strings.Length) return "";
        var end = strings[at..].IndexOf((byte)0);
        return System.Text.Encoding.UTF8.GetString(end < 0 ? strings[at..] : strings.Slice(at, end));
    }
}
