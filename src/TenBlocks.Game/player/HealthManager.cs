using System.Globalization;

namespace TenBlocks.Game;

/// <summary>Health of a fighter, 0 to 100, shown on a bar and a percentage label against its own maximum.</summary>
public class HealthManager : Behaviour
{
    public int health = 100;
    public Image? healthbar;
    public Text? healthPercentageTxt;
    public Text? nameTxt;

    /// <summary>What a full bar stands for: the health the fighter started with (100 unless told otherwise).</summary>
    public int maxHealth = 100;

    public virtual void ApplyDemage(int amount)
    {
        if (health > 0) health = Math.Clamp(health - amount, 0, 100);
        ShowHealth();
    }

    /// <summary>The bar and the label show the health as a share of the maximum.</summary>
    public void ShowHealth()
    {
        float share = maxHealth > 0 ? Math.Clamp((float)health / maxHealth, 0f, 1f) : 0f;
        if (healthbar is not null) healthbar.fillAmount = share;
        if (healthPercentageTxt is not null)
            healthPercentageTxt.text = ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
