/*
 * Builds the visible body out of primitive shapes. Dress works from the hips up to the head, then
 * does both arms and both legs, while DressHead and Limb work out sizes and offsets of their own;
 * it all ends in Shape, which puts one renderer on a bone's object. The bones must therefore exist
 * before Dress runs. Offsets are measured from the bone's joint, with y up and z towards the face.
 */
namespace TenBlocks.Engine;

public sealed partial class HumanoidRig
{
    /// <summary>Hangs the body's shapes on the bones: limbs as capsules down from each joint, boxes for the trunk.</summary>
    void Dress(Proportions p)
    {
        float s = p.Scale, w = p.Width;
        var look = Look;
        // This colours the upper arms only; the forearms below take the skin colour even when the
        // shirt has sleeves.
        var sleeve = look.sleeveless ? look.skin : look.shirt;
        var fist = look.gloves ?? look.skin;

        Shape(HumanBone.Hips, PrimitiveShape.Box, new Vector3(0.34f * w, 0.2f * s, 0.21f * w), new Vector3(0, -0.02f * s, 0), look.trousers, shadow: true);
        // The belt is 0.01 * w wider and deeper than the hips box, so it shows around it instead
        // of being buried inside.
        if (look.belt is { } belt)
            Shape(HumanBone.Hips, PrimitiveShape.Box, new Vector3(0.35f * w, 0.05f * s, 0.22f * w), new Vector3(0, 0.07f * s, 0), belt);
        Shape(HumanBone.Spine, PrimitiveShape.Box, new Vector3(0.31f * w, 0.2f * s, 0.2f * w), new Vector3(0, 0.09f * s, 0), look.shirt);
        Shape(HumanBone.Chest, PrimitiveShape.Box, new Vector3(0.42f * w, 0.26f * s, 0.23f * w), new Vector3(0, 0.1f * s, 0), look.shirt, shadow: true);
        Shape(HumanBone.Neck, PrimitiveShape.Cylinder, new Vector3(0.1f * w, 0.1f * s, 0.1f * w), new Vector3(0, 0.04f * s, 0), look.skin);
        DressHead(s, look);

        foreach (var (upper, lower, hand) in new[]
        {
            (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
            (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
        })
        {
            // Limb adds half the thickness to the height: length 0.3 and thickness 0.1 give 0.35,
            // centred 0.15 below the joint, so neighbouring capsules overlap where the arm bends.
            Limb(upper, p.UpperArm, 0.11f * w, sleeve);
            Limb(lower, p.LowerArm, 0.09f * w, look.skin);
            Shape(hand, PrimitiveShape.Sphere, new Vector3(0.1f * w), new Vector3(0, -0.05f * s, 0), fist);
        }
        foreach (var (upper, lower, foot) in new[]
        {
            (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        })
        {
            Limb(upper, p.UpperLeg, 0.15f * w, look.trousers);
            Limb(lower, p.LowerLeg, 0.12f * w, look.trousers);
            // The sole sits on the ground: the ankle is the foot's height above it.
            Shape(foot, PrimitiveShape.Box, new Vector3(0.11f * w, 0.08f * s, 0.26f * s), new Vector3(0, -0.04f * s, 0.06f * s), look.shoes);
        }
    }

    void DressHead(float s, HumanoidLook look)
    {
        const HumanBone head = HumanBone.Head;
        float d = 0.22f * s;
        var centre = new Vector3(0, 0.1f * s, 0);
        Shape(head, PrimitiveShape.Sphere, new Vector3(d), centre, look.skin);
        // Eyes show which way the fighter faces.
        var eye = new Color(0.05f, 0.05f, 0.05f, 1f);
        // The eye centre lies about 0.11 * s from the head's centre, which is the head's radius,
        // so roughly half of each eye stands out of the face.
        Shape(head, PrimitiveShape.Sphere, new Vector3(0.03f * s), centre + new Vector3(-0.04f * s, 0.02f * s, 0.1f * s), eye);
        Shape(head, PrimitiveShape.Sphere, new Vector3(0.03f * s), centre + new Vector3(0.04f * s, 0.02f * s, 0.1f * s), eye);
        switch (look.hairStyle)
        {
            // The hair sphere is larger than the head but shifted up and back, so it covers the
            // crown and leaves the face and eyes clear. A style with no case here adds no hair.
            case HairStyle.Short:
                Shape(head, PrimitiveShape.Sphere, new Vector3(d * 1.06f), centre + new Vector3(0, 0.025f * s, -0.015f * s), look.hair);
                break;
            case HairStyle.Long:
                Shape(head, PrimitiveShape.Sphere, new Vector3(d * 1.07f), centre + new Vector3(0, 0.025f * s, -0.015f * s), look.hair);
                // Hangs behind the head, from just above its centre to 0.12 * s below the head
                // joint.
                Shape(head, PrimitiveShape.Box, new Vector3(0.2f * s, 0.24f * s, 0.07f * s), centre + new Vector3(0, -0.1f * s, -0.09f * s), look.hair);
                break;
            case HairStyle.Mohawk:
                Shape(head, PrimitiveShape.Box, new Vector3(0.035f * s, 0.07f * s, 0.22f * s), centre + new Vector3(0, 0.11f * s, -0.01f * s), look.hair);
                break;
        }
        // Reaches from the head's centre down 0.09 * s, which keeps it just under the eyes, and
        // 0.005 * s in front of the face so that it is not hidden.
        if (look.mask is { } mask)
            Shape(head, PrimitiveShape.Box, new Vector3(0.2f * s, 0.09f * s, 0.06f * s), centre + new Vector3(0, -0.045f * s, 0.085f * s), mask);
    }

    /// <summary>A capsule hanging from the joint down to the next one.</summary>
    void Limb(HumanBone bone, float length, float thickness, Color color) =>
        Shape(bone, PrimitiveShape.Capsule, new Vector3(thickness, length + thickness * 0.5f, thickness), new Vector3(0, -length * 0.5f, 0), color);

    void Shape(HumanBone bone, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color, bool shadow = false)
    {
        // Each call adds another renderer, which lets one bone carry several shapes, as the head
        // does; running Dress twice would stack a second body on the first.
        var r = this[bone].gameObject.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.offset = offset;
        r.color = color;
        r.castsShadow = shadow;
    }
}
