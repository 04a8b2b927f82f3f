/*
 * Holds two bounds and draws or tests numbers against them.
 */
namespace ZUVoriv.Core.Util;

/// <summary>A range of numbers, both ends included.</summary>
public class MinMax(float inMin, float inMax)
{
    public float Min = inMin;
    public float Max = inMax;

    public MinMax() : this(0, 0)
    {
    }

    public float GetRandomValue() => Rand.Range(Min, Max);

    public float GetRandomFloat() => GetRandomValue();

    /// <summary>
    /// Rounding gives the ends narrower shares: for 1 to 3, only draws below 1.5 become 1, but 1.5
    /// up to 2.5 become 2.
    /// </summary>
    public int GetRandomInt() => (int)MathF.Round(GetRandomValue(), MidpointRounding.AwayFromZero);

    public bool IsInRange(float inValue) => !(inValue < Min || inValue > Max);

    public override string ToString() => $"Min : {Min}, Max : {Max}";
}
