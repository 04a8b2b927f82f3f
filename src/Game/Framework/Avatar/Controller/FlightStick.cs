namespace ZUVoriv.Avatar;

/// <summary>
/// The stick that the keys stand in for in flight. The flight banks at a rate while the stick is held and keeps its bank
/// once it is let go, so raw keys that jump between nothing and a full push tip it into a long turn that runs on after the
/// key is up. Here the keys push the stick in as a thumb would, the stick asks for a share of the full bank, and the
/// thumb steers the bank to it: a short press banks a little, and a key let go levels the wings.
/// </summary>
internal sealed class FlightStick(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    /// <summary>The share of the full bank that the stick asks for now, right positive, eased towards the keys.</summary>
    private float mAsked;

    /// <summary>What the flight is told the stick reads this frame, from -1 (left) to 1 (right).</summary>
    public float Read(float keys, bool aimsByAttitude)
    {
        AvatarFlyingData? d = Owner.mFlyingData;
        if (!Owner.IsFlyingOrGliding() || aimsByAttitude || d == null || d._MaxRoll <= 0)
        {
            // An on-screen stick that aims by attitude is a thumb already.
            mAsked = 0;
            return keys;
        }

        EaseTowards(keys);
        float banked = -Owner.pFlyingRoll * 360 / d._MaxRoll;
        return Math.Clamp(Owner._FlightStickLevelling * (mAsked - banked), -1, 1);
    }

    private void EaseTowards(float keys)
    {
        bool pushing = MathF.Abs(keys) > MathF.Abs(mAsked) && MathF.Sign(keys) != -MathF.Sign(mAsked);
        float seconds = pushing ? Owner._RiddenTurnEase : Owner._FlightStickReturn;
        if (seconds <= 0)
        {
            mAsked = keys;
            return;
        }

        float step = Time.Delta / seconds;
        mAsked = keys > mAsked ? MathF.Min(mAsked + step, keys) : MathF.Max(mAsked - step, keys);
    }
}
