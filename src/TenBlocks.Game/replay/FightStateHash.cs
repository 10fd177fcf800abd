using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>
/// A fingerprint of the fight: the fighter's position and health, every gang member still there
/// (position and health), every car's position, the camera's yaw (the fighter walks the way the
/// camera looks), the timer and the wave. Floats go in bit for bit, so any drift shows. A replay
/// keeps one every second and checks it as it plays; the fight benchmark prints it, so a change meant
/// only to make the fight faster can be seen to leave it as it was.
/// </summary>
public static class FightStateHash
{
    public static ulong Of(GameManager gm)
    {
        ulong h = 14695981039346656037UL;
        void Add(long v) { h ^= (ulong)v; h *= 1099511628211UL; }
        void AddVector(Vector3 v) { Add(BitConverter.SingleToInt32Bits(v.X)); Add(BitConverter.SingleToInt32Bits(v.Y)); Add(BitConverter.SingleToInt32Bits(v.Z)); }

        var fighter = vMeleeCombatInput.instance;
        if (fighter is not null && Object.Exists(fighter))
        {
            AddVector(fighter.transform.position);
            Add(fighter.GetComponent<PlayerHealth>()?.health ?? -1);
        }
        var gang = GameObject.FindGameObjectsWithTag("Enemy");
        Add(gang.Length);
        foreach (var e in gang)
        {
            AddVector(e.transform.position);
            Add(e.GetComponent<EnemyHealth>()?.health ?? -1);
        }
        var cars = GameObject.FindGameObjectsWithTag(CarTemplates.CarTag);
        Add(cars.Length);
        foreach (var car in cars) AddVector(car.transform.position);
        if (ThirdPersonCameraRig.instance is { } rig) Add(BitConverter.SingleToInt32Bits(rig.mouseX));
        Add(gm.time);
        Add(gm.wave);
        return h;
    }
}
