/*
 * Adds building, reading and stepping of rotations in degrees to Quaternion. LookRotation builds a
 * rotation from three axes and falls back to FromTo, which ends in AngleAxis; RotateTowards
 * measures with Angle and steps with SlerpClamped. Directions and axes passed in need not have
 * length 1, as they are normalized on the way.
 */
namespace WildQuarters.Engine;

/// <summary>Rotations in degrees. Euler angles turn about Z, then X, then Y; in a * b, b turns first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        /// <summary>No rotation for the all-zero quaternion.</summary>
        public Quaternion Normalized => q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);

        /// <summary>Each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q.Normalized);
                // This is the cosine of the pitch, never negative, so pitch stays within 90
                // degrees of level: Euler(100, 0, 0) reads back as about (80, 180, 180). Near
                // zero, yaw and roll turn about the same line, so yaw takes the whole turn and
                // roll is 0.
                float level = MathF.Sqrt((m.M31 * m.M31) + (m.M33 * m.M33));
                float pitch = MathF.Atan2(-m.M32, level);
                return level < 1e-4f
                    ? new Vector3(Degrees(pitch), Degrees(MathF.Atan2(-m.M13, m.M11)), 0)
                    : new Vector3(Degrees(pitch), Degrees(MathF.Atan2(m.M31, m.M33)), Degrees(MathF.Atan2(m.M12, m.M22)));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        // A zero axis leaves only W, which the last Normalized makes into no rotation.
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians).Normalized;

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            // Here forward runs along up, or either is zero, so up cannot settle the roll. A zero
            // forward ends as no rotation.
            if (x == Vector3.Zero)
            {
                return FromTo(Vector3.UnitZ, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            // The directions are the same or opposite, so the cross product gives no axis. Any
            // axis at right angles will do for a turn of 0 or 180; X replaces Y as the helper when
            // the direction is too close to Y.
            if (axis == Vector3.Zero)
            {
                axis = Vector3.ProjectOnPlane(MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, from);
            }

            return AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            // The vector part and W give the sine and cosine of half the turn. W loses its sign
            // because q and -q are the same rotation, which keeps the answer from 0 to 180.
            Quaternion turn = Quaternion.Conjugate(from) * to;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadiansToDegrees;
        }

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from, to, Maths.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Maths.Clamp01(t));

        // Of a 90 degree turn with a limit of 30, a third is taken. The first branch also keeps a
        // zero angle from dividing a limit of zero; a negative limit clamps to no turn.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Angle(from, to) is var angle && angle <= maxDegrees ? to : SlerpClamped(from, to, maxDegrees / angle);
    }

    /// <summary>Rounding noise around zero must not read as nearly 360.</summary>
    private static float Degrees(float radians) =>
        MathF.Abs(radians) < 2e-6f ? 0 : (radians * Maths.RadiansToDegrees) + (radians < 0 ? 360 : 0);
}
