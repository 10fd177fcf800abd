namespace TenBlocks.Game;

/// <summary>A checkpoint marker; the last one that woke is reachable through <see cref="instance"/>.</summary>
public sealed class CheckPointScript : Behaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static CheckPointScript? instance { get => World.Current.Services.Get<CheckPointScript>(); private set => World.Current.Services.Set(value); }

    protected override void Awake() => instance = this;
}
