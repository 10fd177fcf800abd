/*
 * Times three stages of the sound path one after another: creating the shared library, building
 * each music loop, and mixing 25 looping voices into one reused buffer. One stopwatch is restarted
 * between stages, so each printed time covers its own stage only.
 */
using System.Diagnostics;
using TenBlocks.Game;

namespace TenBlocks.Bench;

/// <summary>What the sounds cost: building the library at start-up, each music loop, and mixing a busy fight.</summary>
public sealed class AudioBenchmark : IBenchmark
{
    public string Name => "audio";
    public string Description => "sound library build time and mixer cost per device buffer";

    public void Run(string[] args)
    {
        var sw = Stopwatch.StartNew();
        var lib = SoundLibrary.Shared;
        Console.WriteLine($"effects (23 clips) built in {sw.Elapsed.TotalMilliseconds:0.0} ms (first use, includes JIT)");
        sw.Restart();
        _ = lib.MenuMusic;
        // The discarded read above forces the music to be built before the clock is read here.
        Console.WriteLine($"menu music ({lib.MenuMusic.length:0.0} s) built in {sw.Elapsed.TotalMilliseconds:0.0} ms");
        sw.Restart();
        _ = lib.FightMusic;
        Console.WriteLine($"fight music ({lib.FightMusic.length:0.0} s) built in {sw.Elapsed.TotalMilliseconds:0.0} ms");

        // A busy moment: music plus 24 overlapping effects, mixed in device-sized blocks.
        var mixer = new SoftwareMixer(44100, 2);
        mixer.StartVoice(1, lib.FightMusic, 0.8f, 1f, loop: true, AudioBus.Music);
        var clips = SoundLibrary.Catalogue.Where(s => s.Build is not null).Select(s => lib.Get(s.Name)).ToArray();
        // Looping keeps all 24 voices sounding through every block; the modulo reuses clips when
        // there are fewer than 24.
        for (int i = 0; i < 24; i++) mixer.StartVoice(2 + i, clips[i % clips.Length], 1f, 1f + 0.01f * i, loop: true);
        var block = new float[1470 * 2];
        // Fifty unmeasured blocks keep first-call costs out of the average.
        for (int i = 0; i < 50; i++) mixer.Render(block);
        const int blocks = 2000;
        sw.Restart();
        for (int i = 0; i < blocks; i++) mixer.Render(block);
        double us = sw.Elapsed.TotalMilliseconds * 1000 / blocks;
        // 1470 frames at 44100 Hz last 33333 us, so 333 us per block prints as 1.00%.
        Console.WriteLine($"mixing 25 voices: {us:0.0} us per 1470-frame block ({us / 33333 * 100:0.00}% of the block's real time)");
    }
}
