namespace TenBlocks.ThirdPerson;

/// <summary>What the package knows of a melee fighter: its transform and its object.</summary>
public interface IMeleeFighter
{
    Transform transform { get; }
    GameObject gameObject { get; }
}
