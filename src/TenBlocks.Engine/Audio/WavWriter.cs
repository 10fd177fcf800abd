/*
 * Turns a clip's float samples into a complete mono WAV image held in one array. Encode sizes the
 * buffer, has WriteHeader fill the front, then converts each sample through ToPcm16. Both Write
 * overloads encode everything before any output starts.
 */
using System.Buffers.Binary;

namespace TenBlocks.Engine;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file: for listening to a sound, and for devices that stream from memory.</summary>
public static class WavWriter
{
    const int HeaderBytes = 44;

    /// <summary>The whole file in memory.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var data = clip.Data;
        var bytes = new byte[HeaderBytes + data.Length * 2];
        var span = bytes.AsSpan();
        WriteHeader(span, clip.frequency, data.Length);
        var pcm = span[HeaderBytes..];
        for (int i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(pcm.Slice(i * 2, 2), ToPcm16(data[i]));
        return bytes;
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        // Writes at the stream's current position and leaves it open; the caller still owns it.
        stream.Write(Encode(clip));
    }

    public static void Write(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>Rounds to the nearest 16-bit step; anything outside [-1, 1] is clamped, NaN is silence.</summary>
    public static short ToPcm16(float sample)
    {
        // This test must come first, because Math.Clamp passes NaN through.
        if (float.IsNaN(sample)) return 0;
        // Scaling by 32767 keeps +1 inside a short, and -1 becomes -32767. Ties round to even: 0.5
        // gives 16383.5, stored as 16384.
        float s = Math.Clamp(sample, -1f, 1f) * 32767f;
        return (short)MathF.Round(s);
    }

    static void WriteHeader(Span<byte> h, int rate, int samples)
    {
        const short channels = 1, bits = 16;
        int dataBytes = samples * channels * bits / 8;
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own eight-byte preamble, hence 44 - 8 = 36 plus the data:
        // 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], rate);
        // Bytes per second: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], bits);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
    }
}
