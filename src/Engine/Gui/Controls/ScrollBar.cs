/*
 * Maps a value from 0 to 1 onto a handle that fills a share of the track, and turns presses and
 * drags on the track back into that value.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Shows, and sets, how far a view has scrolled.</summary>
public class ScrollBar : TrackControl
{
    private float m_Value;
    private float m_Size = 0.2f;
    private float mGrip;

    public float Value
    {
        get => m_Value;
        set
        {
            float previous = m_Value;
            Show(value, m_Size);
            if (m_Value != previous)
            {
                Changed.Raise(m_Value);
            }
        }
    }

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get => m_Size;
        set => Show(m_Value, value);
    }

    /// <summary>
    /// The handle can only travel over the track it does not cover: value 0.5 and size 0.2 span 0.4
    /// to 0.6.
    /// </summary>
    private float HandleStart => m_Value * (1 - m_Size);

    /// <summary>Moves the handle without raising <see cref="TrackControl.Changed"/>.</summary>
    public void Show(float value, float size)
    {
        m_Value = Math.Clamp(value, 0, 1);
        m_Size = Math.Clamp(size, 0.1f, 1);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        float along = FractionAt(pointer) - HandleStart;
        // A press on the handle keeps its offset; one beside it centres the handle there. Set
        // before the base call, which slides at once.
        mGrip = along >= 0 && along <= m_Size ? along : m_Size / 2;
        base.OnPointerDown(pointer);
    }

    protected override void SlideTo(float fraction) => Value = m_Size < 1 ? (fraction - mGrip) / (1 - m_Size) : m_Value;

    protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + m_Size);
}
