namespace TenBlocks.ThirdPerson;

/// <summary>Base of the package's behaviours: a behaviour with a debug switch.</summary>
public abstract class CharacterBehaviour : Behaviour
{
    public bool debugMode;

    protected void DebugLog(string message)
    {
        if (debugMode) Debug.Log($"{name}: {message}");
    }
}
