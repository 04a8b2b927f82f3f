/*
 * Makes the daily gifts button reachable through a shared instance that may be null.
 */
namespace WQZoo.ShortTermBonus;
public class UIShortTermBonus : Component
{
    public static UIShortTermBonus? pInstance { get; set; }
    public ZUVoriv.UI.UIWidget? DailyGiftsButton;
}
