/*
 * Walks an ELF file's section headers to its symbol tables and picks out the addresses of wanted
 * functions. Find checks the file header, loads each symbol table with the string table it links
 * to, and hands both to Collect, which fills the result dictionary. ReadAt throws IOException for
 * a range it refuses; Find catches it, so a damaged file yields only what was found before the
 * damage. Addresses are as the file states them, and GlfwMouseButtons adds the load bias.
 */
using System.Buffers.Binary;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>
/// Reads the values of named functions from a 64-bit little-endian ELF file's full symbol table,
/// which also lists the functions a shared library keeps to itself. Returns what it found; a file
/// that is not such an ELF, or has no symbol table, gives nothing.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(names.Count);
        (string name, byte[] bytes)[] wanted = names.Select(n => (n, System.Text.Encoding.ASCII.GetBytes(n))).ToArray();
        try
        {
            using FileStream file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[64];
            // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian);
            // the fixed offsets below hold only for that layout.
            if (file.Read(header) < 64 || !header[..4].SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1) return found;
            ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
            int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
            int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
            if (sectionSize < 64 || sectionCount == 0) return found;
            byte[] sections = ReadAt(file, sectionsAt, (long)sectionSize * sectionCount);
            for (int i = 0; i < sectionCount; i++)
            {
                ReadOnlySpan<byte> s = sections.AsSpan(i * sectionSize, sectionSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTableType) continue;
                // A symbol table's link field is the index of the section holding its names.
                int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
                if (link >= sectionCount) return found;
                ReadOnlySpan<byte> strings = sections.AsSpan(link * sectionSize, sectionSize);
                byte[] names8 = ReadAt(file, BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
                byte[] symbols = ReadAt(file, BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]));
                Collect(symbols, names8, wanted, found);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
        return found;
    }

    private static void Collect(byte[] symbols, byte[] strings, (string name, byte[] bytes)[] wanted, Dictionary<string, ulong> found)
    {
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            ReadOnlySpan<byte> sym = symbols.AsSpan(at, SymbolSize);
            // The low four bits are the type and the high four the binding, so a local function
            // (0x02) and a global one (0x12) both pass.
            if ((sym[4] & 0xF) != FunctionType) continue;
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(sym);
            if (value == 0 || nameAt >= strings.Length) continue;
            ReadOnlySpan<byte> rest = strings.AsSpan((int)nameAt);
            int end = rest.IndexOf((byte)0);
            if (end < 0) continue;
            ReadOnlySpan<byte> name = rest[..end];
            foreach ((string key, byte[] bytes) in wanted)
            {
                // If a name occurs twice, the later entry wins.
                if (name.SequenceEqual(bytes)) found[key] = value;
            }
        }
    }

    private static byte[] ReadAt(FileStream file, ulong offset, long length)
    {
        // Checked before allocating, so a corrupt size cannot demand a huge array: the cap is 64
        // MiB, and a size too big for long arrives here negative.
        if (length < 0 || length > 64 << 20 || offset + (ulong)length > (ulong)file.Length) throw new IOException("section outside the file");
        var bytes = new byte[length];
        file.Position = (long)offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
