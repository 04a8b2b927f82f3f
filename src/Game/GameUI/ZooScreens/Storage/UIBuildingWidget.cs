using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One building or enrichment in the building storage's list.</summary>
public class UIBuildingWidget : UIZooStorageWidget
{
    public UIWidget _BtnSell = null!;
}
