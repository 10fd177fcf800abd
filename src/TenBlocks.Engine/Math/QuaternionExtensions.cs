namespace TenBlocks.Engine;

/// <summary>
/// Rotations in degrees on System.Numerics.Quaternion. Euler(x, y, z) applies z, then x, then y;
/// a positive rotation about +y turns +z towards +x. <c>a * b</c> applies b first, then a.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion identity => Quaternion.Identity;

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.AngleAxis(y, Vector3.UnitY) * Quaternion.AngleAxis(x, Vector3.UnitX) * Quaternion.AngleAxis(z, Vector3.UnitZ);

        public static Quaternion Euler(Vector3 euler) => Quaternion.Euler(euler.X, euler.Y, euler.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            var n = axis.normalized;
            return n == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(n, degrees * FloatMath.DegreesToRadians);
        }

        /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up is as near <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var f = forward.normalized;
            if (f == Vector3.Zero) return Quaternion.Identity;
            var r = Vector3.Cross(up, f);
            if (r.LengthSquared() < 1e-10f)
            {
                // Looking straight along up: pick any right-angle that keeps the basis valid.
                r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
            }
            r = Vector3.Normalize(r);
            var u = Vector3.Cross(f, r);
            // Columns: right, up, forward.
            var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Spherical blend with t clamped to [0, 1].</summary>
        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, FloatMath.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            float angle = Quaternion.AngleBetween(from, to);
            return angle <= maxDegrees || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
        }

        /// <summary>Angle between two rotations in degrees, in [0, 180].</summary>
        public static float AngleBetween(Quaternion a, Quaternion b)
        {
            float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * FloatMath.RadiansToDegrees;
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var a = from.normalized; var b = to.normalized;
            float dot = Vector3.Dot(a, b);
            if (dot > 0.999999f) return Quaternion.Identity;
            if (dot < -0.999999f)
            {
                var axis = Vector3.Cross(Vector3.UnitX, a);
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
                return Quaternion.AngleAxis(180f, axis);
            }
            var c = Vector3.Cross(a, b);
            return Quaternion.Normalize(new Quaternion(c, 1f + dot));
        }

        public static Vector3 operator *(Quaternion q, Vector3 v) => Vector3.Transform(v, q);
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees, each in [0, 360), such that Euler(result) == q.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                var n = Quaternion.Normalize(q);
                // Rotation matrix terms for the z-x-y order.
                float sinX = 2f * (n.W * n.X - n.Y * n.Z);
                float x, y, z;
                if (MathF.Abs(sinX) > 0.99999f)
                {
                    x = MathF.CopySign(MathF.PI / 2f, sinX);
                    y = MathF.Atan2(-2f * (n.X * n.Z - n.W * n.Y), 1f - 2f * (n.Y * n.Y + n.Z * n.Z));
                    z = 0f;
                }
                else
                {
                    x = MathF.Asin(sinX);
                    y = MathF.Atan2(2f * (n.X * n.Z + n.W * n.Y), 1f - 2f * (n.X * n.X + n.Y * n.Y));
                    z = MathF.Atan2(2f * (n.X * n.Y + n.W * n.Z), 1f - 2f * (n.X * n.X + n.Z * n.Z));
                }
                return new Vector3(Wrap(x * FloatMath.RadiansToDegrees), Wrap(y * FloatMath.RadiansToDegrees), Wrap(z * FloatMath.RadiansToDegrees));
            }
        }
    }

    static float Wrap(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        return r >= 360f ? 0f : r;
    }
}
