/*
 * Moves and turns a transform by assigning its position, rotation or localRotation. The side of
 * the multiplication picks the axes: a turn on the right acts about the object's own axes, one on
 * the left about the world's. The shorter overloads only forward to the full ones.
 */
namespace TenBlocks.Engine;

public sealed partial class Transform
{
    /// <summary>
    /// A Self offset is turned by the rotation but not scaled, so (0, 0, 2) covers two units along
    /// the object's own Z axis.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? rotation * translation : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = localRotation * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    /// <summary>Orbits the object about a world point and axis, turning it with the orbit.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Only the offset from the pivot is turned: half a turn about Y around the origin takes
        // (3, 0, 0) to (-3, 0, 0).
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Within a millionth of a unit there is no usable direction, so the rotation stays
        // unchanged.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);
}
