/*
 * Adds directions, angles and limited steps to Vector3. Normalized carries much of the rest, and
 * its zero answer is a signal that callers such as Quaternion.LookRotation test for. The two
 * extension classes lean on each other: TurnTowards goes through Quaternion.FromTo and
 * RotateTowards, which use Angle and ProjectOnPlane from here. Slerp takes its direction from
 * TurnTowards and blends the length separately.
 */
namespace WildQuarters.Engine;

/// <summary>Left-handed, Y up, Z forward. Angles are in degrees.</summary>
public static class Vector3Extensions
{
    private const float Tiny = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > Tiny ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);

        public Vector2 XZ => new(v.X, v.Z);

        public Vector3 WithX(float x) => v with { X = x };

        public Vector3 WithY(float y) => v with { Y = y };

        public Vector3 WithZ(float z) => v with { Z = z };

        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(v, other) < Tiny * Tiny;

        // Comparing squares spares a root but hides the sign of max, which must be zero or more.
        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        // Within one step it returns the goal itself, so it arrives exactly: from 0 to 10 by 4
        // gives 4, 8, 10.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + ((to - from).Normalized * maxStep);

        // Both arguments grow with the product of the lengths, so neither vector needs
        // normalizing, and small angles stay more exact than with an arccosine.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

        // Forward to Right about Up is 90, since their cross product points up. Exactly opposite
        // directions give 180, as Sign counts zero as positive.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        // Onto a zero vector this is zero, so ProjectOnPlane then returns its vector unchanged.
        public static Vector3 Project(Vector3 vector, Vector3 onto) => onto.Normalized * Vector3.Dot(vector, onto.Normalized);

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

        /// <summary>Turns the direction and blends the length.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t) =>
            TurnTowards(from, to, Angle(from, to) * Maths.Clamp01(t)).Normalized * Maths.Lerp(from.Length(), to.Length(), t);

        /// <summary>Keeps the length.</summary>
        public static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees) =>
            Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(from, to), maxDegrees) * from;

        // Each axis springs on its own, and the caller must keep the velocity from one call to the
        // next.
        public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float settleTime, float delta) => new(
            Maths.SmoothDamp(from.X, to.X, ref velocity.X, settleTime, delta),
            Maths.SmoothDamp(from.Y, to.Y, ref velocity.Y, settleTime, delta),
            Maths.SmoothDamp(from.Z, to.Z, ref velocity.Z, settleTime, delta));
    }
}
