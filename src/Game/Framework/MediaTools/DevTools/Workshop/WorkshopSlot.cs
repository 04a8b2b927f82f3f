using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>One drawing slot as the workshop shows it: its thumbnail and its delete button.</summary>
public class WorkshopSlot
{
    public RawImage _Thumbnail = null!;
    public UIWidget _BtnDelete = null!;
}
