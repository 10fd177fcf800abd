using System.Text;

namespace TenBlocks.ThirdPerson;

public sealed partial class ActionBindings
{
    /// <summary>
    /// The bindings as one line, action by action: "Punch=Mouse0,X;Kick=K,Y;…". Pause and the
    /// on-screen names are not written; they are fixed.
    /// </summary>
    public string Format()
    {
        var sb = new StringBuilder();
        foreach (var a in FighterActions.All)
        {
            if (!IsRebindable(a)) continue;
            if (sb.Length > 0) sb.Append(';');
            sb.Append(a).Append('=').Append(bindings[(int)a].Key).Append(',').Append(bindings[(int)a].Pad);
        }
        foreach (var d in Directions) sb.Append(';').Append(SavedName(d)).Append('=').Append(moveKeys[(int)d]);
        return sb.ToString();
    }

    /// <summary>
    /// Reads a line written by <see cref="Format"/>. An action the line does not name keeps its
    /// default (a newer game may add actions). Anything else that is wrong (an unknown action, key
    /// or button, a reserved name, two actions on one key or button) rejects the whole line, with the reason.
    /// </summary>
    public static bool TryParse(string text, out ActionBindings result, out string error)
    {
        result = new ActionBindings();
        error = "";
        if (string.IsNullOrWhiteSpace(text)) return true;
        var seen = new HashSet<FighterAction>();
        var seenMoves = new HashSet<MoveDirection>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq > 0 && Array.Find(Directions, d => SavedName(d) == entry[..eq]) is var dir && SavedName(dir) == entry[..eq])
            {
                string moveKey = entry[(eq + 1)..].Trim();
                if (!seenMoves.Add(dir)) return Fail($"{SavedName(dir)} is bound twice", out error);
                if (!IsMoveKeyName(moveKey) || ReservedKeys.Contains(moveKey)) return Fail($"{SavedName(dir)}: '{moveKey}' is not a key it may use", out error);
                result.moveKeys[(int)dir] = moveKey;
                continue;
            }
            var parts = eq < 0 ? [] : entry[(eq + 1)..].Split(',');
            if (eq < 0 || parts.Length != 2) return Fail($"'{entry}' is not action=key,button", out error);
            if (!Enum.TryParse(entry[..eq], ignoreCase: false, out FighterAction action) || !Enum.IsDefined(action) || !IsRebindable(action))
                return Fail($"'{entry[..eq]}' is not an action that can be bound", out error);
            if (!seen.Add(action)) return Fail($"{action} is bound twice", out error);
            string key = parts[0].Trim(), pad = parts[1].Trim();
            if (key.Length > 0 && (!IsKeyName(key) || ReservedKeys.Contains(key))) return Fail($"{action}: '{key}' is not a key it may use", out error);
            if (pad.Length > 0 && (!IsPadName(pad) || ReservedPad.Contains(pad))) return Fail($"{action}: '{pad}' is not a pad button it may use", out error);
            result.bindings[(int)action] = result.bindings[(int)action] with { Key = key, Pad = pad };
        }
        foreach (var slot in new[] { BindingSlot.Key, BindingSlot.Pad })
        {
            var used = new Dictionary<string, string>(StringComparer.Ordinal);
            if (slot == BindingSlot.Key)
                foreach (var d in Directions)
                {
                    string key = result.moveKeys[(int)d];
                    if (used.TryGetValue(key, out var first)) return Fail($"{first} and {SavedName(d)} share {key}", out error);
                    used[key] = SavedName(d);
                }
            foreach (var a in FighterActions.All)
            {
                string name = slot == BindingSlot.Key ? result.bindings[(int)a].Key : result.bindings[(int)a].Pad;
                if (name.Length == 0) continue;
                if (used.TryGetValue(name, out var first)) return Fail($"{first} and {a} share {name}", out error);
                used[name] = a.ToString();
            }
        }
        return true;

        static bool Fail(string why, out string error)
        {
            error = why;
            return false;
        }
    }

    /// <summary>
    /// The bindings kept in the store. Bindings that no longer read fall back to the defaults, with
    /// one warning; the damaged line is left in the store until the player rebinds something.
    /// </summary>
    public static ActionBindings Load(SettingsStore settings)
    {
        string text = settings.GetString(SettingKey);
        if (TryParse(text, out var bindings, out var error)) return bindings;
        Debug.LogWarning($"The saved key bindings could not be read ({error}); using the default controls.");
        return new ActionBindings();
    }

    public void Save(SettingsStore settings) => settings.SetString(SettingKey, Format());
}
