using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>One store and its tab.</summary>
public sealed class StoreInfo
{
    /// <summary>For the zoo, the id of the backend's store.</summary>
    public string _Name = "";

    public LocaleString _DisplayText = new();
    public TooltipInfo? _TooltipInfo;
    public AudioClip? _RollOverVO;
    public Sprite? _Icon;

    /// <summary>Played when the store is opened or switched to.</summary>
    public AudioSequencer? _IntroVO;

    /// <summary>The tab opened by default; the fallback tab is <see cref="_MobileDefaultCatName"/> when that is set.</summary>
    public string _DefaultCatName = "";

    public string _MobileDefaultCatName = "";

    /// <summary>The web-service stores whose items this store shows, loaded together.</summary>
    public int[] _IDs = [];

    public string _PFID = "";
    public AudioClip? _CompletedVO;
    public AudioClip? _CompletedSFX;

    /// <summary>The rank type against which the items are locked, and the message for a locked one ("{{RANK}}").</summary>
    public int _RankTypeID = 1;

    public LocaleString _RankLockedText = new("You need rank {{RANK}} for this.");
    public AudioClip? _RankLockedClip;

    public StoreMenuItemData[] _MenuData = [];

    /// <summary>An item held in its most count is refused with the text "Purchased Item Lock".</summary>
    public bool _ShowPurchasedItem;

    public bool _OnlyForPet;
    public bool _ShowSale;

    /// <summary>The store has a tab.</summary>
    public bool _Show = true;

    public bool _DisableItemDrag;

    public StoreMenuItemData? GetCategory(string? name) =>
        string.IsNullOrEmpty(name) ? null : Array.Find(_MenuData, entry => entry != null && entry._Name == name);

    public StoreMenuItemData? GetDefaultCategory() => GetCategory(_DefaultCatName);

    public StoreFilter? GetDefaultFilter() => GetDefaultCategory()?._Filter;
}
