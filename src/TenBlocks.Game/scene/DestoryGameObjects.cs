namespace TenBlocks.Game;

/// <summary>Removes its own object 1.3 s after it starts (short-lived effects).</summary>
public sealed class DestoryGameObjects : Behaviour
{
    public const float Lifetime = 1.3f;

    protected override void Start() => Destroy(gameObject, Lifetime);
}
