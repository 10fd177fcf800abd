namespace TenBlocks.Game;

/// <summary>The objective arrow: keeps its height, follows the player across the ground and points at its target.</summary>
public sealed class arrowScript : Behaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static arrowScript? instance { get => World.Current.Services.Get<arrowScript>(); private set => World.Current.Services.Set(value); }
    public Transform? target;
    public GameObject? playerTransform;

    protected override void Awake() => instance = this;

    protected override void Start() => playerTransform = GameObject.FindWithTag("Player");

    protected override void Update()
    {
        // The turn is made from last frame's spot, before the arrow catches up with the player.
        if (target is not null) transform.LookAt(target);
        if (playerTransform is null) return;
        var player = playerTransform.transform.position;
        transform.position = new Vector3(player.X, transform.position.Y, player.Z);
    }
}
