using System.Buffers.Binary;
using NightLatch.Engine.Platform;

namespace NightLatch.Platform;

/// <summary>
/// Checks a TrueType or OpenType file before the font loader sees it: the loader trusts the file's tables and a
/// damaged one (cut short, or with bytes changed) can crash the process. Every table must lie inside the file and
/// match its checksum, the tables the loader reads must be there, and the glyph locations must stay in the glyph
/// table.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000, AppleTrueType = 0x74727565 /* true */, OpenTypeCff = 0x4F54544F /* OTTO */;
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Larger than any font the game could use; a bigger file is not read into memory.</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>
    /// Whether <paramref name="path"/> can be read as a font file: a regular file no larger than <see cref="MaxBytes"/>.
    /// A device or a pipe is never opened (reading one never ends, or waits for a writer); else
    /// <paramref name="problem"/> says why, to follow the path in a message.
    /// </summary>
    public static bool IsReadable(string path, out string problem)
    {
        var kind = PathKinds.Of(path);
        if (kind == PathKind.Missing) return Fail("does not exist", out problem);
        if (kind != PathKind.Regular) return Fail($"is not a regular file ({PathKinds.Describe(kind)})", out problem);
        try
        {
            if (new FileInfo(path).Length > MaxBytes) return Fail($"is larger than {MaxBytes >> 20} MiB", out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail("cannot be read", out problem);
        }
        problem = "";
        return true;
    }

    /// <summary>The file's bytes when <see cref="IsReadable"/> holds and the read succeeds; else null.</summary>
    public static byte[]? Read(string path)
    {
        if (!IsReadable(path, out _)) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>True when the bytes look like a sound font; else <paramref name="problem"/> says what is wrong.</summary>
    public static bool IsSound(ReadOnlySpan<byte> file, out string problem)
    {
        problem = "";
        if (file.Length < 12) return Fail("too short for a font", out problem);
        uint version = U32(file, 0);
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff)) return Fail("not a TrueType or OpenType font", out problem);
        int count = U16(file, 4);
        if (count == 0 || 12 + 16 * count > file.Length) return Fail("its table directory is cut short", out problem);

        var tables = new Dictionary<string, (int offset, int length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            string tag = System.Text.Encoding.ASCII.GetString(file.Slice(at, 4));
            uint checksum = U32(file, at + 4);
            long offset = U32(file, at + 8), length = U32(file, at + 12);
            if (offset + length > file.Length || (offset & 3) != 0) return Fail($"its '{tag}' table lies outside the file", out problem);
            if (Checksum(file.Slice((int)offset, (int)length), tag == "head") != checksum)
                return Fail($"its '{tag}' table is damaged (checksum)", out problem);
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(tag)) return Fail($"it has no '{tag}' table", out problem);

        var head = tables["head"];
        if (head.length < 54 || U32(file, head.offset + 12) != HeadMagic) return Fail("its 'head' table is damaged", out problem);
        var maxp = tables["maxp"];
        if (maxp.length < 6) return Fail("its 'maxp' table is damaged", out problem);
        int glyphs = U16(file, maxp.offset + 4);
        if (glyphs == 0) return Fail("it holds no glyphs", out problem);
        if (version == OpenTypeCff) return tables.ContainsKey("CFF ") || Fail("it has no 'CFF ' table", out problem);

        if (!tables.TryGetValue("loca", out var loca) || !tables.TryGetValue("glyf", out var glyf))
            return Fail("it has no glyph outlines ('loca' and 'glyf')", out problem);
        bool longOffsets = U16(file, head.offset + 50) == 1;
        int entry = longOffsets ? 4 : 2;
        if (loca.length < (glyphs + 1) * entry) return Fail("its 'loca' table is cut short", out problem);
        long previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            long at = longOffsets ? U32(file, loca.offset + 4 * g) : 2L * U16(file, loca.offset + 2 * g);
            if (at < previous || at > glyf.length) return Fail("its glyph locations point outside the 'glyf' table", out problem);
            previous = at;
        }
        return true;
    }

    /// <summary>The table checksum: the sum of its big-endian 32-bit words, the last one padded with zeros.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool head)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4)
            // The head table's checksum is taken with its whole-font adjustment (bytes 8 to 11) as zero.
            if (!head || i != 8) sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        if (whole < table.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            table[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
