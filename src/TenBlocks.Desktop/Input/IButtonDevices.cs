namespace TenBlocks.Desktop;

/// <summary>
/// The window's keys, mouse buttons and pad buttons as the devices tell them once a frame: which are
/// held now, and how many presses came in since the last frame (a press may already be let go).
/// </summary>
public interface IButtonDevices
{
    /// <summary>Takes in what arrived since the last frame; called once, before the reads below.</summary>
    void Poll();

    bool KeyHeld(KeyCode key);

    /// <summary>Presses of a key or mouse button (<see cref="KeyCode.Mouse0"/> …) since the last poll.</summary>
    int KeyPresses(KeyCode key);

    /// <summary>Whether a pad is plugged in; the pad buttons below read nothing without one.</summary>
    bool PadConnected { get; }

    bool PadHeld(string button);

    int PadPresses(string button);
}
