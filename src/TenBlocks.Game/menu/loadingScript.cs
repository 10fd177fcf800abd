namespace TenBlocks.Game;

/// <summary>
/// Sits on the loading panel and hands the menu over to the fight scene: once called, the scene
/// loading in the background replaces the menu. The panel's own timing calls it.
/// </summary>
public sealed class loadingScript : Behaviour
{
    public void loadScene()
    {
        var pending = MainMenu_Manager.instance.Operation
            ?? throw new InvalidOperationException("The fight scene is not loading yet; a level button begins it");
        pending.allowSceneActivation = true;
    }
}
