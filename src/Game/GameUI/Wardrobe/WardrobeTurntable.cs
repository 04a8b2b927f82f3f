using ZUVoriv.Avatar;
using ZUVoriv.UI;

namespace WQZoo.Wardrobe;

/// <summary>
/// The wardrobe's turntable. Its turn buttons turn the keeper while held, and a press too short to be a hold turns it a
/// step, so that a child's click on an arrow is seen to do something.
/// </summary>
public sealed class WardrobeTurntable : UIAvatarDisplay
{
    /// <summary>Degrees that one click of a turn button turns the keeper.</summary>
    private float m_ClickTurn = 45;

    /// <summary>Seconds a button must be held for its press to count as a hold rather than a click.</summary>
    private float m_ShortestHold = 0.3f;

    private float mHeld;

    protected override void OnPressRepeated(UIWidget widget)
    {
        base.OnPressRepeated(widget);
        if (IsTurnButton(widget))
        {
            mHeld += Time.Delta;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (IsTurnButton(widget))
        {
            if (mHeld < m_ShortestHold)
            {
                Turn(widget == _RotateLeftButton ? m_ClickTurn : -m_ClickTurn);
            }

            mHeld = 0;
        }
    }

    private bool IsTurnButton(UIWidget widget) => widget == _RotateLeftButton || widget == _RotateRightButton;
}
