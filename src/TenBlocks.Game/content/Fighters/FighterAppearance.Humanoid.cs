namespace TenBlocks.Game.Content.Fighters;

/// <summary>Turns a roster look into the rig's look, so the showroom and the fight dress a fighter alike.</summary>
public static class FighterLookConversion
{
    public static HumanoidLook ToHumanoidLook(this FighterAppearance look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return new HumanoidLook
        {
            height = look.height,
            bulk = look.build switch
            {
                BodyBuild.Slim => 0.88f,
                BodyBuild.Athletic => 1.1f,
                BodyBuild.Heavy => 1.28f,
                _ => 1f,
            },
            skin = look.skin,
            shirt = look.shirt,
            trousers = look.trousers,
            shoes = look.shoes,
            hair = look.hairColor,
            hairStyle = look.hair,
            belt = look.belt,
            gloves = look.gloves,
        };
    }
}
