namespace TenBlocks.Engine;

/// <summary>
/// The running game's on-screen notices, as any scene's code reaches them:
/// <c>Toasts.Show("Screenshot saved")</c>. Outside a running world the text goes to the log only.
/// </summary>
public static class Toasts
{
    public static void Show(string text, float seconds = ToastQueue.DefaultSeconds)
    {
        if (World.HasCurrent) World.Current.Toasts.Show(text, seconds);
        else Debug.LogInfo(text);
    }
}
