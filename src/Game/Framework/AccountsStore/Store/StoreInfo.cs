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

    public StoreMenuItemData[] _MenuData = [];

    /// <summary>The store has a tab.</summary>
    public bool _Show = true;

    public bool _DisableItemDrag;
}
