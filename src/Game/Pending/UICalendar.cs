/*
 * Exposes the calendar button through a shared instance; check both for null.
 */
namespace WQZoo.Calendar;
public class UICalendar : Component
{
    public static UICalendar? pInstance { get; set; }
    public ZUVoriv.UI.UIWidget? m_CalendarButton;
}
