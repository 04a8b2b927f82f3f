using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.UI;

namespace WQZoo.Wardrobe;

/// <summary>
/// The wardrobe's things of one kind, where what the keeper wears now carries the menu's chosen frame from the moment the
/// list is shown, and a pressed thing takes the frame over as any menu's chosen row does.
/// </summary>
public sealed class WardrobeItemsMenu : UIAvatarItemsMenu
{
    /// <summary>Rows come with their pictures one by one; each may be the one that is worn.</summary>
    public override void OnItemLoaded(AvatarItemData idata)
    {
        base.OnItemLoaded(idata);
        MarkWorn();
    }

    /// <summary>The frame stands behind the chosen tile, so that it rings the tile rather than covering its picture.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_SelectionHighlight is { } frame && frame.Transform.Parent != Transform && frame.Transform.SiblingIndex != 0)
        {
            frame.Transform.SetAsFirstSibling();
        }
    }

    /// <summary>Marks the row of the thing that is worn, unless a row was pressed since the list was made.</summary>
    public void MarkWorn()
    {
        if (pSelectedWidget != null || _SelectionHighlight == null || _CurrentSelectedTab is not { } tab || !AvatarData.pIsReady)
        {
            return;
        }

        UIWidget? worn = mChildWidgets.FirstOrDefault(row => row != null && row.pData is AvatarItemData { mItem: { } item } && IsWorn(tab._PrtTypeName, item));
        if (worn != null)
        {
            UpdateHighlightState(_SelectionHighlight, worn, highlight: true);
        }
    }

    /// <summary>
    /// Whether the keeper wears the item now: a model by its geometry, a face, eyes or skin by its picture, and face paint
    /// by the picture that the look being edited puts on the face.
    /// </summary>
    private bool IsWorn(string part, ItemData item)
    {
        AvatarPartSettings n = AvatarData.pPartSettings;
        TextureSettings t = AvatarData.pTextureSettings;
        if (part == n.AVATAR_PART_FACE_DECAL)
        {
            string paint = item.GetTextureName(t.TEXTURE_TYPE_STYLE);
            return paint.Length > 0 && pParentUI is UIAvatarCustomization { pCustomAvatar: { } look }
                && look.GetData(n.AVATAR_PART_HEAD, AvatarData.pCustomSettings.DECAL2) == paint;
        }

        // A flight suit is listed with the wings and worn on the hands.
        AvatarDataPart? worn = AvatarData.pInstance?.FindPartOfType(part == n.AVATAR_PART_WING && UIAvatarCustomization.IsWornOnHands(item) ? n.AVATAR_PART_HAND : part);
        if (part == n.AVATAR_PART_EYES || part == n.AVATAR_PART_MOUTH || part == n.AVATAR_PART_SKIN)
        {
            string type = part == n.AVATAR_PART_EYES ? t.TEXTURE_TYPE_EYES_OPEN : part == n.AVATAR_PART_MOUTH ? t.TEXTURE_TYPE_MOUTH_OPEN : t.TEXTURE_TYPE_SKIN;
            string picture = item.GetTextureNameNoPath(type);
            return picture.Length > 0 && worn?.Textures is [{ } first, ..] && first == picture;
        }

        // A model is kept without its root ("avatar/KeeperHatCap"); a kind that is taken off is "NULL", or missing.
        string asset = item.AssetName ?? "";
        string model = string.Equals(asset, AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase) ? AvatarDataPart.NULL_RESOURCE
            : asset.Split('/') is [_, var bundle, var name] ? bundle + "/" + name : "";
        string wearing = worn?.Geometries is [{ } geometry, ..] ? geometry : AvatarDataPart.NULL_RESOURCE;
        return model.Length > 0 && model == wearing;
    }
}
