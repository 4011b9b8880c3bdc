/*
 * Finds where named functions lie in an ELF file by walking its section headers to each full
 * symbol table and matching names through the string table linked to it. Names that are not found
 * are simply missing from the result, so callers must check for them; a malformed header or
 * section range throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.RaylibHost;

/// <summary>Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table.</summary>
static class ElfSymbols
{
    const int SymbolTable = 2; // SHT_SYMTAB
    const int SymbolSize = 24;
    const int FunctionType = 2; // STT_FUNC

    /// <summary>The file addresses of those of <paramref name="names"/> the file defines as functions.</summary>
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> elf = file;
        // 64 bytes is the size of the ELF64 header, so the fixed offsets read below are in range.
        // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian).
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2 || elf[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file");
        ulong sectionsAt = U64(elf, 0x28);
        int sectionSize = U16(elf, 0x3A), sectionCount = U16(elf, 0x3C);
        var found = new Dictionary<string, ulong>();
        for (int i = 0; i < sectionCount; i++)
        {
            var section = Slice(elf, sectionsAt + (ulong)(i * sectionSize), 64);
            if (U32(section, 4) != SymbolTable) continue;
            // The field at 0x28 is the index of the section holding this table's names; 0x18 and
            // 0x20 are a section's file offset and size.
            var strings = Slice(elf, sectionsAt + U32(section, 0x28) * (ulong)sectionSize, 64);
            var stringData = Slice(elf, U64(strings, 0x18), U64(strings, 0x20));
            var symbols = Slice(elf, U64(section, 0x18), U64(section, 0x20));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The low four bits hold the symbol's type. Address zero marks a function the file
                // only refers to.
                if ((symbol[4] & 0xF) != FunctionType || U64(symbol, 8) == 0) continue;
                uint nameAt = U32(symbol, 0);
                if (nameAt >= stringData.Length) continue;
                var name = stringData[(int)nameAt..];
                int end = name.IndexOf((byte)0);
                if (end < 0) continue;
                var text = Encoding.ASCII.GetString(name[..end]);
                // TryAdd keeps the first address when a name occurs more than once.
                if (Array.IndexOf(names, text) >= 0) found.TryAdd(text, U64(symbol, 8));
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ulong start, ulong length)
    {
        // Compares the length with what remains after start, since start + length could overflow.
        // Passing also proves that both values fit the int casts.
        if (start > (ulong)elf.Length || length > (ulong)elf.Length - start) throw new InvalidDataException("an ELF section lies outside the file");
        return elf.Slice((int)start, (int)length);
    }

    static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);
    static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
