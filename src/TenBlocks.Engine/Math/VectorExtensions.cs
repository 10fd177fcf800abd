namespace TenBlocks.Engine;

/// <summary>
/// The vector vocabulary behaviours use, added to System.Numerics.Vector3.
/// Left-handed, y up: +x right, +y up, +z forward.
/// </summary>
public static class VectorExtensions
{
    extension(Vector3)
    {
        public static Vector3 zero => Vector3.Zero;
        public static Vector3 one => Vector3.One;
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            var delta = target - current;
            float length = delta.Length();
            return length <= maxDistanceDelta || length < 1e-9f ? target : current + delta / length * maxDistanceDelta;
        }

        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
        {
            float sqr = normal.LengthSquared();
            return sqr < 1e-12f ? v : v - normal * (Vector3.Dot(v, normal) / sqr);
        }

        /// <summary>Unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f) return 0f;
            float dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * FloatMath.RadiansToDegrees;
        }

        /// <summary>Angle from one direction to another about an axis, positive when turning clockwise seen from the axis tip (+y turns +z towards +x).</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            float angle = Vector3.Angle(from, to);
            var cross = Vector3.Cross(from, to);
            return Vector3.Dot(axis, cross) < 0f ? -angle : angle;
        }

        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, FloatMath.Clamp01(t));
    }

    extension(Vector3 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector3 normalized { get { float l = v.Length(); return l > 1e-5f ? v / l : Vector3.Zero; } }
        /// <summary>The same vector with y set to zero: its footprint on the ground.</summary>
        public Vector3 flat => new(v.X, 0f, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
    }

    extension(Vector2 v)
    {
        public float magnitude => v.Length();
        public Vector2 normalized { get { float l = v.Length(); return l > 1e-5f ? v / l : Vector2.Zero; } }
    }
}
