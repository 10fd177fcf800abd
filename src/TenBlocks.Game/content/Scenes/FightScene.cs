using TenBlocks.Game.Content.Effects;
using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Content.Scenes;

/// <summary>
/// The fight scene (build index 1): the hub with its clips and effects, the ten districts, the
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
        var hub = new GameObject("GameManager");
        var click = hub.AddComponent<AudioSource>();
        click.clip = SoundLibrary.Shared.ButtonClick;
        click.ignoreListenerPause = true;
        var gm = hub.AddComponent<GameManager>();
        var levels = new GameObject("LevelManager").AddComponent<LevelManager>();

        AssignSounds(gm, SoundLibrary.Shared);
        AssignEffects(gm);
        gm.players = [.. FighterTemplates.All];
        gm.PlayerName = [.. FighterRoster.DisplayNames];

        BuildLevels(levels);
        BuildCameraRig();
        // After the camera rig, so the markers are placed where the camera has just moved to.
        new GameObject("Striker markers").AddComponent<StrikerMarkers>();
        FightPanels.Build(gm);
        FightPanels.BuildSurvival(hub.AddComponent<SurvivalWaves>(), gm);
        hub.AddComponent<FightControls>();
        hub.AddComponent<FocusPause>();
        // The sparks' store is made with the scene, not by the first blow (it is most of a megabyte).
        world.GetSystem<ParticleWorld>();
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
