using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>One category tab of a store.</summary>
public sealed class StoreMenuItemData
{
    /// <summary>For the zoo, a catalogue tag.</summary>
    public string _Name = "";

    public LocaleString _DisplayText = new();
    public TooltipInfo? _TooltipInfo;
    public Sprite? _Background;
    public AudioClip? _RollOverVO;
    public StoreFilter _Filter = new();
    public bool _DisableItemDrag;

    /// <summary>The tab is listed. The screens switch this as they find items for it.</summary>
    public bool _IsEnabled = true;
}
