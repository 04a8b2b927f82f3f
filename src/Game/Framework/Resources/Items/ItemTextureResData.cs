/*
 * Keeps the texture that LoadRes reads when the inherited OnBundleReady calls it.
 */
namespace ZUVoriv.Resource;

/// <summary>An item's picture in a bundle.</summary>
public class ItemTextureResData : ItemResNameData
{
    public Texture? _Texture;

    public override void Init(string? resName)
    {
        _Texture = null;
        base.Init(resName);
    }

    public override EngineObject? LoadRes(Bundle bd)
    {
        _Texture = BundleLoader.LoadTexture(bd, _ResName);
        if (_Texture != null)
        {
            // With the default root, "icons/hat" gives the texture the name "RS_DATA/icons/hat".
            _Texture.Name = _ResBundleName + "/" + _ResName;
        }

        return _Texture;
    }
}
