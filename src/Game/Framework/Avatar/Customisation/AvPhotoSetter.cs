using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>Puts a finished portrait on a widget, if the widget is still there.</summary>
public sealed class AvPhotoSetter(UIWidget? item)
{
    public UIWidget? mItem = item;

    public void PhotoCallback(Texture? tex, object? inUserData)
    {
        if (mItem != null)
        {
            mItem.pTexture = tex;
        }
    }
}
