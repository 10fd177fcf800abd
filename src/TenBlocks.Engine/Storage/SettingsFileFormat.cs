using System.Globalization;
using System.Text;

namespace TenBlocks.Engine;

/// <summary>
/// The settings file as text: a header line, one line per value, and a closing line with the
/// value count and a checksum of everything before it, so a torn or damaged file is recognised.
/// <code>
/// tenblocks-settings 1
/// i	volume	7
/// f	sensitivity	0.3
/// s	name	Kim\tLee
/// end	3	9f2c0e1d5a7b3c44
/// </code>
/// Keys and texts escape backslash, tab, line feed and carriage return. Floats are written as
/// round-trip text, so they read back as the very same single-precision value.
/// </summary>
internal static class SettingsFileFormat
{
    public const string Header = "tenblocks-settings 1";
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public readonly record struct Entry(char Kind, string Key, string Text);

    public static byte[] Write(IEnumerable<Entry> entries)
    {
        var body = new StringBuilder();
        body.Append(Header).Append('\n');
        int count = 0;
        foreach (var e in entries)
        {
            body.Append(e.Kind).Append('\t').Append(Escape(e.Key)).Append('\t').Append(Escape(e.Text)).Append('\n');
            count++;
        }
        byte[] bodyBytes = Utf8.GetBytes(body.ToString());
        string end = $"end\t{count.ToString(CultureInfo.InvariantCulture)}\t{Checksum(bodyBytes):x16}\n";
        return [.. bodyBytes, .. Utf8.GetBytes(end)];
    }

    /// <summary>
    /// What a whole file held: the lines that read, and a description of each that did not.
    /// <see cref="Canonical"/> is false when the file had to be read leniently (see <see cref="TryRead"/>).
    /// </summary>
    public sealed record Contents(List<Entry> Entries, List<string> Bad, bool Canonical = true);

    /// <summary>
    /// The lines of a complete file (its header, count and checksum are right); null when the file
    /// is torn or damaged as a whole. A single line that does not read under a good checksum is
    /// listed in <see cref="Contents.Bad"/> (by its key where the key reads) and the rest still count.
    /// What an editor or a copy between systems does to a whole file still reads as that file: line
    /// ends of CR LF, a byte-order mark, a last line feed missing or doubled, bytes after the end line.
    /// </summary>
    public static Contents? TryRead(byte[] bytes)
    {
        byte[] plain = Normalise(bytes);
        // The closing line is the first "end" line whose checksum covers every byte before it.
        for (int endStart = 0; endStart < plain.Length; endStart = NextLine(plain, endStart))
        {
            if (endStart == 0 || !plain.AsSpan(endStart).StartsWith("end\t"u8)) continue;
            int endLength = Array.IndexOf(plain, (byte)'\n', endStart) is int lf and >= 0 ? lf - endStart : plain.Length - endStart;
            if (Body(plain, endStart, endLength) is not { } contents) continue;
            bool canonical = ReferenceEquals(plain, bytes) && endStart + endLength + 1 == bytes.Length;
            return canonical ? contents : contents with { Canonical = false };
        }
        return null;
    }

    static int NextLine(byte[] bytes, int from) => Array.IndexOf(bytes, (byte)'\n', from) is int lf and >= 0 ? lf + 1 : bytes.Length;

    /// <summary>The bytes without a leading byte-order mark and with CR LF as LF (a stored text never holds a bare CR: it is escaped).</summary>
    static byte[] Normalise(byte[] bytes)
    {
        bool bom = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]);
        if (!bom && bytes.AsSpan().IndexOf("\r\n"u8) < 0) return bytes;
        var plain = new List<byte>(bytes.Length);
        for (int i = bom ? 3 : 0; i < bytes.Length; i++)
            if (!(bytes[i] == (byte)'\r' && i + 1 < bytes.Length && bytes[i + 1] == (byte)'\n')) plain.Add(bytes[i]);
        return [.. plain];
    }

    /// <summary>The entries before the end line at <paramref name="endStart"/>, when that line's count and checksum match them.</summary>
    static Contents? Body(byte[] bytes, int endStart, int endLength)
    {
        string text, endLine;
        try
        {
            text = Utf8.GetString(bytes, 0, endStart);
            endLine = Utf8.GetString(bytes, endStart, endLength);
        }
        catch (DecoderFallbackException) { return null; }

        var endParts = endLine.Split('\t');
        if (endParts.Length != 3 || endParts[0] != "end") return null;
        if (!int.TryParse(endParts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count)) return null;
        if (!ulong.TryParse(endParts[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong sum)) return null;
        if (sum != Checksum(bytes.AsSpan(0, endStart))) return null;

        var lines = text.Split('\n');
        // The body ends with a line feed, so the split leaves one empty piece at the end.
        if (lines.Length < 2 || lines[0] != Header || lines[^1].Length != 0 || lines.Length - 2 != count) return null;
        var contents = new Contents(new List<Entry>(count), new List<string>());
        for (int i = 1; i < lines.Length - 1; i++)
        {
            var parts = lines[i].Split('\t');
            var key = parts.Length > 1 ? Unescape(parts[1]) : null;
            var value = parts.Length == 3 ? Unescape(parts[2]) : null;
            if (parts.Length != 3 || parts[0].Length != 1 || key is null || value is null)
            {
                contents.Bad.Add(key is null ? $"line {(i + 1).ToString(CultureInfo.InvariantCulture)}" : key);
                continue;
            }
            contents.Entries.Add(new Entry(parts[0][0], key, value));
        }
        return contents;
    }

    /// <summary>FNV-1a, 64 bits: enough to tell a torn or scribbled file from a whole one.</summary>
    static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in data) { h ^= b; h *= 1099511628211UL; }
        return h;
    }

    static string Escape(string s)
    {
        if (s.AsSpan().IndexOfAny("\\\t\n\r") < 0) return s;
        var sb = new StringBuilder(s.Length + 8);
        foreach (char c in s)
        {
            sb.Append(c switch { '\\' => "\\\\", '\t' => "\\t", '\n' => "\\n", '\r' => "\\r", _ => null });
            if (c is not ('\\' or '\t' or '\n' or '\r')) sb.Append(c);
        }
        return sb.ToString();
    }

    static string? Unescape(string s)
    {
        if (!s.Contains('\\', StringComparison.Ordinal)) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (++i >= s.Length) return null;
            char? plain = s[i] switch { '\\' => '\\', 't' => '\t', 'n' => '\n', 'r' => '\r', _ => null };
            if (plain is null) return null;
            sb.Append(plain.Value);
        }
        return sb.ToString();
    }
}
