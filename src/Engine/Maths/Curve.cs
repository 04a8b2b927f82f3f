/*
 * Finds the two keys around a time with a linear scan and blends them with a cubic. Keys must
 * already be in time order: the scan stops at the first later key, and nothing here sorts them.
 */
namespace WildQuarters.Engine;

/// <summary>A value over time through keys in time order. Beyond its ends it stays level.</summary>
public sealed class Curve
{
    public CurveKey[] Keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public float Duration => Keys.Length == 0 ? 0 : Keys[^1].Time;

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue, 0, 0), new CurveKey(endTime, endValue, 0, 0));

    public float Evaluate(float time)
    {
        int next = 0;
        // Equal times are stepped over, so the next key is strictly later than the time and the
        // span in Between stays above zero, even where two keys share a time.
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        return Keys.Length == 0 ? 0
            : next == 0 ? Keys[0].Value
            : next == Keys.Length ? Keys[^1].Value
            : Between(Keys[next - 1], Keys[next], time);
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float rise = to.Value - from.Value;
        // A null slope makes the product null and falls back to the rise. With both missing, the
        // higher terms cancel (3r - 2r - r and r + r - 2r), leaving a straight line.
        float leave = (from.OutSlope * span) ?? rise;
        float arrive = (to.InSlope * span) ?? rise;
        float t = (time - from.Time) / span;
        return from.Value + (t * (leave + (t * ((3 * rise) - (2 * leave) - arrive + (t * (leave + arrive - (2 * rise)))))));
    }
}
