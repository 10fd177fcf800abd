namespace TenBlocks.Game;

/// <summary>The final-move marker: it sits with the last wave group and, two seconds after that group appears, lets the level be won.</summary>
public sealed class LastMove : Behaviour
{
    protected override void Start() => Invoke(nameof(last), 2.0f);

    public void last() => GameManager.instance.lastMove = true;
}
