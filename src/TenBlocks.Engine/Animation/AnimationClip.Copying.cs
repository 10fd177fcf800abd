namespace TenBlocks.Engine;

public sealed partial class AnimationClip
{
    /// <summary>A writable copy with the same keys and events, under a new name (or the same one).</summary>
    public AnimationClip Copy(string? newName = null)
    {
        var copy = new AnimationClip(newName ?? name, clipLength, looping) { curve = curve };
        for (int i = 0; i < HumanBones.Count; i++)
            if (boneKeys[i] is { } keys) copy.boneKeys[i] = new List<EulerKey>(keys);
        copy.rootKeys.AddRange(rootKeys);
        copy.events.AddRange(events);
        return copy;
    }

    /// <summary>A writable copy seen in a mirror: left and right bones swapped, turns and sideways moves reversed.</summary>
    public AnimationClip Mirrored(string newName)
    {
        var copy = new AnimationClip(newName, clipLength, looping) { curve = curve };
        for (int i = 0; i < HumanBones.Count; i++)
        {
            if (boneKeys[i] is not { } keys) continue;
            var mirrored = new List<EulerKey>(keys.Count);
            foreach (var k in keys) mirrored.Add(k with { Value = MirrorEuler(k.Value) });
            copy.boneKeys[(int)HumanBones.Mirror((HumanBone)i)] = mirrored;
        }
        foreach (var k in rootKeys) copy.rootKeys.Add(k with { Value = new Vector3(-k.Value.X, k.Value.Y, k.Value.Z) });
        copy.events.AddRange(events);
        return copy;
    }

    /// <summary>A writable copy played backwards (walking backwards from a walk); events move to their mirrored times.</summary>
    public AnimationClip Reversed(string newName)
    {
        var copy = new AnimationClip(newName, clipLength, looping) { curve = curve };
        for (int i = 0; i < HumanBones.Count; i++)
        {
            if (boneKeys[i] is not { } keys) continue;
            var reversed = new List<EulerKey>(keys.Count);
            for (int k = keys.Count - 1; k >= 0; k--) reversed.Add(keys[k] with { Time = clipLength - keys[k].Time });
            copy.boneKeys[i] = reversed;
        }
        for (int k = rootKeys.Count - 1; k >= 0; k--) copy.rootKeys.Add(rootKeys[k] with { Time = clipLength - rootKeys[k].Time });
        for (int k = events.Count - 1; k >= 0; k--) copy.events.Add(events[k] with { time = clipLength - events[k].time });
        return copy;
    }

    /// <summary>
    /// Renames every event called <paramref name="oldName"/>, keeping its time and argument:
    /// the game turns the library's "Impact" into its own receivers.
    /// </summary>
    public AnimationClip RenameEvent(string oldName, string newName)
    {
        EnsureWritable();
        int found = 0;
        for (int i = 0; i < events.Count; i++)
            if (events[i].functionName == oldName) { events[i] = events[i] with { functionName = newName }; found++; }
        if (found == 0) throw new ArgumentException($"Clip '{name}' has no event '{oldName}'", nameof(oldName));
        return this;
    }

    /// <summary>Renames every event called <paramref name="oldName"/> and gives it an int argument.</summary>
    public AnimationClip RenameEvent(string oldName, string newName, int value) =>
        Replace(oldName, e => e with { functionName = newName, argument = EventArgument.Int, intParameter = value });

    public AnimationClip RenameEvent(string oldName, string newName, float value) =>
        Replace(oldName, e => e with { functionName = newName, argument = EventArgument.Float, floatParameter = value });

    public AnimationClip RenameEvent(string oldName, string newName, string value) =>
        Replace(oldName, e => e with { functionName = newName, argument = EventArgument.String, stringParameter = value });

    /// <summary>Removes every event of that name (none is fine).</summary>
    public AnimationClip RemoveEvents(string functionName)
    {
        EnsureWritable();
        events.RemoveAll(e => e.functionName == functionName);
        return this;
    }

    public AnimationClip ClearEvents()
    {
        EnsureWritable();
        events.Clear();
        return this;
    }

    AnimationClip Replace(string oldName, Func<AnimationEvent, AnimationEvent> change)
    {
        EnsureWritable();
        int found = 0;
        for (int i = 0; i < events.Count; i++)
            if (events[i].functionName == oldName) { events[i] = change(events[i]); found++; }
        if (found == 0) throw new ArgumentException($"Clip '{name}' has no event '{oldName}'", nameof(oldName));
        return this;
    }

    /// <summary>
    /// Euler angles of the mirror image across the body's middle plane: the pitch stays,
    /// the turn and the sideways tilt change sign.
    /// </summary>
    internal static Vector3 MirrorEuler(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
