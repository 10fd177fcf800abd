namespace TenBlocks.Engine.Tests.Core;

/// <summary>Writes every call-out it gets, with the frame number, into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>The journal the next recorder writes to (its Awake runs inside AddComponent).</summary>
    [ThreadStatic] public static List<string>? Next;

    public List<string> Journal = Next ?? new();
    string Tag => gameObject.name;
    void Note(string what) => Journal.Add($"{Tag}.{what}@{Time.frameCount}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
