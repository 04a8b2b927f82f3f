using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A linked habitat in the support structure's card.</summary>
public class UIHabitatInfoWidget : UIWidget
{
    public UIWidget _TxtName = null!;
    public UIWidget _IcoImage = null!;
    public UIWidget _TxtSize = null!;
    public UIWidget _BtnRemove = null!;
    public UITimerWidget _TxtTime = null!;

    /// <summary>Words a scene may give for the minutes and seconds of the link's wait; the timer writes its own.</summary>
    public LocaleString _MinsText = new("m");
    public LocaleString _SecsText = new("s");
}
