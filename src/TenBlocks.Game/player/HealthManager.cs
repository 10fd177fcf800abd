using System.Globalization;

namespace TenBlocks.Game;

/// <summary>Health of a fighter, 0 to 100, shown on a bar and a percentage label.</summary>
public class HealthManager : Behaviour
{
    public int health = 100;
    public Image? healthbar;
    public Text? healthPercentageTxt;
    public Text? nameTxt;

    public virtual void ApplyDemage(int amount)
    {
        if (health > 0) health = Math.Clamp(health - amount, 0, 100);
        if (healthbar is not null) healthbar.fillAmount = health / 100f;
        if (healthPercentageTxt is not null)
            healthPercentageTxt.text = health.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
