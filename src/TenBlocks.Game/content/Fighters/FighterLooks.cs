/*
 * Converts a roster look into the rig's look, either from a given spec or by looking the fighter
 * up by roster index.
 */
namespace TenBlocks.Game.Content.Fighters;

/// <summary>Turns the roster's look descriptions into the rig's looks, so the menu and the fight dress a fighter alike.</summary>
public static class FighterLooks
{
    /// <summary>
    /// A hair style the switch does not name becomes Mohawk, so a new roster style needs its own
    /// arm to look otherwise. Only Heavy and Athletic builds go sleeveless.
    /// </summary>
    public static HumanoidLook ToRig(FighterLookSpec spec) => new()
    {
        height = spec.height,
        bulk = spec.build switch
        {
            BodyBuild.Slim => 0.88f,
            BodyBuild.Athletic => 1.08f,
            BodyBuild.Heavy => 1.28f,
            _ => 1f,
        },
        skin = spec.skin,
        shirt = spec.shirt,
        trousers = spec.trousers,
        shoes = spec.shoes,
        hair = spec.hairColor,
        hairStyle = spec.hair switch
        {
            HairStyle.Bald => Engine.HairStyle.None,
            HairStyle.Buzz or HairStyle.Short => Engine.HairStyle.Short,
            HairStyle.Long or HairStyle.Ponytail => Engine.HairStyle.Long,
            _ => Engine.HairStyle.Mohawk,
        },
        belt = spec.belt,
        gloves = spec.gloves,
        sleeveless = spec.build is BodyBuild.Heavy or BodyBuild.Athletic,
    };

    /// <summary>
    /// The index is a position in the roster list, 0 to 4 for its five entries; any other value
    /// throws.
    /// </summary>
    public static HumanoidLook Of(int fighterIndex) => ToRig(FighterRoster.Fighters[fighterIndex].look);
}
