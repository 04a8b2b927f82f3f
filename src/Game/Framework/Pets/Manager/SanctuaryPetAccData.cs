/*
 * Gathers the geometry and texture of one accessory and ends in OnAllDownloaded, which builds the
 * object, applies the texture and calls mAction. A caller constructs it and then calls
 * LoadResource, which calls OnAllDownloaded itself when there is no bundle to wait for.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>Loads one accessory's model and texture, and hands the finished object to a callback.</summary>
public sealed class SanctuaryPetAccData : BundleItemData
{
    public ItemPrefabResData m3DData = new();
    public RaisedPetAccessory mAccData;
    public Action<SanctuaryPetAccData>? mAction;
    public SceneObject? mObj;
    public Texture? mTex;

    private bool mDone;

    public SanctuaryPetAccData(RaisedPetAccessory adata, Action<SanctuaryPetAccData>? action)
    {
        (mAccData, mAction) = (adata, action);
        // A texture name without a slash is not taken as an address, and Init gets null.
        _ItemTextureData.Init(RaisedPetData.GetAccessoryTexture(adata) is { } tex && tex.Contains('/') ? tex : null);
        m3DData.Init(RaisedPetData.GetAccessoryGeometry(adata));
    }

    public override void LoadResource()
    {
        base.LoadResource();
        m3DData.LoadBundle(this);
        if (_BundleNames.Count == 0)
        {
            OnAllDownloaded();
        }
    }

    public override void OnBundleReady(string url, Bundle? bd)
    {
        m3DData.OnBundleReady(url, bd);
        base.OnBundleReady(url, bd);
    }

    public override void OnAllDownloaded()
    {
        base.OnAllDownloaded();
        // Keeps a repeated call from making a second object or calling back twice.
        if (mDone)
        {
            return;
        }

        mDone = true;
        if (m3DData._Prefab != null)
        {
            mObj = EngineObject.Instantiate(m3DData._Prefab.SceneObject, Vector3.Zero, Quaternion.Identity);
        }

        mTex = _ItemTextureData._Texture;
        if (mObj != null && mTex != null)
        {
            Util.SetObjectTexture(mObj, 0, mTex);
        }

        // Called even without a prefab or texture, so the receiver must expect mObj or mTex to be
        // null.
        mAction?.Invoke(this);
    }
}
