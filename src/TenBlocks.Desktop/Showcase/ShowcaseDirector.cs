namespace TenBlocks.Desktop.Showcase;

/// <summary>Moves the fighters on to the next clip every few seconds, and whenever the button asks.</summary>
public sealed class ShowcaseDirector : Behaviour
{
    public ShowcasePose[] fighters = [];
    public float secondsPerClip = 3.5f;

    float timer;

    public static ShowcaseDirector? Find() => Object.FindObjectOfType<ShowcaseDirector>();

    public string CurrentClip => fighters.Length > 0 ? fighters[0].ClipName : "";

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer >= secondsPerClip) NextClip();
    }

    public void NextClip()
    {
        timer = 0f;
        foreach (var f in fighters) f.clip++;
    }
}
