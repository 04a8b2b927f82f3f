/*
 * Shows how many days are left, over the calendar, until the back button closes it.
 */
using ZUVoriv.UI;

namespace WQZoo.Calendar;

/// <summary>Says that the month is about to end.</summary>
public sealed class UICalendarWarning : UI
{
    public UIWidget m_Text = null!;

    public void Show(int daysLeft)
    {
        m_Text.pText = UICalendar.pInstance.m_Texts.Text(CalendarGeneral.MonthEndInMoreDays, daysLeft);
        pVisible = true;
        // Exclusivity taken here is given back in CloseWarning, so closing has to go through that
        // method and not just hide the dialog.
        SetExclusive();
    }

    public void CloseWarning()
    {
        RemoveExclusive();
        pVisible = false;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            CloseWarning();
        }
    }
}
