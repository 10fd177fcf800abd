namespace TenBlocks.Engine;

/// <summary>A snapshot of one layer's state: what it is called, its tag and how far it has played.</summary>
public readonly record struct AnimatorStateInfo(int shortNameHash, int fullPathHash, int tagHash, float normalizedTime,
    float length, float speed, bool loop)
{
    /// <summary>Whether the state has this short name (or "Layer.State" full name).</summary>
    public bool IsName(string name)
    {
        if (shortNameHash == 0 && fullPathHash == 0) return false;
        int h = Animator.StringToHash(name);
        return h == shortNameHash || h == fullPathHash;
    }

    public bool IsTag(string tag) => tagHash != 0 && Animator.StringToHash(tag) == tagHash;

    public int nameHash => fullPathHash;
}
