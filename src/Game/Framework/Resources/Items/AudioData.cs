/*
 * Forgets the old clip before taking a new URL, then keeps what NameAs makes of the loaded
 * content.
 */
namespace ZUVoriv.Resource;

/// <summary>An item's sound at a URL.</summary>
public class AudioData : AssetData
{
    public AudioClip? _Clip;

    public override void Init(string? url)
    {
        _Clip = null;
        base.Init(url);
    }

    public override void LoadContent(object? obj) => _Clip = NameAs<AudioClip>(obj);
}
