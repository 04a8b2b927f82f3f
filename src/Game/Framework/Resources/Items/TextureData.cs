/*
 * Forgets the old picture before taking a new URL, then keeps what NameAs makes of the loaded
 * content.
 */
namespace ZUVoriv.Resource;

/// <summary>An item's picture at a URL.</summary>
public class TextureData : AssetData
{
    public Texture? _Texture;

    public override void Init(string? url)
    {
        _Texture = null;
        base.Init(url);
    }

    public override void LoadContent(object? obj) => _Texture = NameAs<Texture>(obj);
}
