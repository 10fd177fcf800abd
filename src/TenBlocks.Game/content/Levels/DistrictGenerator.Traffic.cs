namespace TenBlocks.Game.Content.Levels;

public static partial class DistrictGenerator
{
    const float WayPointStep = 4f;
    /// <summary>Arcs get a way point at least this often, so a turn is followed point by point.</summary>
    const float ArcStep = 2f;
    /// <summary>How far short of the district's edge a street's turning place ends.</summary>
    const float EdgeMargin = 2f;
    /// <summary>The turning place swings out to this far from the kerb, so that cars round it wide…</summary>
    const float TurnKerbClearance = 1.3f;
    /// <summary>
    /// A car takes the next way point once it is within a few metres of the one it heads for, so it rounds
    /// a tight turn well inside its points: the turning place's points lie this much wider.
    /// </summary>
    const float TurnOvershoot = 2.5f;
    /// <summary>…over this stretch before it.</summary>
    const float TurnFlare = 6f;
    /// <summary>A right turn sweeps wider than the lane's own offset, so cars keep off the corner's kerb.</summary>
    const float TurnWidening = 2f;
    /// <summary>A side street's ground reaches this far beyond its kerbs, over its pavements.</summary>
    const float StreetMargin = 3f;

    /// <summary>
    /// The traffic loop, one way, driving on the right: anticlockwise round the square on the outer
    /// lanes, and at each corner straight on down a street to the district's edge, round the turning
    /// place there, back up the other lane and right into the next side of the square. The loop never
    /// crosses itself, so no car meets another at a junction, and the streets of the wave points carry
    /// traffic both ways. At each corner a short cut turns left into the next side instead, for while a
    /// fight blocks the street. Way points in driving order; the first is the path root.
    /// </summary>
    static TrafficRoute TrafficLoop(int level, DistrictPlan plan)
    {
        float h = plan.size * 0.5f, w = plan.roadWidth, q = w * 0.25f, turn = q + TurnWidening;
        // The four sides of the square in driving order, each with its direction of travel and the
        // position of its street's centre line measured along the side's right.
        (Vector2 d, float c)[] sides =
        [
            (new(1, 0), -plan.streetsZ[0]),   // south side, eastbound
            (new(0, 1), plan.streetsX[^1]),   // east side, northbound
            (new(-1, 0), plan.streetsZ[^1]),  // north side, westbound
            (new(0, -1), -plan.streetsX[0]),  // west side, southbound
        ];
        var points = new List<Vector2>();
        var starts = new int[4];
        var cuts = new (int leave, List<Vector2> points, Footprint street)[4];
        for (int k = 0; k < sides.Length; k++)
        {
            var (d, c) = sides[k];
            float before = sides[(k + 3) % 4].c, after = sides[(k + 1) % 4].c;
            var r = new Vector2(d.Y, -d.X);
            Vector2 P(float u, float v) => d * u + r * v;

            // Out along the right lane, on through the next junction to the turning place, which
            // uses the street's whole width: a car going round it keeps clear of the middle of the street.
            float wide = w * 0.5f - TurnKerbClearance + TurnOvershoot, end = h - EdgeMargin - wide;
            starts[k] = points.Count;
            float u0 = -before + q + turn;
            Line(points, P(u0, c + q), P(end - TurnFlare, c + q));
            // The short cut leaves from the last way point before the junction and turns left into the next side.
            int leave = starts[k] + (int)MathF.Floor((after + q - turn - u0) / Vector2.Distance(points[starts[k]], points[starts[k] + 1]));
            float radius = after + q - Vector2.Dot(points[leave], d);
            var cut = new List<Vector2>();
            Arc(cut, P(after + q - radius, c + q - radius), radius, r, d, MathF.PI * 0.5f);
            cut.RemoveAt(0);
            Line(cut, P(after + q, c + q - radius), P(after + q, c - q - turn));
            var corners = new[] { P(after - w * 0.5f, c - w * 0.5f - StreetMargin), P(h, c + w * 0.5f + StreetMargin) };
            var min = Vector2.Min(corners[0], corners[1]);
            var max = Vector2.Max(corners[0], corners[1]);
            cuts[k] = (leave, cut, new Footprint((min + max) * 0.5f, max - min));

            Line(points, P(end - TurnFlare, c + q), P(end, c + wide));
            // Round the turning place onto the other lane.
            Arc(points, P(end, c), wide, r, d, MathF.PI);
            // Back up to the junction, and right into the next side.
            var corner = P(after + q, c - q);
            Line(points, P(end, c - wide), P(end - TurnFlare, c - q));
            Line(points, P(end - TurnFlare, c - q), corner + d * turn);
            Arc(points, corner + d * turn - r * turn, turn, r, -d, MathF.PI * 0.5f);
        }
        var detours = Enumerable.Range(0, 4).Select(k => new TrafficDetour(cuts[k].leave, starts[(k + 1) % 4],
            [.. cuts[k].points.Select(Flat)], cuts[k].street)).ToList();
        return new TrafficRoute($"Level{level}Road", [.. points.Select(Flat)], [], closed: true, detours);
    }

    static Vector3 Flat(Vector2 p) => new(p.X, 0, p.Y);

    /// <summary>Way points from <paramref name="from"/> up to, not including, <paramref name="to"/>.</summary>
    static void Line(List<Vector2> into, Vector2 from, Vector2 to)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / WayPointStep));
        for (int s = 0; s < steps; s++) into.Add(Vector2.Lerp(from, to, s / (float)steps));
    }

    /// <summary>
    /// Way points on an arc round <paramref name="centre"/>, starting in the direction <paramref name="from"/>
    /// and turning through <paramref name="sweep"/> radians towards <paramref name="towards"/> (a direction
    /// at right angles); the arc's end is left to what follows.
    /// </summary>
    static void Arc(List<Vector2> into, Vector2 centre, float radius, Vector2 from, Vector2 towards, float sweep)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(sweep * radius / ArcStep));
        for (int s = 0; s < steps; s++)
        {
            float a = sweep * s / steps;
            into.Add(centre + (from * MathF.Cos(a) + towards * MathF.Sin(a)) * radius);
        }
    }
}
