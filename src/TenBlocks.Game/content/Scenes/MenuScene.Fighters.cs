using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>The showroom's display objects: one fighter per roster entry, all hidden until shown.</summary>
public static partial class MenuScene
{
    static AnimatorController? showroomController;

    /// <summary>A loop of the idle stance, so a fighter on the turntable breathes instead of standing stiff.</summary>
    static AnimatorController ShowroomController =>
        showroomController ??= BuildShowroomController();

    static AnimatorController BuildShowroomController()
    {
        var b = AnimatorController.Create("Showroom");
        b.Layer("Base").State("Idle", HumanoidClips.Idle);
        return b.Build();
    }

    static void BuildFighters(MainMenu_Manager m)
    {
        var stand = new GameObject("Showroom");
        foreach (var fighter in FighterRoster.Fighters)
        {
            // The object's name is also the fighter's ownership key.
            var root = new GameObject(fighter.menuObjectName, stand.transform);
            root.transform.SetPositionAndRotation(TurntableTop, Quaternion.Euler(0, 180f, 0));
            root.AddComponent<Animator>().runtimeAnimatorController = ShowroomController;
            HumanoidBody.Build(root.transform, fighter.look.ToHumanoidLook());
            root.SetActive(false);
            m.cars.Add(root);
            m.carPrice.Add(fighter.price);
            m.names.Add(fighter.displayName);
        }
    }
}
