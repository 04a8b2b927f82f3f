/*
 * Combines a bone's scale, rotation and position in that order, since row vectors apply the
 * leftmost matrix first.
 */
namespace WildQuarters.Content.Models;

/// <summary>A bone's place within its parent.</summary>
internal record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public readonly Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
