using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Small steps that most of the zoo's screens take. A screen may lack any widget that these are given.</summary>
public static class ScreenExtensions
{
    public static void SetActiveIfPresent(this SceneObject? sceneObject, bool active)
    {
        if (sceneObject != null)
        {
            sceneObject.SetActive(active);
        }
    }

    public static void SetActiveIfPresent(this Component? component, bool active)
    {
        if (component != null)
        {
            component.SceneObject.SetActive(active);
        }
    }

    public static void SetVisibleIfPresent(this UIBase? element, bool visible)
    {
        if (element != null)
        {
            element.pVisible = visible;
        }
    }

    public static void SetTextIfPresent(this UIWidget? widget, string text)
    {
        if (widget != null)
        {
            widget.pText = text;
        }
    }

    public static void SetUsable(this UIWidget? widget, bool usable)
    {
        if (widget != null)
        {
            widget.pState = usable ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        }
    }

    public static void ShowPictureOf(this UIWidget? widget, CatalogItem? item)
    {
        if (widget != null && item is { ItemImageUrl.Length: > 0 })
        {
            widget.SetImage(item.ItemImageUrl);
        }
    }

    public static void ShowPictureOf(this UIWidget? widget, ItemInstance? item) =>
        widget.ShowPictureOf(CatalogManager.GetItem(item?.ItemId));

    /// <summary>Writes the amount beside the picture of its currency.</summary>
    public static void ShowPrice(this UIWidget widget, VirtualCurrency price)
    {
        widget.pText = Amounts.Format(price._Amount);
        widget.pSprite = ZooConfig.pInstance.GetCurrencyInfo(price._Type)?._Sprite;
    }

    /// <summary>Shows the screen over all others, or hides it and lets them be used again.</summary>
    public static void SetOpen(this UI screen, bool open)
    {
        screen.pVisible = open;
        if (open)
        {
            screen.SetExclusive();
        }
        else
        {
            screen.RemoveExclusive();
        }
    }

    /// <summary>Where a point of the world lies on a screen, from the screen's lower left.</summary>
    public static Vector3 ProjectFromWorld(this UI screen, Camera camera, Vector3 point) =>
        new(camera.WorldToViewport(point).XY * screen.pRectTransform.Rect.Size, 0);

    public static string Format(this LocaleString format, params ReadOnlySpan<object?> values) =>
        string.Format(format.GetLocalizedString(), values);

    /// <summary>What the player calls the item.</summary>
    public static string GetGivenName(this ItemInstance item) => item.GetAttribute(ItemKeys.Name, item.DisplayName);
}
