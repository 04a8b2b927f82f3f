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

    public override void OnAllDownloaded()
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
