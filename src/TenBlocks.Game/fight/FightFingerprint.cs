using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>
/// The fight's state hash (see <see cref="FightStateHash"/>) widened to everything else the fight
/// runs on: every car's position and the camera's yaw (the fighter walks the way the camera looks).
/// Two runs that differ anywhere the fight depends on give different prints; the benchmarks print it
/// so a change meant to make the fight faster can be seen to leave it as it was.
/// </summary>
public static class FightFingerprint
{
    public static ulong Of(GameManager gm)
    {
        ulong h = FightStateHash.Of(gm);
        void Add(long v) { h ^= (ulong)v; h *= 1099511628211UL; }
        void AddFloat(float f) => Add(BitConverter.SingleToInt32Bits(f));

        var cars = GameObject.FindGameObjectsWithTag(CarTemplates.CarTag);
        Add(cars.Length);
        foreach (var car in cars)
        {
            var p = car.transform.position;
            AddFloat(p.X); AddFloat(p.Y); AddFloat(p.Z);
        }
        if (ThirdPersonCameraRig.instance is { } rig) AddFloat(rig.mouseX);
        return h;
    }
}
