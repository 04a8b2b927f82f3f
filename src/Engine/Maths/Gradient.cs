namespace WildQuarters.Engine;

/// <summary>Colours spread evenly from 0 to 1.</summary>
public sealed class Gradient
{
    public Color[] Colors = [];

    public Gradient()
    {
    }

    public Gradient(params Color[] colors) => Colors = colors;

    /// <summary>White when there are no colours.</summary>
    public Color Evaluate(float t)
    {
        if (Colors.Length == 0)
        {
            return Color.White;
        }

        float place = Maths.Clamp01(t) * (Colors.Length - 1);
        return Color.Lerp(Colors[(int)place], Colors[Maths.CeilToInt(place)], place - (int)place);
    }
}
