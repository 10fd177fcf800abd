namespace TenBlocks.Game;

/// <summary>
/// A dressed fighter's body: the engine's humanoid skeleton with the shapes of a look hung on its
/// bones — limbs as tapered capsules down from each joint, a rounded trunk, fists and trainers, and a head
/// with a face (eyes, brows, nose, mouth, ears) under its hair. The proportions are drawn a little
/// larger than life where a brawler reads from afar: the head, the fists and the feet, and limbs that
/// narrow from shoulder and hip to wrist and ankle.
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
        var sleeve = look.jacket ?? (look.sleeveless ? look.skin : look.shirt);
        var top = look.jacket ?? look.shirt;

        // The trunk: a pelvis, a waist and a broader chest, all with rounded edges.
        Shape(rig, HumanBone.Hips, PrimitiveShape.RoundedBox, new Vector3(0.34f * w, 0.2f * s, 0.22f * w), new Vector3(0, -0.02f * s, 0), look.trousers, shadow: true);
        if (look.belt is { } belt)
        {
            Shape(rig, HumanBone.Hips, PrimitiveShape.RoundedBox, new Vector3(0.355f * w, 0.055f * s, 0.235f * w), new Vector3(0, 0.07f * s, 0), belt);
            Shape(rig, HumanBone.Hips, PrimitiveShape.Box, new Vector3(0.06f * w, 0.045f * s, 0.02f * w), new Vector3(0, 0.07f * s, 0.118f * w), Buckle);
        }
        Shape(rig, HumanBone.Spine, PrimitiveShape.RoundedBox, new Vector3(0.3f * w, 0.22f * s, 0.2f * w), new Vector3(0, 0.09f * s, 0), top);
        Shape(rig, HumanBone.Chest, PrimitiveShape.RoundedBox, new Vector3(0.42f * w, 0.28f * s, 0.24f * w), new Vector3(0, 0.1f * s, 0), top, shadow: true);
        if (look.jacket is not null)
        {
            // The jacket hangs open: the shirt shows down the front, under a collar.
            Shape(rig, HumanBone.Chest, PrimitiveShape.Box, new Vector3(0.1f * w, 0.27f * s, 0.02f * w), new Vector3(0, 0.1f * s, 0.117f * w), look.shirt);
            Shape(rig, HumanBone.Spine, PrimitiveShape.Box, new Vector3(0.09f * w, 0.2f * s, 0.02f * w), new Vector3(0, 0.09f * s, 0.097f * w), look.shirt);
            Shape(rig, HumanBone.Chest, PrimitiveShape.RoundedBox, new Vector3(0.3f * w, 0.06f * s, 0.22f * w), new Vector3(0, 0.25f * s, -0.01f * w), look.jacket.Value * 0.85f);
        }
        Shape(rig, HumanBone.Neck, PrimitiveShape.Capsule, new Vector3(0.1f * w, 0.13f * s, 0.1f * w), new Vector3(0, 0.04f * s, 0), look.skin);
        DressHead(rig, s, look);

        foreach (var (upper, lower, hand, side) in new[]
        {
            (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -1f),
            (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, 1f),
        })
        {
            // A round shoulder caps the arm where it meets the chest.
            Shape(rig, upper, PrimitiveShape.Sphere, new Vector3(0.13f * w), new Vector3(0, -0.01f * s, 0), sleeve);
            Limb(rig, upper, p.UpperArm, 0.11f * w, sleeve);
            Limb(rig, lower, p.LowerArm, 0.09f * w, look.skin);
            DressHand(rig, hand, side, s, w, look);
        }
        foreach (var (upper, lower, foot) in new[]
        {
            (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        })
        {
            Limb(rig, upper, p.UpperLeg, 0.15f * w, look.trousers);
            Limb(rig, lower, p.LowerLeg, 0.12f * w, look.trousers);
            DressFoot(rig, foot, s, w, look);
        }
    }

    static readonly Color Buckle = new(0.78f, 0.68f, 0.36f, 1f);
    static readonly Color EyeWhite = new(0.93f, 0.92f, 0.88f, 1f);
    static readonly Color Pupil = new(0.06f, 0.05f, 0.05f, 1f);
    static readonly Color Lips = new(0.45f, 0.2f, 0.18f, 1f);
    static readonly Color Sole = new(0.86f, 0.85f, 0.82f, 1f);

    /// <summary>A fist: a rounded block with the knuckles forward and a thumb across its inner side; gloves add a cuff.</summary>
    static void DressHand(HumanoidRig rig, HumanBone hand, float side, float s, float w, HumanoidLook look)
    {
        var fist = look.gloves ?? look.skin;
        // Drawn a quarter larger than life, so a fist reads at play distance.
        const float big = 1.25f;
        Shape(rig, hand, PrimitiveShape.RoundedBox, new Vector3(0.08f * w, 0.1f * s, 0.095f * w) * big, new Vector3(0, -0.055f * s, 0.006f * s), fist);
        Shape(rig, hand, PrimitiveShape.Capsule, new Vector3(0.032f * w, 0.07f * s, 0.032f * w) * big, new Vector3(-side * 0.045f * w, -0.05f * s, 0.05f * s), fist);
        if (look.gloves is { } glove)
            Shape(rig, hand, PrimitiveShape.Capsule, new Vector3(0.105f * w, 0.075f * s, 0.105f * w), new Vector3(0, 0.01f * s, 0), glove);
    }

    /// <summary>A trainer: a rounded upper on a pale sole, the toe longer than the heel.</summary>
    static void DressFoot(HumanoidRig rig, HumanBone foot, float s, float w, HumanoidLook look)
    {
        // The sole sits on the ground: the ankle is the foot's height above it.
        // Chunky trainers: longer and wider than life, the same height, so the sole stays on the ground.
        Shape(rig, foot, PrimitiveShape.RoundedBox, new Vector3(0.13f * w, 0.085f * s, 0.3f * s), new Vector3(0, -0.035f * s, 0.075f * s), look.shoes);
        Shape(rig, foot, PrimitiveShape.RoundedBox, new Vector3(0.138f * w, 0.026f * s, 0.315f * s), new Vector3(0, -0.067f * s, 0.077f * s), Sole);
    }

    /// <summary>How much larger than life the head is drawn, so faces read at play distance.</summary>
    const float HeadScale = 1.14f;

    static void DressHead(HumanoidRig rig, float bodyScale, HumanoidLook look)
    {
        const HumanBone head = HumanBone.Head;
        float s = bodyScale * HeadScale;
        float d = 0.22f * s;
        var centre = new Vector3(0, 0.1f * s, 0);
        // A skull a little taller than wide, and a narrower jaw that gives the face a chin.
        Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.2f * s, 0.235f * s, 0.215f * s), centre, look.skin);
        Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.155f * s, 0.12f * s, 0.16f * s), centre + new Vector3(0, -0.06f * s, 0.022f * s), look.skin);
        foreach (float x in new[] { -1f, 1f })
        {
            Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.025f * s, 0.05f * s, 0.035f * s), centre + new Vector3(x * 0.1f * s, 0, -0.005f * s), look.skin);
            // Eyes that show which way the fighter faces, under brows set in a frown.
            Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.036f * s, 0.03f * s, 0.02f * s), centre + new Vector3(x * 0.041f * s, 0.018f * s, 0.093f * s), EyeWhite);
            Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.017f * s, 0.02f * s, 0.01f * s), centre + new Vector3(x * 0.041f * s, 0.017f * s, 0.102f * s), Pupil);
            var brow = Shape(rig, head, PrimitiveShape.Box, new Vector3(0.05f * s, 0.013f * s, 0.016f * s), centre + new Vector3(x * 0.042f * s, 0.046f * s, 0.097f * s), Brow(look));
            brow.localRotation = Quaternion.Euler(0, 0, x * 12f);
        }
        if (look.mask is { } mask)
        {
            // A cloth over nose and mouth, tied round the lower face.
            Shape(rig, head, PrimitiveShape.RoundedBox, new Vector3(0.19f * s, 0.1f * s, 0.17f * s), centre + new Vector3(0, -0.05f * s, 0.02f * s), mask);
        }
        else
        {
            Shape(rig, head, PrimitiveShape.Sphere, new Vector3(0.026f * s, 0.045f * s, 0.035f * s), centre + new Vector3(0, -0.008f * s, 0.103f * s), look.skin * 0.93f);
            Shape(rig, head, PrimitiveShape.Box, new Vector3(0.052f * s, 0.011f * s, 0.012f * s), centre + new Vector3(0, -0.052f * s, 0.094f * s), Lips);
        }
        DressHair(rig, s, d, centre, look);
        DressHeadwear(rig, s, d, centre, look);
    }

    /// <summary>The gang's piece on the head: a cap with its peak forward, a knitted beanie, or a hood up over the hair.</summary>
    static void DressHeadwear(HumanoidRig rig, float s, float d, Vector3 centre, HumanoidLook look)
    {
        const HumanBone head = HumanBone.Head;
        var colour = look.headwearColor ?? look.shirt;
        switch (look.headwear)
        {
            case Headwear.None:
                break;
            case Headwear.Cap:
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.1f, d * 0.62f, d * 1.12f), centre + new Vector3(0, 0.075f * s, -0.01f * s), colour);
                Shape(rig, head, PrimitiveShape.RoundedBox, new Vector3(0.17f * s, 0.018f * s, 0.1f * s), centre + new Vector3(0, 0.068f * s, 0.12f * s), colour * 0.8f);
                break;
            case Headwear.Beanie:
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.1f, d * 0.9f, d * 1.12f), centre + new Vector3(0, 0.07f * s, -0.015f * s), colour);
                Shape(rig, head, PrimitiveShape.Capsule, new Vector3(d * 1.13f, 0.045f * s, d * 1.15f), centre + new Vector3(0, 0.035f * s, -0.012f * s), colour * 0.82f);
                break;
            case Headwear.Hood:
                // Up over the crown and round the back of the head, open at the face; it falls onto the shoulders behind.
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 1.25f, d * 1.2f, d * 1.1f), centre + new Vector3(0, 0.03f * s, -0.05f * s), colour);
                Shape(rig, head, PrimitiveShape.RoundedBox, new Vector3(0.22f * s, 0.14f * s, 0.1f * s), centre + new Vector3(0, -0.12f * s, -0.09f * s), colour * 0.85f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(look), look.headwear, "Headwear the body cannot draw");
        }
    }

    /// <summary>Brows in the hair's colour; a bald head gets dark ones so the face still reads.</summary>
    static Color Brow(HumanoidLook look) => look.hairStyle == HairStyle.Bald ? new Color(0.15f, 0.1f, 0.08f, 1f) : look.hair;

    /// <summary>Every hair style has its own shapes, so no two styles of the roster look alike; all leave the face free.</summary>
    static void DressHair(HumanoidRig rig, float s, float d, Vector3 centre, HumanoidLook look)
    {
        const HumanBone head = HumanBone.Head;
        // A cap over the crown and the back of the head, its front edge a hairline above the brows.
        var cap = centre + new Vector3(0, 0.05f * s, -0.028f * s);
        var capSize = new Vector3(d * 1.06f, d * 0.78f, d * 1.1f);
        switch (look.hairStyle)
        {
            case HairStyle.Bald:
                break;
            case HairStyle.Buzz:
                // Cropped close: a thin cap that hugs the skull.
                Shape(rig, head, PrimitiveShape.Sphere, new Vector3(d * 0.96f, d * 0.86f, d * 1.02f), centre + new Vector3(0, 0.03f * s, -0.02f * s), look.hair);
                break;
            case HairStyle.Short:
                Shape(rig, head, PrimitiveShape.Sphere, capSize, cap, look.hair);
                break;
            case HairStyle.Long:
                Shape(rig, head, PrimitiveShape.Sphere, capSize * 1.02f, cap, look.hair);
                Shape(rig, head, PrimitiveShape.RoundedBox, new Vector3(0.21f * s, 0.26f * s, 0.08f * s), centre + new Vector3(0, -0.08f * s, -0.085f * s), look.hair);
                break;
            case HairStyle.Ponytail:
                // Tied back: a cap and a tail hanging from the back of the head.
                Shape(rig, head, PrimitiveShape.Sphere, capSize, cap, look.hair);
                Shape(rig, head, PrimitiveShape.Capsule, new Vector3(0.06f * s, 0.2f * s, 0.06f * s), centre + new Vector3(0, -0.06f * s, -0.13f * s), look.hair);
                break;
            case HairStyle.Mohawk:
                Shape(rig, head, PrimitiveShape.RoundedBox, new Vector3(0.04f * s, 0.08f * s, 0.23f * s), centre + new Vector3(0, 0.115f * s, -0.01f * s), look.hair);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(look), look.hairStyle, "A hair style the body cannot draw");
        }
    }

    /// <summary>
    /// A tapered capsule hanging from the joint down to the next one, thicker at the top than at the
    /// wrist or ankle; its top is drawn a little over the limb's girth so the limb keeps its bulk.
    /// </summary>
    static void Limb(HumanoidRig rig, HumanBone bone, float length, float thickness, Color color)
    {
        float top = thickness * LimbTop;
        Shape(rig, bone, PrimitiveShape.TaperedCapsule, new Vector3(top, length + top * 0.5f, top), new Vector3(0, -length * 0.5f, 0), color);
    }

    /// <summary>How much wider than its girth a limb's upper end is drawn.</summary>
    const float LimbTop = 1.15f;

    static ShapeRenderer Shape(HumanoidRig rig, HumanBone bone, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color, bool shadow = false)
        => ShapeRenderer.AddTo(rig[bone].gameObject, shape, size, offset, color, shadow);
}
