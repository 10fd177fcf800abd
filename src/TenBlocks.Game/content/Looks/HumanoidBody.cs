namespace TenBlocks.Game;

/// <summary>
/// A dressed fighter's body: the engine's humanoid skeleton with the shapes of a look hung on its
/// bones — limbs as capsules down from each joint, boxes for the trunk, a round head with its hair.
/// </summary>
public static class HumanoidBody
{
    /// <summary>Builds the skeleton of the look's height and build under the root and dresses it.</summary>
    public static HumanoidRig Build(Transform root, HumanoidLook? look = null)
    {
        look ??= HumanoidLook.Default;
        var rig = HumanoidRig.Build(root, look.height, look.bulk);
        Dress(rig, look);
        return rig;
    }

    static void Dress(HumanoidRig rig, HumanoidLook look)
    {
        var p = rig.Proportions;
        float s = p.Scale, w = p.Width;
        var sleeve = look.sleeveless ? look.skin : look.shirt;
        var fist = look.gloves ?? look.skin;

        Shape(rig, HumanBone.Hips, PrimitiveShape.Box, new Vector3(0.34f * w, 0.2f * s, 0.21f * w), new Vector3(0, -0.02f * s, 0), look.trousers, shadow: true);
        if (look.belt is { } belt)
            Shape(rig, HumanBone.Hips, PrimitiveShape.Box, new Vector3(0.35f * w, 0.05f * s, 0.22f * w), new Vector3(0, 0.07f * s, 0), belt);
        Shape(rig, HumanBone.Spine, PrimitiveShape.Box, new Vector3(0.31f * w, 0.2f * s, 0.2f * w), new Vector3(0, 0.09f * s, 0), look.shirt);
        Shape(rig, HumanBone.Chest, PrimitiveShape.Box, new Vector3(0.42f * w, 0.26f * s, 0.23f * w), new Vector3(0, 0.1f * s, 0), look.shirt, shadow: true);
        Shape(rig, HumanBone.Neck, PrimitiveShape.Cylinder, new Vector3(0.1f * w, 0.1f * s, 0.1f * w), new Vector3(0, 0.04f * s, 0), look.skin);
        DressHead(rig, s, look);

        foreach (var (upper, lower, hand) in new[]
        {
            (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
            (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
        })
        {
            Limb(rig, upper, p.UpperArm, 0.11f * w, sleeve);
            Limb(rig, lower, p.LowerArm, 0.09f * w, look.skin);
            Shape(rig, hand, PrimitiveShape.Sphere, new Vector3(0.1f * w), new Vector3(0, -0.05f * s, 0), fist);
        }
        foreach (var (upper, lower, foot) in new[]
        {
            (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        })
        {
            Limb(rig, upper, p.UpperLeg, 0.15f * w, look.trousers);
            Limb(rig, lower, p.LowerLeg, 0.12f * w, look.trousers);
            // The sole sits on the ground: the ankle is the foot's height above it.
            Shape(rig, foot, PrimitiveShape.Box, new Vector3(0.11f * w, 0.08f * s, 0.26f * s), new Vector3(0, -0.04f * s, 0.06f * s), look.shoes);
        }
    }

    static void DressHead(HumanoidRig rig, float s, HumanoidLook look)
    {
        const HumanBone head = HumanBone.Head;
        float d = 0.22f * s;
        var centre = new Vector3(0, 0.1f * s, 0);
        Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d), centre, look.skin);
        // Eyes show which way the fighter faces.
        var eye = new Color(0.05f, 0.05f, 0.05f, 1f);
        Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.03f * s), centre + new Vector3(-0.04f * s, 0.02f * s, 0.1f * s), eye);
        Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.03f * s), centre + new Vector3(0.04f * s, 0.02f * s, 0.1f * s), eye);
        DressHair(rig, s, d, centre, look);
        if (look.mask is { } mask)
            Shape(rig, head, PrimitiveShape.Box, new Vector3(0.2f * s, 0.09f * s, 0.06f * s), centre + new Vector3(0, -0.045f * s, 0.085f * s), mask);
    }

    /// <summary>Every hair style has its own shapes, so no two styles of the roster look alike.</summary>
    static void DressHair(HumanoidRig rig, float s, float d, Vector3 centre, HumanoidLook look)
    {
        const HumanBone head = HumanBone.Head;
        var cap = centre + new Vector3(0, 0.025f * s, -0.015f * s);
        switch (look.hairStyle)
        {
            case HairStyle.Bald:
                break;
            case HairStyle.Buzz:
                // Cropped close: a thin cap that hugs the skull.
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.025f), centre + new Vector3(0, 0.012f * s, -0.006f * s), look.hair);
                break;
            case HairStyle.Short:
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.06f), cap, look.hair);
                break;
            case HairStyle.Long:
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.07f), cap, look.hair);
                Shape(rig, head, PrimitiveShape.Box, new Vector3(0.2f * s, 0.24f * s, 0.07f * s), centre + new Vector3(0, -0.1f * s, -0.09f * s), look.hair);
                break;
            case HairStyle.Ponytail:
                // Tied back: a cap and a tail hanging from the back of the head.
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.06f), cap, look.hair);
                Shape(rig, head, PrimitiveShape.Capsule, new Vector3(0.06f * s, 0.2f * s, 0.06f * s), centre + new Vector3(0, -0.06f * s, -0.13f * s), look.hair);
                break;
            case HairStyle.Mohawk:
                Shape(rig, head, PrimitiveShape.Box, new Vector3(0.035f * s, 0.07f * s, 0.22f * s), centre + new Vector3(0, 0.11f * s, -0.01f * s), look.hair);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(look), look.hairStyle, "A hair style the body cannot draw");
        }
    }

    /// <summary>A capsule hanging from the joint down to the next one.</summary>
    static void Limb(HumanoidRig rig, HumanBone bone, float length, float thickness, Color color) =>
        Shape(rig, bone, PrimitiveShape.Capsule, new Vector3(thickness, length + thickness * 0.5f, thickness), new Vector3(0, -length * 0.5f, 0), color);

    static void Shape(HumanoidRig rig, HumanBone bone, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color, bool shadow = false)
    {
        var r = rig[bone].gameObject.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.offset = offset;
        r.color = color;
        r.castsShadow = shadow;
    }
}
