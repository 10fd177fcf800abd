namespace TenBlocks.Game;

/// <summary>The two music loops, sequenced on a grid: a laid-back menu groove and a driving fight track.</summary>
static class Music
{
    const int Rate = SoundLibrary.MusicRate;

    static readonly Instrument Pad = new(Waveform.Saw, new Envelope(0.25f, 0.6f, 0.6f, 0.6f), CutoffHz: 1300f, Volume: 0.16f, DetuneCents: 9f);
    static readonly Instrument Bass = new(Waveform.Saw, new Envelope(0.005f, 0.18f, 0.5f, 0.06f), CutoffHz: 700f, Volume: 0.5f, SubOctave: 0.6f);
    static readonly Instrument Pluck = new(Waveform.Square, new Envelope(0.002f, 0.16f, 0.1f, 0.1f), CutoffHz: 2600f, Volume: 0.18f);
    static readonly Instrument Stab = new(Waveform.Saw, new Envelope(0.003f, 0.12f, 0.2f, 0.05f), CutoffHz: 2200f, Volume: 0.2f, DetuneCents: 12f);

    // A minor, F, C, G: one chord a bar (root notes for the bass, three notes for the pads).
    static readonly int[][] MenuChords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
    // A minor, A minor, F, G: the fight track stays dark.
    static readonly int[][] FightChords = [[57, 60, 64], [57, 60, 64], [53, 57, 60], [55, 59, 62]];

    /// <summary>90 beats a minute, 4 bars: 10.7 s.</summary>
    public static AudioClip Menu()
    {
        var seq = new Sequencer(bpm: 90, bars: 4, Rate, seed: 101);
        int bar = seq.StepsPerBar;
        for (int b = 0; b < 4; b++)
        {
            var chord = MenuChords[b];
            foreach (int n in chord) seq.Note(b * bar, bar - 1, n, Pad);
            seq.Note(b * bar, 3, chord[0] - 24, Bass).Note(b * bar + 6, 2, chord[0] - 24, Bass, 0.7f).Note(b * bar + 10, 3, chord[0] - 12, Bass, 0.8f);
            // A lazy arpeggio over the chord.
            int[] arp = [0, 1, 2, 1, 2, 0, 1, 2];
            for (int i = 0; i < 8; i++)
                seq.Note(b * bar + i * 2, 1.5f, chord[arp[i]] + 12, Pluck, i % 2 == 0 ? 1f : 0.6f);
        }
        seq.Pattern("x.....x...x.....", Drum.Kick, 0.8f)
           .Pattern("....x.......x...", Drum.Clap, 0.45f)
           .Pattern("..x...x...x...xo", Drum.ClosedHat, 0.35f);
        return seq.ToClip("MenuMusic");
    }

    /// <summary>128 beats a minute, 8 bars: 15 s.</summary>
    public static AudioClip Fight()
    {
        var seq = new Sequencer(bpm: 128, bars: 8, Rate, seed: 202);
        int bar = seq.StepsPerBar;
        for (int b = 0; b < 8; b++)
        {
            var chord = FightChords[b % 4];
            int root = chord[0] - 24;
            // Rolling eighth-note bass with an octave jump on the off-beats.
            for (int i = 0; i < 8; i++)
                seq.Note(b * bar + i * 2, 1.6f, i % 4 == 3 ? root + 12 : root, Bass, i % 2 == 0 ? 1f : 0.75f);
            // Off-beat stabs; the second half of the loop adds a riff.
            foreach (int s in new[] { 2, 6, 10, 14 })
                foreach (int n in chord) seq.Note(b * bar + s, 1, n, Stab, 0.7f);
            if (b >= 4)
            {
                int[] riff = [12, 0, 7, 12, 10, 7, 3, 5];
                for (int i = 0; i < 8; i++) seq.Note(b * bar + i * 2, 1.5f, chord[0] + riff[i], Pluck, 0.9f);
            }
        }
        seq.Pattern("x...x...x...x...", Drum.Kick)
           .Pattern("....x.......x...", Drum.Snare, 0.7f)
           .Pattern("xoxoxoxoxoxoxoxx", Drum.ClosedHat, 0.4f)
           .Pattern("..............x.", Drum.OpenHat, 0.4f);
        return seq.ToClip("FightMusic");
    }
}
