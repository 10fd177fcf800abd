namespace TenBlocks.Game;

/// <summary>
/// The loading panel's own timing: fills its bar over a short while of real time, then calls the
/// panel's hand-over, which lets the fight scene in. It waits for the background load to have begun.
/// </summary>
public sealed class LoadingBar : Behaviour
{
    public Image? fill;
    public float seconds = 1.5f;

    float elapsed;
    bool handedOver;

    protected override void OnEnable()
    {
        elapsed = 0f;
        handedOver = false;
        if (fill is not null) fill.fillAmount = 0f;
    }

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        if (fill is not null) fill.fillAmount = seconds > 0f ? elapsed / seconds : 1f;
        if (handedOver || elapsed < seconds || MainMenu_Manager.instance.Operation is null) return;
        handedOver = true;
        GetComponent<loadingScript>()?.loadScene();
    }
}
