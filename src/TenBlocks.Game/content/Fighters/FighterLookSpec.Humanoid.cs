/*
 * Maps a roster look onto the body rig's look: the build becomes a bulk factor, hair is translated
 * between two enums, and the other values carry over as they are.
 */
namespace TenBlocks.Game.Content.Fighters;

/// <summary>Turns a roster look into the rig's look, so the showroom and the fight dress a fighter alike.</summary>
public static class FighterLookConversion
{
    public static HumanoidLook ToHumanoidLook(this FighterLookSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        // Average has no arm and takes the default bulk of 1. The roster's HairStyle is a
        // different type from the engine's, so hair is matched name by name: Ponytail becomes
        // Long, and a style without an arm, such as Buzz, becomes Short.
        return new HumanoidLook
        {
            height = spec.height,
            bulk = spec.build switch
            {
                BodyBuild.Slim => 0.88f,
                BodyBuild.Athletic => 1.1f,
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
                HairStyle.Bald => TenBlocks.Engine.HairStyle.None,
                HairStyle.Long or HairStyle.Ponytail => TenBlocks.Engine.HairStyle.Long,
                HairStyle.Mohawk => TenBlocks.Engine.HairStyle.Mohawk,
                _ => TenBlocks.Engine.HairStyle.Short,
            },
            belt = spec.belt,
            gloves = spec.gloves,
        };
    }
}
