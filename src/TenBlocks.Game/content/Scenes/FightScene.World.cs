using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Content.Scenes;

public static partial class FightScene
{
    /// <summary>Who stands in the current world's enemy slots; the gang's own templates replace the stand-ins unless another is set.</summary>
    public static EnemyFactory EnemyFactory
    {
        get => World.Current.Services.Get<EnemyFactory>() ?? GangTemplates.Create;
        set => World.Current.Services.Set(value);
    }

    /// <summary>A level root for every district the world plays, all inactive: the level manager switches on the chosen one.</summary>
    static void BuildLevels(LevelManager levels, DistrictCatalog districts)
    {
        var parent = new GameObject("Levels").transform;
        var hooks = new DistrictHooks(EnemyFactory, marker => marker.AddComponent<LastMove>());
        foreach (var layout in districts.Layouts)
        {
            var root = DistrictBuilder.Build(layout, parent, hooks);
            root.AddComponent<DistrictNavigation>().Area(layout);
            TrafficSetup.AddTo(root, layout);
            levels.levels.Add(root);
        }
    }

    public const float FightCameraHeight = 1.8f, FightCameraShoulder = 0.65f, FightCameraPitch = 20f;

    /// <summary>The character package's camera rig: the main camera, the fight music, lock-on and the victory camera.</summary>
    static void BuildCameraRig()
    {
        var rig = new GameObject("Camera Rig") { tag = "MainCamera" };
        rig.AddComponent<Camera>().fieldOfView = 60f;
        var orbit = rig.AddComponent<ThirdPersonCameraRig>();
        // Higher than the chest and further over the shoulder, so the member in front shows past the fighter.
        orbit.height = FightCameraHeight;
        orbit.rightOffset = FightCameraShoulder;
        orbit.mouseY = FightCameraPitch;
        rig.AddComponent<CameraShake>(); // after the rig, so it shakes the place the rig has just set
        var music = rig.AddComponent<AudioSource>();
        music.clip = SoundLibrary.Shared.FightMusic;
        music.loop = true;
        music.playOnAwake = false;
        music.volume = 0.55f;
        rig.AddComponent<LockOnTarget>();
        rig.AddComponent<CameraLerp>().enabled = false;
    }
}
