namespace TenBlocks.Engine;

/// <summary>
/// Agents of one size band by the square of ground they stand on (squares of a given side, hashed
/// into a table twice the crowd's size), kept up to date as they are pushed, so the agents near a
/// point are found without looking at the rest.
/// </summary>
internal sealed class SeparationGrid
{
    int[] head = new int[32];
    int[] next = new int[16], prev = new int[16], bucketOf = new int[16], seen = new int[16];
    int mask = 31;
    int agents, members;
    int stamp;
    float cell = 1f;

    /// <summary>Takes in the agents of the list whose radius lies in (<paramref name="above"/>, <paramref name="upTo"/>].</summary>
    public void Fill(List<NavMeshAgent> list, float side, float above, float upTo)
    {
        int n = agents = list.Count;
        cell = side;
        int size = 32;
        while (size < n * 2) size *= 2;
        if (head.Length != size) head = new int[size];
        mask = size - 1;
        Array.Fill(head, -1);
        if (next.Length < n)
        {
            int m = Math.Max(n, next.Length * 2);
            next = new int[m];
            prev = new int[m];
            bucketOf = new int[m];
            seen = new int[m];
        }
        members = 0;
        for (int i = 0; i < n; i++)
        {
            seen[i] = 0;
            float r = list[i].radius;
            bool mine = r > above && r <= upTo;
            bucketOf[i] = -1;
            if (!mine) continue;
            members++;
            Link(i, BucketAt(list[i].Planned));
        }
        stamp = 0;
    }

    /// <summary>The agent stands somewhere else now.</summary>
    public void Move(int i, Vector3 at)
    {
        if (bucketOf[i] < 0) return; // not one of this grid's
        int b = BucketAt(at);
        if (b == bucketOf[i]) return;
        Unlink(i);
        Link(i, b);
    }

    /// <summary>
    /// The agents after <paramref name="after"/> in the list standing in the squares that reach within
    /// <paramref name="range"/> of the point (so every one closer than that, and a few further), in the
    /// list's order.
    /// </summary>
    public int Near(Vector3 at, float range, int after, int[] into, int count = 0)
    {
        stamp++;
        if (members == 0) return count;
        int first = count;
        int x0 = Coord(at.X - range), x1 = Coord(at.X + range), z0 = Coord(at.Z - range), z1 = Coord(at.Z + range);
        // A point far off the ground (a body flung away) looks at everyone rather than at squares without end.
        if ((long)x1 - x0 > 64 || (long)z1 - z0 > 64) return All(after, into, count);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                for (int j = head[Bucket(x, z)]; j >= 0; j = next[j])
                {
                    // Squares sharing a bucket would list an agent twice.
                    if (j <= after || seen[j] == stamp) continue;
                    seen[j] = stamp;
                    into[count++] = j;
                }
        into.AsSpan(first, count - first).Sort();
        return count;
    }

    int All(int after, int[] into, int count)
    {
        int first = count;
        for (int j = after + 1; j < agents; j++)
            if (bucketOf[j] >= 0) into[count++] = j;
        into.AsSpan(first, count - first).Sort();
        return count;
    }

    int Coord(float v)
    {
        float c = MathF.Floor(v / cell);
        return float.IsFinite(c) ? (int)Math.Clamp(c, -1e9f, 1e9f) : 0;
    }

    int BucketAt(Vector3 p) => Bucket(Coord(p.X), Coord(p.Z));

    int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) & (uint)mask);

    void Link(int i, int b)
    {
        bucketOf[i] = b;
        prev[i] = -1;
        next[i] = head[b];
        if (head[b] >= 0) prev[head[b]] = i;
        head[b] = i;
    }

    void Unlink(int i)
    {
        int b = bucketOf[i];
        if (prev[i] >= 0) next[prev[i]] = next[i];
        else head[b] = next[i];
        if (next[i] >= 0) prev[next[i]] = prev[i];
    }
}
