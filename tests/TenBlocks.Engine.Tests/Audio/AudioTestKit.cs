namespace TenBlocks.Engine.Tests.Audio;

/// <summary>Small clips and a source on a fresh object, for driving the audio system frame by frame.</summary>
static class AudioTestKit
{
    /// <summary>A constant tone-like clip of exactly <paramref name="samples"/> samples.</summary>
    public static AudioClip Clip(int samples, int rate = 1000, float level = 0.5f)
    {
        var data = new float[samples];
        for (int i = 0; i < samples; i++) data[i] = (i & 1) == 0 ? level : -level;
        return new AudioClip("test", data, rate);
    }

    public static AudioSource Source(string name = "speaker") => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>Frames the source reports playing, stepping until it stops (bounded).</summary>
    public static int FramesPlaying(HeadlessHost host, AudioSource source, int limit = 100_000)
    {
        int frames = 0;
        while (source.isPlaying && frames < limit)
        {
            host.Step();
            frames++;
        }
        return frames;
    }
}
