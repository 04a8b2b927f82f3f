using ZUVoriv.UI;

namespace WQZoo.Calendar;

/// <summary>An entry of the calendar's list of pass levels.</summary>
public sealed class DropDownButton : UIButton
{
    public int pValue { get; set; }
}
