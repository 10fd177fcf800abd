namespace TenBlocks.Game;

/// <summary>The fighter's health: shows on the fight scene's own bar, and its end fails the level.</summary>
public sealed class PlayerHealth : HealthManager
{
    protected override void Start()
    {
        var gm = GameManager.instance;
        nameTxt = gm.nameTxt;
        healthbar = gm.healthBar;
        healthPercentageTxt = gm.healthPercentageTxt;
        int k = SavedValues.SelectedFighter(gm.players.Count);
        if (k >= 0 && k < gm.PlayerName.Count) nameTxt.text = gm.PlayerName[k];
        ShowHealth(); // the fight's own bar reads true from the first frame
    }

    public override void ApplyDemage(int amount)
    {
        base.ApplyDemage(amount);
        var gm = GameManager.instance;
        if (health != 0 || !gm.isGame) return;
        gm.isGame = false;
        vMeleeCombatInput.instance.anim?.CrossFade("Death", 0f);
        var rig = ThirdPersonCameraRig.instance;
        gm.AddAudio(rig is not null && Object.Exists(rig) ? rig.transform.position : transform.position, gm.playerDeathSoundEffect);
        gm.TauntBeatenFighter(); // the two seconds before the card show the gang standing over him
        Invoke(nameof(levelFaield), 2f);
    }

    public void levelFaield() => GameManager.instance.LevelFailed();
}
