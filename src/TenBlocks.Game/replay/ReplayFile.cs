using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace TenBlocks.Game;

/// <summary>
/// A recorded fight: its header, every frame, a checkpoint every second, how it ended and where it
/// was paused. On disk: a short plain preamble (a mark, the replay format and the game's release,
/// readable whatever the rest holds), the compressed record, and a SHA-256 of all of it, so a
/// changed byte, a cut-off file and another version each say what they are. Reading bounds every
/// size and count before it trusts it.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// Changes whenever a fight's rules or the record's layout change in a way that makes older replays
    /// play differently; a replay of another version is refused plainly rather than shown wrong.
    /// </summary>
    public const string CurrentVersion = "tenblocks-replay-3";

    /// <summary>The format before the release, the settings' defaults, the held input and the ending were kept; read only to record its input again.</summary>
    internal const string PreviousVersion = "tenblocks-replay-2";

    /// <summary>The end of the name every replay file has.</summary>
    public const string Extension = ".replay";

    static readonly byte[] Mark = "TBRP"u8.ToArray();
    const int HashLength = 32;
    const int MaxVersionLength = 64;
    /// <summary>An hour: far beyond any level's timer, briefing and card together. Recording stops there, and a longer replay is refused.</summary>
    public const double MaxSeconds = 60 * 60;
    /// <summary>An hour at 300 frames a second.</summary>
    public const int MaxFrames = (int)MaxSeconds * 300;
    /// <summary>No honest file comes near this; a larger one is refused before it is read.</summary>
    public const int MaxFileBytes = 8 << 20;
    const int MaxRecordBytes = 64 << 20;

    public required ReplayHeader Header { get; init; }
    public required IReadOnlyList<ReplayFrame> Frames { get; init; }
    public required IReadOnlyList<ReplayCheckpoint> Checkpoints { get; init; }
    public ReplayResult Result { get; init; }
    public IReadOnlyList<ReplayPause> Pauses { get; init; } = [];

    /// <summary>The recorded time, paused stretches included.</summary>
    public double Seconds => Frames.Sum(f => (double)f.Dt);

    /// <summary>The fight's own length: the recorded time less the paused stretches.</summary>
    public double FightSeconds
    {
        get
        {
            double paused = 0;
            foreach (var p in Pauses)
                for (int i = p.From; i < p.To && i < Frames.Count; i++) paused += Frames[i].Dt;
            return Seconds - paused;
        }
    }

    /// <summary>
    /// Recorded by another release of the game in this same format: it plays, and its checkpoints
    /// say so if that release fought differently. (A development build's release carries its commit,
    /// so every new build is "another release" of the one before.)
    /// </summary>
    public bool OtherRelease => Header.Release != GameVersion.Text;

    /// <summary>The release that recorded it, printable.</summary>
    public string ReleaseText => Printable(Header.Release);

    public byte[] ToBytes()
    {
        var record = new MemoryStream();
        using (var deflate = new DeflateStream(record, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8, leaveOpen: true))
            ReplayRecord.Write(w, this);
        var file = new MemoryStream();
        file.Write(Mark);
        WriteVersion(file, Header.GameVersion);
        WriteVersion(file, Header.Release);
        file.Write(BitConverter.GetBytes((int)record.Length));
        record.Position = 0;
        record.CopyTo(file);
        file.Write(SHA256.HashData(file.GetBuffer().AsSpan(0, (int)file.Length)));
        return file.ToArray();
    }

    /// <summary>Reads a replay; on any fault, null and one sentence saying what is wrong.</summary>
    /// <param name="anyVersion">Read a replay of another version too (to record its input again under today's rules).</param>
    public static ReplayFile? Read(ReadOnlySpan<byte> bytes, out string? error, bool anyVersion = false)
    {
        error = null;
        if (bytes.Length > MaxFileBytes) return Fail(out error, "it is far too large to be a replay");
        if (bytes.Length < Mark.Length + 1 || !bytes[..Mark.Length].SequenceEqual(Mark)) return Fail(out error, "it is not a replay file");
        int at = Mark.Length;
        int versionLength = bytes[at++];
        if (versionLength > MaxVersionLength || at + versionLength > bytes.Length) return Fail(out error, "it is damaged (its version is cut off)");
        string version = Encoding.UTF8.GetString(bytes.Slice(at, versionLength));
        at += versionLength;
        if (version != CurrentVersion && !anyVersion)
            return Fail(out error, $"it was recorded by another version of the game ({Printable(version)}; this one plays {CurrentVersion})");
        string release = "";
        if (version != PreviousVersion)
        {
            if (at >= bytes.Length) return Fail(out error, "it is damaged (its release is cut off)");
            int releaseLength = bytes[at++];
            if (releaseLength > MaxVersionLength || at + releaseLength > bytes.Length) return Fail(out error, "it is damaged (its release is cut off)");
            release = Encoding.UTF8.GetString(bytes.Slice(at, releaseLength));
            at += releaseLength;
        }
        if (bytes.Length < at + 4 + HashLength) return Fail(out error, "it is damaged (it ends early)");
        int recordLength = BitConverter.ToInt32(bytes.Slice(at, 4));
        at += 4;
        if (recordLength < 0 || recordLength != bytes.Length - at - HashLength)
            return Fail(out error, recordLength > bytes.Length - at - HashLength ? "it is damaged (it ends early)" : "it is damaged (its length is wrong)");
        if (!SHA256.HashData(bytes[..^HashLength]).AsSpan().SequenceEqual(bytes[^HashLength..]))
            return Fail(out error, "it is damaged (its checksum does not match)");
        try
        {
            using var inflated = new BoundedStream(new DeflateStream(new MemoryStream(bytes.Slice(at, recordLength).ToArray()), CompressionMode.Decompress), MaxRecordBytes);
            using var r = new BinaryReader(inflated, Encoding.UTF8);
            return ReplayRecord.Read(r, version, release);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or IOException or OverflowException or FormatException or ArgumentException or DecoderFallbackException)
        {
            return Fail(out error, $"it is damaged ({ex.Message.TrimEnd('.')})");
        }
    }

    static void WriteVersion(Stream s, string version)
    {
        byte[] text = Encoding.UTF8.GetBytes(version);
        if (text.Length > MaxVersionLength) throw new ArgumentException("The version is too long", nameof(version));
        s.WriteByte((byte)text.Length);
        s.Write(text);
    }

    static string Printable(string text) => new([.. text.Where(c => !char.IsControl(c))]);

    static ReplayFile? Fail(out string? error, string why)
    {
        error = why;
        return null;
    }

    /// <summary>Stops reading past a limit: a small file cannot unpack into an endless one.</summary>
    sealed class BoundedStream(Stream inner, long limit) : Stream
    {
        long read;
        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = inner.Read(buffer, offset, count);
            read += n;
            if (read > limit) throw new InvalidDataException("it unpacks to more than any replay holds");
            return n;
        }
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => read; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
