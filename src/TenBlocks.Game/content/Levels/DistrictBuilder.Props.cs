/*
 * Turns one planned prop into something to see and, for solid kinds, to bump into. BuildScenery
 * hands BuildProp a fresh child for each prop. The method places that child, asks PropShapes for
 * the kind's footprint and height, adds at most one box collider, then switches on the kind to
 * draw its primitives. Offsets are measured from the prop's origin at its base, so a part of
 * height h is centred at h / 2. The drawn parts have no collision of their own.
 */
namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictBuilder
{
    static readonly Color Dark = Color.FromHex("263238");
    static readonly Color Glass = Color.FromHex("90CAF9");
    static readonly Color Leaves = Color.FromHex("388E3C");
    static readonly Color Water = Color.FromHex("4FC3F7");

    /// <summary>A prop: its shapes, and a static box collider over its footprint unless it is overhead.</summary>
    static readonly Color LampLight = Color.FromHex("FFD89A");

    /// <summary>
    /// Call once per object: a second call would add the collider and the shapes again. The plan's
    /// position is flat, so its Y becomes the level's z.
    /// </summary>
    static void BuildProp(PropPlan p, bool lampsLit, Transform t)
    {
        t.localPosition = new Vector3(p.position.X, PropShapes.Elevation(p.kind), p.position.Y);
        t.localRotation = Quaternion.Euler(0, p.yaw, 0);
        var f = PropShapes.Footprint(p.kind);
        float h = PropShapes.Height(p.kind);
        var go = t.gameObject;
        // One box stands for the whole prop however many parts are drawn. With h = 3 it is centred
        // at 1.5 and spans 0 to 3.
        if (PropShapes.IsSolid(p.kind))
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(f.X, h, f.Y);
            box.center = new Vector3(0, h * 0.5f, 0);
        }
        var c = p.color;
        switch (p.kind)
        {
            case PropKind.LampPost:
                Draw(go, PrimitiveShape.Cylinder, new(0.16f, h, 0.16f), new(0, h * 0.5f, 0), c);
                // The arm runs from z -0.1 to 1.1 and the head is centred at z 1, so the prop's
                // yaw decides which way the lamp reaches.
                Draw(go, PrimitiveShape.Box, new(0.2f, 0.12f, 1.2f), new(0, h - 0.1f, 0.5f), c);
                // By day the lamp's glass is only pale; lit, it glows with a halo.
                var head = Draw(go, PrimitiveShape.Box, new(0.35f, 0.15f, 0.5f), new(0, h - 0.22f, 1f), Color.FromHex(lampsLit ? "FFF59D" : "D8D6C8"));
                if (lampsLit)
                {
                    head.pattern = "glow";
                    Pool(go, new Vector3(6f, 0, 6f), new Vector3(0, PoolHeight, 1f), LampLight);
                }
                break;
            case PropKind.Bench:
                Draw(go, PrimitiveShape.Box, new(f.X, 0.08f, 0.45f), new(0, 0.45f, 0), c);
                Draw(go, PrimitiveShape.Box, new(f.X, 0.4f, 0.06f), new(0, 0.7f, -0.25f), c);
                // Legs stay inside the seat's ends: a bench 2 wide has them at x -0.9 and 0.9.
                Draw(go, PrimitiveShape.Box, new(0.08f, 0.45f, 0.5f), new(-f.X * 0.45f, 0.22f, 0), Dark);
                Draw(go, PrimitiveShape.Box, new(0.08f, 0.45f, 0.5f), new(f.X * 0.45f, 0.22f, 0), Dark);
                break;
            case PropKind.ParkedCar:
                Draw(go, PrimitiveShape.Box, new(f.X, 0.8f, f.Y), new(0, 0.6f, 0), c).castsShadow = true;
                Draw(go, PrimitiveShape.Box, new(f.X - 0.2f, 0.6f, f.Y * 0.5f), new(0, 1.2f, -0.2f), Glass);
                // Each pair holds the signs of one wheel's corner. The quarter turn lays the
                // cylinder's axis across the car, and a 0.6 wheel centred at 0.3 just touches the
                // ground.
                foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                    Draw(go, PrimitiveShape.Cylinder, new(0.6f, 0.25f, 0.6f), new(x * f.X * 0.5f, 0.3f, z * f.Y * 0.32f), Dark)
                        .localRotation = Quaternion.Euler(0, 0, 90);
                break;
            case PropKind.Tree:
                Draw(go, PrimitiveShape.Cylinder, new(0.35f, 3f, 0.35f), new(0, 1.5f, 0), c);
                // Trunk and crown have fixed sizes, so a change in PropShapes alters the collider
                // but not the drawing. The crown spans 2.6 to 5.8 and hides the trunk's top at 3.
                Draw(go, PrimitiveShape.Sphere, new(3.2f, 3.2f, 3.2f), new(0, 4.2f, 0), Leaves).castsShadow = true;
                break;
            case PropKind.Hydrant or PropKind.Bollard or PropKind.Barrel or PropKind.Bin:
                Draw(go, PrimitiveShape.Cylinder, new(f.X, h, f.Y), new(0, h * 0.5f, 0), c);
                // The darker cap is 5% wider than the body, which keeps their sides from
                // coinciding.
                Draw(go, PrimitiveShape.Cylinder, new(f.X * 1.05f, 0.08f, f.Y * 1.05f), new(0, h, 0), c * 0.7f);
                break;
            case PropKind.MarketStall:
                Draw(go, PrimitiveShape.Box, new(f.X, 0.9f, f.Y), new(0, 0.45f, 0), Color.FromHex("8D6E63"));
                Draw(go, PrimitiveShape.Box, new(f.X + 0.4f, 0.1f, f.Y + 0.4f), new(0, h, 0), c).pattern = "stripes";
                Draw(go, PrimitiveShape.Cylinder, new(0.08f, h, 0.08f), new(-f.X * 0.48f, h * 0.5f, f.Y * 0.48f), Dark);
                Draw(go, PrimitiveShape.Cylinder, new(0.08f, h, 0.08f), new(f.X * 0.48f, h * 0.5f, f.Y * 0.48f), Dark);
                break;
            case PropKind.Canopy:
                Draw(go, PrimitiveShape.Box, new(f.X, h, f.Y), new(0, h * 0.5f, 0), c).castsShadow = true;
                // The band is 0.05 proud on each side and reaches 0.025 above the roof, so it
                // shows all round instead of sinking into the slab.
                Draw(go, PrimitiveShape.Box, new(f.X + 0.1f, 0.25f, f.Y + 0.1f), new(0, h - 0.1f, 0), Color.FromHex("C62828"));
                break;
            case PropKind.Fountain:
                Draw(go, PrimitiveShape.Cylinder, new(f.X, 0.6f, f.Y), new(0, 0.3f, 0), c);
                // The water is centred on the basin's top at 0.6, so its surface lies at 0.625,
                // just clear of the stone.
                Draw(go, PrimitiveShape.Cylinder, new(f.X - 0.5f, 0.05f, f.Y - 0.5f), new(0, 0.6f, 0), Water);
                Draw(go, PrimitiveShape.Cylinder, new(0.5f, h + 0.6f, 0.5f), new(0, (h + 0.6f) * 0.5f, 0), c);
                break;
            case PropKind.Planter:
                Draw(go, PrimitiveShape.Box, new(f.X, 0.6f, f.Y), new(0, 0.3f, 0), c);
                Draw(go, PrimitiveShape.Sphere, new(1.1f, 0.7f, 1.1f), new(0, 0.75f, 0), Leaves);
                break;
            case PropKind.Container:
                Draw(go, PrimitiveShape.Box, new(f.X, h, f.Y), new(0, h * 0.5f, 0), c).pattern = "stripes";
                break;
            default:
                // Any kind without a case becomes a plain box filling its footprint, with a shadow
                // only above 3: a height of exactly 3 casts none.
                Draw(go, PrimitiveShape.Box, new(f.X, h, f.Y), new(0, h * 0.5f, 0), c).castsShadow = h > 3;
                break;
        }
    }
}
