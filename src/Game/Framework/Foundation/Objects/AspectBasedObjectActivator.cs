/*
 * Picks one variant per object when the component is created, by comparing the screen's width over
 * height with each variant's range. Choose settles on a variant or the default, and Keep then
 * destroys the rest, names and activates the chosen one, and calls OnObjectActivated for
 * subclasses. Where Choose finds nothing, the object's variants stay untouched.
 */
namespace ZUVoriv.Objects;

/// <summary>Keeps the variant of each object that suits the screen's shape, and destroys the others.</summary>
public partial class AspectBasedObjectActivator : Component
{
    private AspectBasedObjectInfo[] m_AspectBasedObjectInfos = [];

    public static AspectObjectRef? GetAspectBasedObject(AspectObjectRef[] refs) =>
        GetAspectBasedObject(refs, (float)Screen.Width / Screen.Height);

    public static AspectObjectRef? GetAspectBasedObject(AspectObjectRef[] refs, float aspect) =>
        Array.Find(refs, variant => variant.pAspectRatioRange.Contains(aspect));

    protected override void OnCreate()
    {
        foreach (AspectBasedObjectInfo info in m_AspectBasedObjectInfos)
        {
            SceneObject? chosen = Choose(info);
            if (chosen != null)
                Keep(chosen, info);
        }
    }

    protected virtual void OnObjectActivated(SceneObject obj)
    {
    }

    private static SceneObject? Choose(AspectBasedObjectInfo info)
    {
        AspectObjectRef[] refs = info.pAspectObjectRefs;
        SceneObject? fitting = GetAspectBasedObject(refs)?.pSceneObject;
        // The default also steps in when the fitting variant has no scene object.
        return fitting != null || info.pDefaultIndex == -1 || refs.Length == 0
            ? fitting
            : refs[Math.Clamp(info.pDefaultIndex, 0, refs.Length - 1)].pSceneObject;
    }

    private void Keep(SceneObject chosen, AspectBasedObjectInfo info)
    {
        foreach (AspectObjectRef variant in info.pAspectObjectRefs)
        {
            // Two variants may share one scene object, so the objects are compared, not the
            // entries.
            if (variant.pSceneObject != null && variant.pSceneObject != chosen)
                Destroy(variant.pSceneObject);
        }
        if (info.pObjectName != "")
            chosen.Name = info.pObjectName;
        chosen.SetActive(true);
        // Comes last, so a subclass sees the object already named and active.
        OnObjectActivated(chosen);
    }
}
