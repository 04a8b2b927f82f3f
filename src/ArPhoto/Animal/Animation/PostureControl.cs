/*
 * Turns the head in the frame's sense when the move is mostly sideways, and blends directly for
 * small or mostly vertical moves.
 */
namespace ZERezedAD;

/// <summary>The head control for a head bone that no clip moves.</summary>
public sealed class PostureControl : HeadPosture
{
    protected override Vector3 ChooseSide(Vector3 direction) =>
        Vector3.Angle(Forward, direction) >= 179 ? (direction + Vector3.Right * 0.05f).Normalized : direction;

    protected override void Relax(float amount) =>
        Head.LocalRotation = Quaternion.Lerp(Head.LocalRotation, Quaternion.Identity, amount);

    public override Quaternion HeadBoneLerp(Quaternion p, Quaternion q, float t)
    {
        (Vector3 from, Vector3 to) = (p * Vector3.Forward, q * Vector3.Forward);
        Vector3 turn = Vector3.Cross(from, to);
        // The length is the sine of the angle, so 0.05 rules out turns within about 3 degrees of 0
        // or 180.
        if (turn.Length() > 0.05f && MathF.Abs(turn.Y) >= MathF.Abs(turn.X))
        {
            return LerpInSense(p, q, t, turn.Y * HeadLerpDir >= 0);
        }

        return Vector3.Dot(from, to) > 0 ? Quaternion.Lerp(p, q, t) : p;
    }
}
