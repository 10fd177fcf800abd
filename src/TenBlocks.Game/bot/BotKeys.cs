namespace TenBlocks.Game;

/// <summary>The keyboard key a bot presses for an action: the one the bindings give it now, as a player's hand would.</summary>
static class BotKeys
{
    public static KeyCode Kick => For(FighterAction.Kick);
    public static KeyCode Throw => For(FighterAction.Throw);

    static KeyCode For(FighterAction action)
    {
        var key = World.Current.GetSystem<ActionInput>().Bindings[action].Key;
        return KeyCodeNames.TryParse(key, out var code) ? code : KeyCode.None;
    }
}
