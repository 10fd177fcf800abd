using TenBlocks.Game.Content.Effects;
using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>
/// The fight scene (build index 1): the hub with its clips and effects, the districts, the
/// camera rig and the panels. The stored "Level", "currentSelectedCar" and "difficulty" decide what is played.
/// </summary>
public static partial class FightScene
{
    public const string Name = "Fight";

    public static void Build(World world)
    {
        // The fight's replay starts from here: before anything of the fight exists or draws a number.
        FightRecorder.FightBuilding(world);
        // The difficulty chosen in the options counts from this fight on.
        Difficulty.TakeFromSettings();
        var gm = BuildHub(out var levels);
        BuildLevels(levels, DistrictCatalog.Of(world));
        BuildCameraRig();
        // After the camera rig, so the markers are placed where the camera has just moved to.
        new GameObject("Striker markers").AddComponent<StrikerMarkers>();
        FightPanels.Build(gm);
        FightPanels.BuildSurvival(gm.gameObject.AddComponent<SurvivalWaves>(), gm);
        gm.gameObject.AddComponent<FightControls>();
        gm.gameObject.AddComponent<FocusPause>();
        gm.gameObject.AddComponent<CardsHideLabels>();
        // The sparks' store is made with the scene, not by the first blow (it is most of a megabyte).
        world.GetSystem<ParticleWorld>();
    }

    /// <summary>The hub (its manager with the clips, effects and fighters) and the level manager, without the levels or the interface.</summary>
    internal static GameManager BuildHub(out LevelManager levels)
    {
        var hub = new GameObject("GameManager");
        var click = hub.AddComponent<AudioSource>();
        click.clip = SoundLibrary.Shared.ButtonClick;
        click.ignoreListenerPause = true;
        var gm = hub.AddComponent<GameManager>();
        levels = new GameObject("LevelManager").AddComponent<LevelManager>();

        AssignSounds(gm, SoundLibrary.Shared);
        AssignEffects(gm);
        gm.players = [.. FighterTemplates.All];
        gm.PlayerName = [.. FighterRoster.DisplayNames];
        return gm;
    }

    static void AssignSounds(GameManager gm, SoundLibrary sounds)
    {
        var light = sounds.LightHits;
        var heavy = sounds.HeavyHits;
        gm.whooshAudio = sounds.Whoosh;
        gm.punchHit1 = [light[0], light[1], light[2]];
        gm.punchHit2 = [light[1], light[2], light[0]];
        gm.punchHit3 = [light[2], light[0], light[1]];
        gm.dropClip = sounds.BodyDrop;
        gm.heavyHit1 = heavy[0];
        gm.heavyHit2 = heavy[1];
        gm.heavyHit3 = heavy[2];
        gm.hurtSounds = [.. sounds.HurtVoices];
        gm.DeathSound = sounds.Death;
        gm.knifeHit = sounds.KnifeHit;
        gm.HornSound = sounds.CarHorn;
        gm.tellSound = sounds.Tell;
        gm.levelCompleteSound = sounds.LevelComplete;
        gm.levelFailedSound = sounds.LevelFailed;
        gm.playerDeathSoundEffect = sounds.Death;
        gm.waveEndSound = sounds.WaveEnd;
        gm.waveStartSound = sounds.WaveStart;
        gm.Sound1 = heavy[0];
    }

    static void AssignEffects(GameManager gm)
    {
        gm.bloodEffect = EffectTemplates.Blood;
        gm.dustEffect = EffectTemplates.Dust;
        gm.missEffect = EffectTemplates.Miss;
        gm.JumpEffect = EffectTemplates.Jump;
        gm.GroundHitParticals = EffectTemplates.GroundHit;
        gm.hitParticals = EffectTemplates.HitSparks;
        gm.explosionEffect = EffectTemplates.Explosion;
        gm.shuriken = Enemies.StarTemplate.Prefab;
        gm.VectoryEffects = [.. EffectTemplates.Victory];
    }
}
