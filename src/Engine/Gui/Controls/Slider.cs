/*
 * Keeps a number within Min and Max, places the fill and handle by its fraction of that range, and
 * turns a pointer's fraction back into a number.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Picks a number between two limits.</summary>
public class Slider : TrackControl
{
    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? Fill;

    public bool WholeNumbers;

    private float m_Min;
    private float m_Max = 1;
    private float m_Value;

    public float Min
    {
        get => m_Min;
        set
        {
            m_Min = value;
            // Assigned again to fit the new limit, which can raise Changed, and to move the
            // handle, whose place depends on both limits.
            Value = m_Value;
        }
    }

    public float Max
    {
        get => m_Max;
        set
        {
            m_Max = value;
            Value = m_Value;
        }
    }

    public float Value
    {
        get => m_Value;
        set
        {
            float previous = m_Value;
            // Min wins if the limits cross: 5 and 3 give 5. Halves round to the even number, so
            // 2.5 becomes 2.
            m_Value = MathF.Max(m_Min, MathF.Min(m_Max, WholeNumbers ? MathF.Round(value) : value));
            ShowValue();
            if (m_Value != previous)
            {
                Changed.Raise(m_Value);
            }
        }
    }

    public float Fraction => m_Max > m_Min ? (m_Value - m_Min) / (m_Max - m_Min) : 0;

    protected override void SlideTo(float fraction) => Value = float.Lerp(m_Min, m_Max, fraction);

    protected override void ShowValue()
    {
        Span(Fill, 0, Fraction);
        Span(Handle, Fraction, Fraction);
    }
}
