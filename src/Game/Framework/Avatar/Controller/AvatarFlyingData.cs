/*
 * Holds the tuning numbers for flight as plain mutable fields with defaults, and Clone makes a set
 * that can be changed without touching the one it came from.
 */
namespace ZUVoriv.Avatar;

/// <summary>How the keeper flies and glides: turning, speeds, flaps, braking and the pitch and roll limits.</summary>
public sealed class AvatarFlyingData
{
    public float _RollTurnRate = 1.3f;
    public float _RollDampRate = 1.8f;
    public float _YawTurnRate = 2;

    /// <summary>The share of the turning left at speed 120.</summary>
    public float _YawTurnFactor = 0.3f;
    public float _PitchTurnRate = 1.5f;
    public float _PitchDampRate = 1.5f;
    public MinMax _Speed = new(4, 16);
    public float _Acceleration = 1.5f;
    public float _ManualFlapAccel = 2;
    public float _ManualFlapTimer = 1;
    public float _SpeedDampRate = 10;
    public float _BrakeDecel = 0.5f;
    public float _ClimbAccelRate = 0.2f;
    public float _DiveAccelRate = 1;
    public float _SpeedModifierOnCollision = 1;
    public float _BounceOnCollision = 3;
    public float _GlideDownMultiplier = 0.5f;
    /// <summary>
    /// Starts at 0, unlike the climb and dive multipliers below, which start at 1.
    /// </summary>
    public float _GravityModifier;
    public float _GravityClimbMultiplier = 1;
    public float _GravityDiveMultiplier = 1;
    public float _FlyingMaxUpPitch = 40;
    public float _FlyingMaxDownPitch = 50;
    /// <summary>
    /// Gliding allows a shallower climb than flying, 30 against 40, while both may dive to 50.
    /// </summary>
    public float _GlidingMaxUpPitch = 30;
    public float _GlidingMaxDownPitch = 50;
    public float _MaxRoll = 40;
    public float _FlyingPositionBoostFactor = 1;

    public AvatarFlyingData Clone()
    {
        // The memberwise copy carries over each number; the speed range is then built anew from
        // its two bounds, so that changing the copy's range leaves this one's alone.
        var copy = (AvatarFlyingData)MemberwiseClone();
        copy._Speed = new MinMax(_Speed.Min, _Speed.Max);
        return copy;
    }
}
