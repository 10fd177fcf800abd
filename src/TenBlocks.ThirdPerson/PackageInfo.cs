namespace TenBlocks.ThirdPerson;

/// <summary>The third-person character package: locomotion, camera rig, melee manager, lock-on and named inputs.</summary>
public static class PackageInfo
{
    public const string Name = "TenBlocks third-person character package";
}
