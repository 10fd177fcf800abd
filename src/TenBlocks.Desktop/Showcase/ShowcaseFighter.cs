namespace TenBlocks.Desktop.Showcase;

/// <summary>Colours of a shape-built fighter: skin, top, trousers, shoes, and a band round the head.</summary>
public readonly record struct FighterLook(Color Skin, Color Top, Color Trousers, Color Shoes, Color Band);

/// <summary>
/// A fighter made of shapes with real joints (hips, chest, head, arms and legs as transforms), so a
/// pose moves every limb hanging off it. <see cref="ShowcasePose"/> drives the joints.
/// </summary>
public static class ShowcaseFighter
{
    public static readonly FighterLook RedLook = new(new Color(0.86f, 0.66f, 0.52f), new Color(0.78f, 0.14f, 0.12f),
        new Color(0.15f, 0.16f, 0.22f), new Color(0.1f, 0.1f, 0.1f), new Color(0.95f, 0.95f, 0.95f));
    public static readonly FighterLook BlueLook = new(new Color(0.55f, 0.38f, 0.27f), new Color(0.16f, 0.38f, 0.8f),
        new Color(0.3f, 0.28f, 0.24f), new Color(0.9f, 0.9f, 0.88f), new Color(0.95f, 0.75f, 0.1f));

    public static ShowcasePose Build(string name, Vector3 position, float yaw, FighterLook look, int firstClip)
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(position, Quaternion.Euler(0, yaw, 0));

        var hips = Joint("Hips", root, new Vector3(0, 0.95f, 0));
        Part(hips, PrimitiveShape.Box, new Vector3(0.34f, 0.2f, 0.2f), new Vector3(0, 0.02f, 0), look.Trousers);
        var chest = Joint("Chest", hips, new Vector3(0, 0.1f, 0));
        Part(chest, PrimitiveShape.Box, new Vector3(0.38f, 0.42f, 0.22f), new Vector3(0, 0.24f, 0), look.Top);
        var head = Joint("Head", chest, new Vector3(0, 0.5f, 0));
        Part(head, PrimitiveShape.Cylinder, new Vector3(0.09f, 0.1f, 0), new Vector3(0, 0.02f, 0), look.Skin);
        Part(head, PrimitiveShape.Sphere, new Vector3(0.24f), new Vector3(0, 0.16f, 0), look.Skin);
        Part(head, PrimitiveShape.Cylinder, new Vector3(0.25f, 0.05f, 0), new Vector3(0, 0.2f, 0), look.Band);

        var pose = root.AddComponent<ShowcasePose>();
        pose.hips = hips; pose.chest = chest; pose.head = head;
        pose.clip = firstClip;
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -1f : 1f;
            var upperArm = Joint(side == 0 ? "LeftUpperArm" : "RightUpperArm", chest, new Vector3(x * 0.25f, 0.4f, 0));
            Part(upperArm, PrimitiveShape.Capsule, new Vector3(0.11f, 0.32f, 0), new Vector3(0, -0.14f, 0), look.Top);
            var lowerArm = Joint(side == 0 ? "LeftLowerArm" : "RightLowerArm", upperArm, new Vector3(0, -0.29f, 0));
            Part(lowerArm, PrimitiveShape.Capsule, new Vector3(0.09f, 0.28f, 0), new Vector3(0, -0.12f, 0), look.Skin);
            Part(lowerArm, PrimitiveShape.Sphere, new Vector3(0.11f), new Vector3(0, -0.28f, 0), look.Skin);
            var upperLeg = Joint(side == 0 ? "LeftUpperLeg" : "RightUpperLeg", hips, new Vector3(x * 0.1f, -0.04f, 0));
            Part(upperLeg, PrimitiveShape.Capsule, new Vector3(0.15f, 0.48f, 0), new Vector3(0, -0.21f, 0), look.Trousers);
            var lowerLeg = Joint(side == 0 ? "LeftLowerLeg" : "RightLowerLeg", upperLeg, new Vector3(0, -0.43f, 0));
            Part(lowerLeg, PrimitiveShape.Capsule, new Vector3(0.12f, 0.46f, 0), new Vector3(0, -0.2f, 0), look.Trousers);
            Part(lowerLeg, PrimitiveShape.Box, new Vector3(0.11f, 0.08f, 0.24f), new Vector3(0, -0.44f, 0.05f), look.Shoes);
            pose.upperArms[side] = upperArm; pose.lowerArms[side] = lowerArm;
            pose.upperLegs[side] = upperLeg; pose.lowerLegs[side] = lowerLeg;
        }
        return pose;
    }

    static Transform Joint(string name, object parent, Vector3 localPosition)
    {
        var t = parent is GameObject g ? g.transform : (Transform)parent;
        var go = new GameObject(name, t);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    static void Part(Transform joint, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color) =>
        ShowcaseScene.Shape(joint.gameObject, shape, size, offset, color, shadow: true);
}
