namespace WildQuarters.Engine.Rendering;

/// <summary>A number that is one constant, or drawn at random between two.</summary>
public struct Amount(float min, float max)
{
    public float Min = min;

    /// <summary>Leave it out, or no larger than the minimum, for a constant.</summary>
    public float Max = max;

    public readonly bool IsConstant => Max <= Min;

    public readonly float Largest => MathF.Max(Min, Max);

    public static implicit operator Amount(float constant) => new(constant, constant);

    public static Amount operator *(Amount amount, float factor) => new(amount.Min * factor, amount.Max * factor);

    public readonly float Pick() => IsConstant ? Min : Rand.Range(Min, Max);
}
