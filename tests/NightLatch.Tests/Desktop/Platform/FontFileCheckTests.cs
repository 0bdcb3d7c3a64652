using System.Buffers.Binary;
using NightLatch.Platform;

namespace NightLatch.Tests.Desktop.Platform;

public class FontFileCheckTests
{
    private static byte[] Font()
    {
        string? path = FontLocator.Locate(null);
        if (path == null || !File.Exists(path)) Assert.Skip("no TrueType font on this machine");
        return File.ReadAllBytes(path);
    }

    [Fact]
    public void TheSystemFontPasses()
    {
        var font = Font();
        Assert.True(FontFileCheck.IsSound(font, out string problem), problem);
    }

    // A device reads forever and a pipe waits for a writer: neither is opened, nor is a file too big to be a font.
    [Fact]
    public void OnlyARegularFileOfAFontsSizeIsRead()
    {
        string folder = Directory.CreateTempSubdirectory("nightlatch-font").FullName;
        try
        {
            string big = Path.Combine(folder, "big.ttf");
            using (var f = File.Create(big)) f.SetLength(FontFileCheck.MaxBytes + 1);
            string small = Path.Combine(folder, "small.ttf");
            File.WriteAllBytes(small, [1, 2, 3]);

            foreach (var (path, problem) in new[]
                     {
                         ("/dev/zero", "is not a regular file (a device)"), (folder, "is not a regular file (a folder)"),
                         (big, "is larger than 64 MiB"), (Path.Combine(folder, "none.ttf"), "does not exist"),
                     })
            {
                Assert.False(FontFileCheck.IsReadable(path, out string said), path);
                Assert.Equal(problem, said);
                Assert.Null(FontFileCheck.Read(path));
            }
            Assert.Equal(new byte[] { 1, 2, 3 }, FontFileCheck.Read(small));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Damage of the kinds that crashed the loader: the file cut short anywhere, or bytes changed at random places
    // inside its tables. Each is refused with a reason.
    [Fact]
    public void ACutOrChangedFontIsRefused()
    {
        var font = Font();
        foreach (double part in new[] { 0.0005, 0.01, 0.3, 0.5, 0.9, 0.9999 })
            Assert.False(FontFileCheck.IsSound(font.AsSpan(0, (int)(font.Length * part)), out _), $"cut at {part:P}");
        Assert.False(FontFileCheck.IsSound(new byte[64], out _));

        var tables = TableRanges(font);
        var random = new Random(5);
        for (int n = 0; n < 300; n++)
        {
            var damaged = (byte[])font.Clone();
            var (offset, length) = tables[random.Next(tables.Count)];
            int at = offset + random.Next(length);
            damaged[at] ^= (byte)random.Next(1, 256);
            Assert.False(FontFileCheck.IsSound(damaged, out _), $"a byte changed at {at}");
        }
    }

    /// <summary>The byte ranges of the tables, leaving out the head table's whole-font adjustment (not in its checksum).</summary>
    private static List<(int offset, int length)> TableRanges(byte[] font)
    {
        var ranges = new List<(int, int)>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var entry = font.AsSpan(12 + 16 * i);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (System.Text.Encoding.ASCII.GetString(entry[..4]) == "head")
            {
                ranges.Add((offset, 8));
                ranges.Add((offset + 12, length - 12));
            }
            else ranges.Add((offset, length));
        }
        return ranges;
    }
}
