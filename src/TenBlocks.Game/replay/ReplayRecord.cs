/*
 * Turns a ReplayFile into bytes and back, with Write and Read as mirror images: a field moved,
 * added or resized in one must change the same way in the other. Both walk the same path: header,
 * frames, checkpoints, then the result and the pauses. Each frame is coded against the one before
 * it, so the frames can only be read in order from the first. Numbers go through small paired
 * helpers that keep common values short and bring a float back exactly as the playback needs it.
 * Read distrusts what it gets: a value out of range ends the read with an InvalidDataException
 * that carries the reason.
 */
namespace TenBlocks.Game;

/// <summary>
/// The compressed part of a replay. A frame is one byte saying what changed since the frame before,
/// then only what changed: the frame time as a step from the last one, the held actions, the axes
/// (whole numbers, as the mouse gives, in a byte or two), the panels' buttons and the pointer.
/// </summary>
static class ReplayRecord
{
    /// <summary>
    /// These eight flags fill the one byte that WriteFrame casts them to; a ninth would be cut off
    /// by that cast.
    /// </summary>
    const byte DtChanged = 1, HeldChanged = 2, MoveChanged = 4, LookChanged = 8, ZoomChanged = 16,
        ButtonsChanged = 32, PointerChanged = 64, ScreenChanged = 128;

    const int MaxSettings = 32;
    const int MaxBindingsLength = 4096;

    /// <summary>
    /// What it writes is the current layout, with the held actions, the interface before the fight,
    /// the result and the pauses, so Read must be given a version other than
    /// ReplayFile.PreviousVersion for it.
    /// </summary>
    public static void Write(BinaryWriter w, ReplayFile file)
    {
        var h = file.Header;
        w.Write(h.Level);
        w.Write(h.Fighter);
        w.Write(h.Difficulty);
        w.Write((byte)h.Settings.Count);
        foreach (var s in h.Settings)
        {
            w.Write(s.Key);
            w.Write(s.IsFloat);
            if (s.IsFloat) w.Write(s.Number);
            else w.Write(s.Whole);
        }
        w.Write(h.Bindings);
        w.Write(h.Random.S0); w.Write(h.Random.S1); w.Write(h.Random.S2); w.Write(h.Random.S3);
        w.Write(h.Clock.Time); w.Write(h.Clock.UnscaledTime); w.Write(h.Clock.FrameCount);
        w.Write(h.Clock.FixedAccumulator); w.Write(h.Clock.TimeScale);
        w.Write7BitEncodedInt((int)h.HeldBefore);
        WriteInterface(w, h.InterfaceBefore);

        w.Write(file.Frames.Count);
        // The first frame has no predecessor, so it is compared with this blank one: no time, no
        // actions, window focused. Read starts from the same blank; if the two differed, values
        // left out of the first frame would come back wrong.
        var last = new ReplayFrame(0f, default, new InterfaceInput(0, Vector2.Zero, Vector2.Zero, true));
        foreach (var f in file.Frames)
        {
            WriteFrame(w, f, last);
            last = f;
        }
        w.Write(file.Checkpoints.Count);
        // Checkpoints are stored as steps: frames 0, 60 and 120 go out as 0, 60, 60.
        int frame = 0;
        foreach (var c in file.Checkpoints)
        {
            w.Write7BitEncodedInt(c.Frame - frame);
            w.Write(c.Hash);
            frame = c.Frame;
        }
        w.Write((byte)file.Result);
        w.Write7BitEncodedInt(file.Pauses.Count);
        // Pauses are a gap and a length, each gap counted from the end of the pause before. 100 to
        // 130 and then 200 to 210 go out as 100, 30, 70, 10.
        frame = 0;
        foreach (var p in file.Pauses)
        {
            w.Write7BitEncodedInt(p.From - frame);
            w.Write7BitEncodedInt(p.To - p.From);
            frame = p.To;
        }
    }

    static void WriteInterface(BinaryWriter w, in InterfaceInput ui)
    {
        // Focus takes the lowest bit and the buttons the bits above it: buttons 5 with focus is 5
        // * 2 + 1 = 11.
        w.Write7BitEncodedInt((int)(ui.Buttons << 1 | (ui.Focused ? 1u : 0u)));
        Compact(w, ui.PointerAt.X); Compact(w, ui.PointerAt.Y);
        Compact(w, ui.Screen.X); Compact(w, ui.Screen.Y);
    }

    static InterfaceInput ReadInterface(BinaryReader r)
    {
        uint packed = (uint)r.Read7BitEncodedInt();
        Check(packed >> 1 <= InterfaceInput.AllButtons, "it presses a button the game does not record");
        // C# evaluates arguments from left to right, so X is read before Y, in the order they were
        // written.
        var pointer = new Vector2(ReadCompact(r), ReadCompact(r));
        return new InterfaceInput(packed >> 1, pointer, new Vector2(ReadCompact(r), ReadCompact(r)), (packed & 1) != 0);
    }

    /// <summary>
    /// The changed fields follow the flag byte in the order of the bits, and ReadFrame relies on
    /// that order. If only the time and the look changed, the flags are 1 + 8 = 9, followed by the
    /// time step, look X and look Y.
    /// </summary>
    static void WriteFrame(BinaryWriter w, in ReplayFrame f, in ReplayFrame last)
    {
        var a = f.Actions;
        var la = last.Actions;
        int flags = (f.Dt != last.Dt ? DtChanged : 0) | (a.held != la.held ? HeldChanged : 0) | (a.move != la.move ? MoveChanged : 0)
            | (a.look != la.look ? LookChanged : 0) | (!a.zoom.Equals(la.zoom) ? ZoomChanged : 0)
            | (f.Interface.Buttons != last.Interface.Buttons || f.Interface.Focused != last.Interface.Focused ? ButtonsChanged : 0)
            | (f.Interface.PointerAt != last.Interface.PointerAt ? PointerChanged : 0) | (f.Interface.Screen != last.Interface.Screen ? ScreenChanged : 0);
        w.Write((byte)flags);
        if ((flags & DtChanged) != 0) WriteDt(w, f.Dt, last.Dt);
        if ((flags & HeldChanged) != 0) w.Write7BitEncodedInt((int)a.held);
        if ((flags & MoveChanged) != 0) { Compact(w, a.move.X); Compact(w, a.move.Y); }
        if ((flags & LookChanged) != 0) { Compact(w, a.look.X); Compact(w, a.look.Y); }
        if ((flags & ZoomChanged) != 0) Compact(w, a.zoom);
        if ((flags & ButtonsChanged) != 0) w.Write7BitEncodedInt((int)(f.Interface.Buttons << 1 | (f.Interface.Focused ? 1u : 0u)));
        if ((flags & PointerChanged) != 0) { Compact(w, f.Interface.PointerAt.X); Compact(w, f.Interface.PointerAt.Y); }
        if ((flags & ScreenChanged) != 0) { Compact(w, f.Interface.Screen.X); Compact(w, f.Interface.Screen.Y); }
    }

    public static ReplayFile Read(BinaryReader r, string version, string release)
    {
        // The previous layout has no held actions, interface state, result or pauses. Reading
        // those bytes anyway would put the rest out of step, so such a file gets defaults: nothing
        // held, window focused, result Left, no pauses.
        bool previous = version == ReplayFile.PreviousVersion;
        int level = r.ReadInt32(), fighter = r.ReadInt32(), difficulty = r.ReadInt32();
        Check(level >= SavedValues.FirstLevel && level <= SavedValues.LastLevel, "its level is out of range");
        Check(fighter is >= 0 and < 64, "its fighter is out of range");
        Check(difficulty is >= 0 and <= 2, "its difficulty is out of range");
        int settingCount = r.ReadByte();
        Check(settingCount <= MaxSettings, "it holds too many settings");
        var settings = new List<ReplaySetting>(settingCount);
        for (int i = 0; i < settingCount; i++)
        {
            string key = r.ReadString();
            Check(ReplaySettings.IsRecorded(key), "it sets a setting the fight does not read");
            bool isFloat = r.ReadBoolean();
            settings.Add(isFloat ? new ReplaySetting(key, true, 0, Finite(r.ReadSingle())) : new ReplaySetting(key, false, r.ReadInt32(), 0f));
        }
        string bindings = r.ReadString();
        // Parsed here only to test them; the text itself goes into the header, and ReplayPlayer
        // parses it again when playback begins.
        Check(bindings.Length <= MaxBindingsLength && ActionBindings.TryParse(bindings, out _, out _), "its bindings are damaged");
        var random = new RandomState(r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());
        Check((random.S0 | random.S1 | random.S2 | random.S3) != 0, "its random state is empty");
        var clock = new ClockState(Finite(r.ReadDouble()), Finite(r.ReadDouble()), r.ReadInt32(), Finite(r.ReadDouble()), Finite(r.ReadSingle()));
        Check(clock.FixedAccumulator >= 0 && clock.TimeScale >= 0 && clock.FrameCount >= 0, "its clock is out of range");
        uint heldBefore = 0;
        var before = new InterfaceInput(0, Vector2.Zero, Vector2.Zero, true);
        if (!previous)
        {
            // Each key has already passed IsRecorded, so the right count without duplicates proves
            // that each recorded setting is there exactly once. Playback runs on a fresh store,
            // where a missing one would fall back to a default.
            Check(settingCount == ReplaySettings.Count && settings.Select(s => s.Key).Distinct().Count() == settingCount, "it lacks a setting the fight reads");
            heldBefore = (uint)r.Read7BitEncodedInt();
            Check(heldBefore < 1u << FighterActions.Count, "it holds an action the game does not have");
            before = ReadInterface(r);
        }

        int count = r.ReadInt32();
        Check(count is >= 0 and <= ReplayFile.MaxFrames, "its frame count is out of range");
        // The count comes from the file, so it reserves room for at most 65,536 frames up front;
        // the list grows further only as frames are really read.
        var frames = new List<ReplayFrame>(Math.Min(count, 1 << 16));
        var last = new ReplayFrame(0f, default, new InterfaceInput(0, Vector2.Zero, Vector2.Zero, true));
        double seconds = 0;
        for (int i = 0; i < count; i++)
        {
            last = ReadFrame(r, last);
            frames.Add(last);
            seconds += last.Dt;
        }
        Check(seconds <= ReplayFile.MaxSeconds + 1, "it lasts longer than any fight can");
        int checkpoints = r.ReadInt32();
        // A checkpoint's frame is the number of frames played before it, so it may stand anywhere
        // from 0 to count: three frames allow four checkpoints.
        Check(checkpoints >= 0 && checkpoints <= count + 1, "its checkpoint count is out of range");
        var list = new List<ReplayCheckpoint>(checkpoints);
        int frame = 0;
        for (int i = 0; i < checkpoints; i++)
        {
            int step = r.Read7BitEncodedInt();
            // Only the first checkpoint may have step 0; later ones must move forward, as the
            // player compares them in order. Testing against count - frame keeps the sum below
            // within the recording.
            Check(step >= (i == 0 ? 0 : 1) && step <= count - frame, "its checkpoints are out of order");
            frame += step;
            list.Add(new ReplayCheckpoint(frame, r.ReadUInt64()));
        }
        var result = ReplayResult.Left;
        var pauses = new List<ReplayPause>();
        if (!previous)
        {
            int ending = r.ReadByte();
            Check(ending <= (int)ReplayResult.Lost, "its ending is out of range");
            result = (ReplayResult)ending;
            int pauseCount = r.Read7BitEncodedInt();
            Check(pauseCount >= 0 && pauseCount <= count, "its pause count is out of range");
            frame = 0;
            for (int i = 0; i < pauseCount; i++)
            {
                int from = frame + r.Read7BitEncodedInt(), length = r.Read7BitEncodedInt();
                // A pause may begin right where the last one ended but may not be empty, and it
                // must end by the last frame. The length is subtracted from count, not added to
                // from, so that a huge length cannot overflow the test.
                Check(from >= frame && length > 0 && from <= count - length, "its pauses are out of order");
                pauses.Add(new ReplayPause(from, from + length));
                frame = from + length;
            }
        }
        Check(r.BaseStream.ReadByte() < 0, "it goes on past its end");
        var header = new ReplayHeader(version, release, level, fighter, difficulty, settings, bindings, random, clock, heldBefore, before);
        return new ReplayFile { Header = header, Frames = frames, Checkpoints = list, Result = result, Pauses = pauses };
    }

    static ReplayFrame ReadFrame(BinaryReader r, in ReplayFrame last)
    {
        int flags = r.ReadByte();
        // These are copies of the last frame's values, so a field whose flag is not set simply
        // keeps what it had.
        var a = last.Actions;
        var ui = last.Interface;
        float dt = last.Dt;
        if ((flags & DtChanged) != 0) dt = ReadDt(r, last.Dt);
        if ((flags & HeldChanged) != 0)
        {
            uint held = (uint)r.Read7BitEncodedInt();
            Check(held < 1u << FighterActions.Count, "a frame holds an action the game does not have");
            a.held = held;
        }
        if ((flags & MoveChanged) != 0) a.move = new Vector2(ReadCompact(r), ReadCompact(r));
        if ((flags & LookChanged) != 0) a.look = new Vector2(ReadCompact(r), ReadCompact(r));
        if ((flags & ZoomChanged) != 0) a.zoom = ReadCompact(r);
        if ((flags & ButtonsChanged) != 0)
        {
            uint packed = (uint)r.Read7BitEncodedInt();
            Check(packed >> 1 <= InterfaceInput.AllButtons, "a frame presses a button the game does not record");
            ui = ui with { Buttons = packed >> 1, Focused = (packed & 1) != 0 };
        }
        if ((flags & PointerChanged) != 0) ui = ui with { PointerAt = new Vector2(ReadCompact(r), ReadCompact(r)) };
        if ((flags & ScreenChanged) != 0) ui = ui with { Screen = new Vector2(ReadCompact(r), ReadCompact(r)) };
        return new ReplayFrame(dt, a, ui);
    }

    // The window counts frame times in tenths of a millisecond: such a time goes as the step, in
    // tenths, from the last one (a byte); any other as its four bytes.
    const double DtUnit = 10000.0;

    static void WriteDt(BinaryWriter w, float dt, float lastDt)
    {
        // A step has its lowest bit clear, which leaves code 1 free to announce a raw float. From
        // 0.0167 to 0.0166 the step is -1, zigzag makes it 1 and the shift 2. When the last time
        // was not in whole tenths the step counts from 0, and ReadDt does the same.
        if (InTenths(dt) is long tenths)
            w.Write7BitEncodedInt64(ZigZag(tenths - (InTenths(lastDt) ?? 0)) << 1);
        else
        {
            w.Write7BitEncodedInt64(1);
            w.Write(dt);
        }
    }

    static float ReadDt(BinaryReader r, float lastDt)
    {
        long code = r.Read7BitEncodedInt64();
        float dt;
        if (code == 1) dt = r.ReadSingle();
        else
        {
            Check((code & 1) == 0 && code >= 0, "a frame time is out of range");
            long tenths = (InTenths(lastDt) ?? 0) + UnZigZag(code >> 1);
            Check(tenths is >= 0 and <= (long)DtUnit, "a frame time is out of range");
            // This must stay the same division and cast as in InTenths, which accepted the time
            // only because they gave back exactly this float.
            dt = (float)(tenths / DtUnit);
        }
        Check(float.IsFinite(dt) && dt is >= 0f and <= 1f, "a frame time is out of range");
        return dt;
    }

    /// <summary>The time in tenths of a millisecond, when it is exactly the window's rounding of one.</summary>
    static long? InTenths(float dt)
    {
        // Written as a negated range so that NaN, which fails both comparisons, gives null too.
        if (!(dt is >= 0f and <= 1f)) return null;
        long tenths = (long)Math.Round(dt * DtUnit);
        // 0.0167 gives 167 and comes back unchanged, so it counts. 0.01666 also rounds to 167 but
        // comes back as 0.0167, so it gives null and is stored in full.
        return (float)(tenths / DtUnit) == dt ? tenths : null;
    }

    // Whole numbers (mouse counts, pixels, full stick) take a byte or two; anything else its four bytes.
    static void Compact(BinaryWriter w, float v)
    {
        // Below 2^24 a float holds whole numbers exactly, so the trip through long loses nothing.
        // Negative zero is kept out because long has no sign for 0; NaN fails the first test and
        // goes raw. Values from -32 to 31 fit in one byte: -3 becomes 5, then 10.
        if (v == MathF.Round(v) && MathF.Abs(v) < 1 << 24 && !(v == 0 && float.IsNegative(v)))
            w.Write7BitEncodedInt64(ZigZag((long)v) << 1);
        else
        {
            w.Write7BitEncodedInt64(1);
            w.Write(v);
        }
    }

    static float ReadCompact(BinaryReader r)
    {
        long code = r.Read7BitEncodedInt64();
        if (code == 1) return Finite(r.ReadSingle());
        // An odd code other than 1 is refused. Whole numbers from Compact stay below 2^25 after
        // the shift, well inside the bound.
        Check((code & 1) == 0 && code >= 0 && code >> 1 < 1L << 26, "a frame's axis is out of range");
        return UnZigZag(code >> 1);
    }

    /// <summary>
    /// Folds the sign into the lowest bit, so 0, -1, 1, -2 become 0, 1, 2, 3. Without it a small
    /// negative number would take the longest 7-bit encoding, as its high bits are set.
    /// </summary>
    static long ZigZag(long v) => (v << 1) ^ (v >> 63);
    static long UnZigZag(long v) => (long)((ulong)v >> 1) ^ -(v & 1);

    /// <summary>
    /// Hands the value back so that a read can be checked in place, inside an argument list,
    /// without disturbing the reading order.
    /// </summary>
    static float Finite(float v) { Check(float.IsFinite(v), "it holds a number that is not finite"); return v; }
    static double Finite(double v) { Check(double.IsFinite(v), "it holds a number that is not finite"); return v; }

    static void Check(bool ok, string why)
    {
        if (!ok) throw new InvalidDataException(why);
    }
}
