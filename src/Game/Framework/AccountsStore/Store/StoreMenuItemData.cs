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

    /// <summary>The most items the tab lists; -1 lists all.</summary>
    public int _MaxItemsLimit = -1;

    public StoreType _StoreType = StoreType.GameStore;
    public StorePreviewCategory _PreviewMode = StorePreviewCategory.Normal3D;
    public bool _BlockItemRotation;
    public bool _PreviewDefaultItem;
    public int _DefaultItemIndex;

    /// <summary>The tab is listed. The screens switch this as they find items for it.</summary>
    public bool _IsEnabled = true;

    /// <summary>What a tab sells: in-app products for real money, or items for the game's currencies.</summary>
    public enum StoreType
    {
        IAPStore = 0,
        GameStore = 1,
    }
}
