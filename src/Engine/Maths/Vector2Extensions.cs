/*
 * Lifts plane vectors to Z = 0, lets the Vector3 helper do the work and drops Z again, so both
 * share the same tolerances. In SignedAngle the cross product of two such vectors lies along Z,
 * which gives the sign: (1, 0) to (0, 1) is 90, and the reverse is -90.
 */
namespace WildQuarters.Engine;

/// <summary>The plane's share of <see cref="Vector3Extensions"/>.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        // Zero when too short, as in three dimensions.
        public Vector2 Normalized => v.WithZ(0).Normalized.XY;

        public Vector2 WithX(float x) => v with { X = x };

        public Vector2 WithY(float y) => v with { Y = y };

        public Vector3 WithZ(float z) => new(v, z);

        public bool IsNear(Vector2 other) => v.WithZ(0).IsNear(other.WithZ(0));

        public Vector2 ClampLength(float max) => v.WithZ(0).ClampLength(max).XY;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
            Vector3.MoveTowards(from.WithZ(0), to.WithZ(0), maxStep).XY;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0), to.WithZ(0));

        /// <summary>Anticlockwise is positive.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(from.WithZ(0), to.WithZ(0), Vector3.UnitZ);
    }
}
