using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>The showroom's display objects: one fighter per roster entry, all hidden until shown.</summary>
public static partial class MenuScene
{
    static readonly Lazy<AnimatorController> showroomController = new(BuildShowroomController);

    /// <summary>A loop of the idle stance, so a fighter on the turntable breathes instead of standing stiff.</summary>
    static AnimatorController ShowroomController =>
        showroomController.Value;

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
            m.stats.Add((fighter.damage, fighter.health, fighter.power));
        }
    }

    /// <summary>The chosen fighter on the turntable under the main menu: a display body per roster fighter, named apart from the showroom's.</summary>
    static void BuildPlinth(MainMenu_Manager m)
    {
        var plinth = new GameObject("Plinth");
        var display = plinth.AddComponent<PlinthFighter>();
        display.mainMenuPanel = m.mainMenuPanel;
        display.showroom = m.cars;
        foreach (var fighter in FighterRoster.Fighters)
        {
            var root = new GameObject("Plinth " + fighter.menuObjectName, plinth.transform);
            // Turned a little towards the menu's buttons, which fill the left of the screen.
            root.transform.SetPositionAndRotation(TurntableTop, Quaternion.Euler(0, 200f, 0));
            root.AddComponent<Animator>().runtimeAnimatorController = ShowroomController;
            HumanoidBody.Build(root.transform, fighter.look.ToHumanoidLook());
            root.SetActive(false);
            display.bodies.Add(root);
        }
    }
}
