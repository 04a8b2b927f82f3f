using ZUVoriv.Avatar;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo.Wardrobe;

/// <summary>
/// The game's wardrobe: leaving it goes back to where it was opened from, else where its settings say. Choosing a kind
/// of thing worn on the head or the feet brings the camera close to it, and any other kind takes it back to the whole
/// keeper.
/// </summary>
public sealed class UIWardrobe : UIAvatarCustomization
{
    public override void OnClose()
    {
        if (Wardrobe.ReturnLevel is { Length: > 0 } back && back != Wardrobe.Level)
        {
            SaveAvatarCustomization();
            ResourceManager.LoadLevel(back);
            return;
        }

        base.OnClose();
    }

    protected override void OnSelected(UIWidget? widget, ZUVoriv.UI.UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        if (fromUI == _PartCategoriesMenu && widget?.pData is PartCategory category)
        {
            _UIAvatarDisplay?.DoZoomInOut(category._ShowZoomed, category._PartName);
        }
    }

    protected override void OnUpdate()
    {
        // The wardrobe may be the first to need the keeper's record, which its first use fetches.
        if (!AvatarData.pIsReady)
        {
            _ = AvatarData.pInstance;
        }

        base.OnUpdate();
    }
}
