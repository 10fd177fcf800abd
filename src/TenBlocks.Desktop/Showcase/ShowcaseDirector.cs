using TenBlocks.Game.Content.Effects;
namespace TenBlocks.Desktop.Showcase;

/// <summary>Moves the fighters on to the next clip every few seconds, and whenever the button asks.</summary>
public sealed class ShowcaseDirector : Behaviour
{
    public IReadOnlyList<ShowcaseActor> fighters { get; set; } = [];
    public float secondsPerClip { get; set; } = 3.5f;
    /// <summary>Shows the move being played, when the scene has a label for it.</summary>
    public Text? label { get; set; }

    float timer;

    public string CurrentClip => fighters.Count > 0 ? fighters[0].ClipName : "";

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer >= secondsPerClip) NextClip();
        if (label is not null) label.text = "Ten Blocks  ·  " + string.Join("  /  ", fighters.Select(f => f.ClipName));
    }

    public void NextClip()
    {
        timer = 0f;
        foreach (var f in fighters)
        {
            f.clip++;
            ParticleBursts.Dust.Emit(f.transform.position + new Vector3(0, 0.1f, 0), Vector3.UnitY);
        }
        foreach (var f in fighters)
            if (f.ClipName == "Victory") ParticleBursts.Confetti.Emit(f.transform.position + new Vector3(0, 2.4f, 0), Vector3.UnitY);
    }
}
