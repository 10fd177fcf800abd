namespace TenBlocks.Game;

/// <summary>Scrolls the surface pattern of its object's renderer sideways, in pattern widths per second.</summary>
public sealed class ScrolingTexture : Behaviour
{
    public float scrollSpeed = 0.5f;
    public ShapeRenderer rend = null!;

    protected override void Start() => rend = GetComponent<ShapeRenderer>()!;

    protected override void Update() => rend.patternOffset = new Vector2(Time.time * scrollSpeed, 0f);
}
