/*
 * Tests parameter values, held as floats whatever their kind, against the numbers parsed from a
 * controller's condition text.
 */
namespace WildQuarters.Engine.Animation;

/// <summary>One test of a parameter.</summary>
internal readonly record struct Condition(int Parameter, Comparison Comparison, float Value, bool ConsumesTrigger)
{
    /// <summary>
    /// An empty list holds, so a group member with no conditions of its own is accepted as soon as
    /// it is tried.
    /// </summary>
    public static bool AllHold(Condition[] conditions, float[] values)
    {
        foreach (Condition condition in conditions)
        {
            if (!condition.Holds(values[condition.Parameter]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(float actual) => Comparison switch
    {
        Comparison.Equal => actual == Value,
        Comparison.NotEqual => actual != Value,
        Comparison.Less => actual < Value,
        _ => actual > Value,
    };
}
