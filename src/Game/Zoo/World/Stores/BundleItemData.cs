using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Dresses a widget with a catalogue item's picture, or with a stand-by when that cannot be loaded.</summary>
public class BundleItemData(CatalogItem item, Texture? defaultTexture) : BundleUIItemData(item.ItemImageUrl, item.Rollover ?? "")
{
    public readonly CatalogItem _CatalogItem = item;
    public readonly Texture? _DefaultTexture = defaultTexture;

    public override void OnAllDownloaded() => DressAsRow(_DefaultTexture);

    public override void ShowLoadingItem(bool inShow) => ShowLoadingMark(inShow);
}
