namespace TenBlocks.Engine;

/// <summary>
/// Input for tests and bots: hold and release keys, buttons and axes from code; the state is
/// sampled at the start of every frame like a real device.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputSnapshot state = new();
    Vector2 pendingMouseDelta;
    float pendingScroll;

    public void Press(KeyCode key) => state.Keys[(int)key] = true;
    public void Release(KeyCode key) => state.Keys[(int)key] = false;
    public void PressButton(string padButton) => state.PadButtons.Add(padButton);
    public void ReleaseButton(string padButton) => state.PadButtons.Remove(padButton);
    public void SetAxis(string padAxis, float value) => state.PadAxes[padAxis] = value;

    /// <summary>Plugs a pad in or pulls it out.</summary>
    public void ConnectPad(bool connected) => state.PadConnected = connected;
    public void MoveMouse(Vector2 delta) => pendingMouseDelta += delta;
    public void Scroll(float amount) => pendingScroll += amount;
    public void PointAt(Vector2 windowPixels) => state.MousePosition = windowPixels;

    /// <summary>Window size reported with every sample, as a real window would.</summary>
    public void SetScreenSize(Vector2 pixels) => state.ScreenSize = pixels;

    /// <summary>Puts a finger down (or moves it when it is already down).</summary>
    public void Touch(int id, Vector2 windowPixels)
    {
        for (int i = 0; i < state.TouchCount; i++)
        {
            if (state.Touches[i].id != id) continue;
            state.Touches[i] = new TouchPoint(id, windowPixels);
            return;
        }
        state.AddTouch(id, windowPixels);
    }

    public void Lift(int id)
    {
        int kept = 0;
        for (int i = 0; i < state.TouchCount; i++)
            if (state.Touches[i].id != id) state.Touches[kept++] = state.Touches[i];
        state.TouchCount = kept;
    }

    public void ReleaseAll()
    {
        state.TouchCount = 0;
        Array.Clear(state.Keys);
        state.PadButtons.Clear();
        state.PadAxes.Clear();
    }

    public void Sample(InputSnapshot snapshot)
    {
        state.MouseDelta = pendingMouseDelta;
        state.Scroll = pendingScroll;
        state.CopyTo(snapshot);
        pendingMouseDelta = Vector2.Zero;
        pendingScroll = 0f;
    }
}
