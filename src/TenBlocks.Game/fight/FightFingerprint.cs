using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>
/// A fingerprint of the fight as it stands: the fighter's position and health, every gang member
/// still there (position and health), every car's position, the camera's yaw, the timer and the
/// wave. Floats go in bit for bit, so any drift shows; two runs that differ anywhere the fight
/// depends on give different prints.
/// </summary>
public static class FightFingerprint
{
    public static ulong Of(GameManager gm)
    {
        ulong h = 14695981039346656037UL;
        void Add(long v) { h ^= (ulong)v; h *= 1099511628211UL; }
        void AddFloat(float f) => Add(BitConverter.SingleToInt32Bits(f));
        void AddVector(Vector3 v) { AddFloat(v.X); AddFloat(v.Y); AddFloat(v.Z); }

        var fighter = vMeleeCombatInput.instance;
        AddVector(fighter.transform.position);
        Add(fighter.GetComponent<PlayerHealth>()!.health);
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
        if (ThirdPersonCameraRig.instance is { } rig) AddFloat(rig.mouseX);
        Add(gm.time);
        Add(gm.wave);
        return h;
    }
}
