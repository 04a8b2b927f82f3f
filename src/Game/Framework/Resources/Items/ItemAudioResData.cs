/*
 * Forgets the old clip on Init, then keeps the one that LoadRes reads under _ResName when the
 * inherited OnBundleReady calls it.
 */
namespace ZUVoriv.Resource;

/// <summary>An item's sound in a bundle.</summary>
public class ItemAudioResData : ItemResNameData
{
    public AudioClip? _Clip;

    public override void Init(string? resName)
    {
        _Clip = null;
        base.Init(resName);
    }

    public override EngineObject? LoadRes(Bundle bd) => _Clip = BundleLoader.LoadAudioClip(bd, _ResName);
}
