namespace WildQuarters.Engine;

/// <summary>The world's random numbers, which repeat when the host gives a seed.</summary>
public static class Rand
{
    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => World.Current.Random.Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            return new Vector3(OnUnitCircle * MathF.Sqrt(1 - (z * z)), z);
        }
    }

    public static Vector2 OnUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);

    /// <summary>The maximum is left out, unless it is the minimum too.</summary>
    public static int Range(int min, int max) =>
        min <= max ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
