using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One tab of the currency store.</summary>
public sealed class UICurrencyStoreMenuData
{
    /// <summary>The catalogue category of the packs that it lists.</summary>
    public string _Name = "";

    public UIToggleButton _Toggle = null!;
    public UIMenu _Menu = null!;
}
