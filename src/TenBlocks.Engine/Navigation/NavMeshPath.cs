namespace TenBlocks.Engine;

public enum PathStatus
{
    /// <summary>The path ends at the target.</summary>
    Complete,
    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>No path: no baked ground, or the start is off the ground.</summary>
    Invalid,
}

/// <summary>
/// A path on the baked ground: its corners from start to end and whether it reaches the target.
/// Reuse one object for many queries: its corner buffer is kept, so steady use makes no garbage.
/// </summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> cornerBuffer = new(16);

    /// <summary>The corners from the start point to the end point.</summary>
    public IReadOnlyList<Vector3> corners => cornerBuffer;

    public PathStatus status { get; internal set; } = PathStatus.Invalid;

    /// <summary>Copies the corners into a caller's array; returns how many were written.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, cornerBuffer.Count);
        cornerBuffer.CopyTo(0, results, 0, n);
        return n;
    }

    public void ClearCorners()
    {
        cornerBuffer.Clear();
        status = PathStatus.Invalid;
    }

    /// <summary>Length of the path along its corners, on the ground plane.</summary>
    public float length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < cornerBuffer.Count; i++) sum += NavMesh.FlatDistance(cornerBuffer[i - 1], cornerBuffer[i]);
            return sum;
        }
    }

    internal void CopyFrom(NavMeshPath other)
    {
        cornerBuffer.Clear();
        cornerBuffer.AddRange(other.cornerBuffer);
        status = other.status;
    }
}

/// <summary>Result of a ground query: the point found and how far it is from the query point.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public float distance;
    public bool hit;
}
