namespace TenBlocks.Desktop.Showcase;

/// <summary>Moves the fighters on to the next clip every few seconds, and whenever the button asks.</summary>
public sealed class ShowcaseDirector : Behaviour
{
    public ShowcasePose[] fighters = [];
    public float secondsPerClip = 3.5f;
    /// <summary>Shows the move being played, when the scene has a label for it.</summary>
    public Text? label;

    float timer, sparkTimer;

    public string CurrentClip => fighters.Length > 0 ? fighters[0].ClipName : "";

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer >= secondsPerClip) NextClip();
        if (label is not null) label.text = "Ten Blocks  ·  " + string.Join("  /  ", fighters.Select(f => f.ClipName));
        // Blows land between the two: sparks now and then, and dust or confetti as the move changes.
        sparkTimer += Time.deltaTime;
        if (sparkTimer >= 0.9f && fighters.Length >= 2)
        {
            sparkTimer = 0f;
            var between = (fighters[0].transform.position + fighters[1].transform.position) * 0.5f + new Vector3(0, 1.45f, 0);
            ParticleBurst.Emit(ParticleKind.Sparks, between, Vector3.UnitY);
        }
    }

    public void NextClip()
    {
        timer = 0f;
        foreach (var f in fighters)
        {
            f.clip++;
            ParticleBurst.Emit(ParticleKind.Dust, f.transform.position + new Vector3(0, 0.1f, 0));
        }
        if (fighters.Length > 0 && fighters[0].ClipName == "Idle")
            ParticleBurst.Emit(ParticleKind.Confetti, fighters[0].transform.position + new Vector3(1.1f, 2.6f, 0), Vector3.UnitY);
    }
}
