/*
 * Keeps the Transform of the template that LoadRes reads when the inherited OnBundleReady calls
 * it.
 */
namespace ZUVoriv.Resource;

/// <summary>An item's template object in a bundle.</summary>
public class ItemPrefabResData : ItemResNameData
{
    public Transform? _Prefab;

    public override void Init(string? resName)
    {
        _Prefab = null;
        base.Init(resName);
    }

    public override EngineObject? LoadRes(Bundle bd)
    {
        SceneObject? template = BundleLoader.LoadSceneObject(bd, _ResName);
        // Without a template _Prefab stays as Init left it, null, and so does _ResObject.
        if (template != null)
        {
            _Prefab = template.Transform;
        }

        return _Prefab;
    }
}
