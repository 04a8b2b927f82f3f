/*
 * Treats a row as open only when the widget asked about is the row itself.
 */
namespace WQZoo.Quest;

public class UIQuestWidget : ZUVoriv.UI.UIWidget
{
    public bool IsOpen(ZUVoriv.UI.UIWidget widget) => widget == this;
}
