using ZUVoriv.UI;

namespace ZUVoriv.Resource;

/// <summary>An item that dresses a widget with its icon and roll-over voice once they are loaded.</summary>
public class BundleUIItemData : BundleItemData
{
    public BundleUIItemData()
    {
    }

    public BundleUIItemData(string? tn, string? sn)
        : base(tn, sn)
    {
    }

    public UIWidget? pWidget { get; set; }

    public override void OnAllDownloaded() => Dress();

    /// <summary>
    /// A list row's ending: its loading mark goes, it is dressed, shows the stand-in when no icon loaded, and takes
    /// presses. A row that has lost its widget is left as it is, not even ready.
    /// </summary>
    protected void DressAsRow(Texture? standIn)
    {
        if (pWidget == null)
        {
            return;
        }

        UIWidget row = pWidget;
        ShowLoadingItem(false);
        Dress();
        if (_IconTexture == null)
        {
            row.pTexture = standIn;
        }

        row.pState = WidgetState.INTERACTIVE;
    }

    /// <summary>Shows or hides the row's child widget named "Loading", found at any depth.</summary>
    protected void ShowLoadingMark(bool show)
    {
        if (pWidget != null && pWidget.FindWidget("Loading") is { } mark)
        {
            mark.pVisible = show;
        }
    }

    private void Dress()
    {
        pIsReady = true;
        if (pWidget != null)
        {
            pWidget.pTexture = _IconTexture;
            pWidget.SceneObject.Name = _ItemTextureData._ResName;
            RollOverVoice.Give(pWidget, _Dlg);
            pWidget.pVisible = true;
        }
    }
}
