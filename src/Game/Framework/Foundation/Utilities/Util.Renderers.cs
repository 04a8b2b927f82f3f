/*
 * Changes shaders, textures, shadows, visibility and layers of scene objects, and cleans up
 * components. Methods for a whole object go through RenderersBelow; those that take a material
 * index go through MaterialAt, which looks only at the first renderer found. MaterialAt gives null
 * for a missing renderer or index, and its callers then do nothing or return null.
 */
namespace ZUVoriv.Core.Util;

// "Below an object" includes the object itself and leaves out inactive descendants.
public static partial class Util
{
    public static void SetObjectSelfLit(Transform obj, bool t)
    {
        Shader shader = Shader.Find(t ? "Self-Illumin/Diffuse" : "Diffuse")!;
        foreach (Material material in RenderersBelow(obj.SceneObject).SelectMany(renderer => renderer.Materials))
            material.Shader = shader;
    }

    public static void SetObjectCastShadow(SceneObject obj, bool t) =>
        Array.ForEach(RenderersBelow(obj), renderer => renderer.CastShadows = t);

    public static void SetObjectReceiveShadow(SceneObject obj, bool t) =>
        Array.ForEach(RenderersBelow(obj), renderer => renderer.ReceiveShadows = t);

    /// <summary>
    /// True hides, the reverse of SetObjectVisibility, and it reaches every renderer that
    /// RenderersBelow finds.
    /// </summary>
    public static void HideObject(SceneObject obj, bool t) =>
        Array.ForEach(RenderersBelow(obj), renderer => renderer.Enabled = !t);

    /// <summary>Switches the first renderer only.</summary>
    public static void SetObjectVisibility(SceneObject obj, bool t)
    {
        if (obj.GetComponentInChildren<Renderer>() is { } renderer)
            renderer.Enabled = t;
    }

    /// <summary>
    /// Walks the children directly rather than through RenderersBelow, so inactive objects and
    /// those without a renderer get the layer too.
    /// </summary>
    public static void SetLayerRecursively(SceneObject obj, int newLayer)
    {
        obj.Layer = newLayer;
        foreach (Transform child in obj.Transform.Children)
            SetLayerRecursively(child.SceneObject, newLayer);
    }

    /// <summary>
    /// Matches part of the name, with case, and gives -1 when nothing fits. The index suits the
    /// other methods here that take one, since they read the same renderer.
    /// </summary>
    public static int FindMaterialIdx(SceneObject obj, string matName) =>
        Array.FindIndex(FirstRenderersMaterials(obj), material => material.Name.Contains(matName));

    public static Shader? GetMaterialShader(SceneObject obj, int idx)
    {
        // Logs only when there is no renderer at all; an index out of range gives null silently.
        if (obj.GetComponentInChildren<Renderer>() == null)
            Log.Error("Missing Shader on material " + idx);
        return MaterialAt(obj, idx) is { } material ? material.Shader : null;
    }

    public static void SetMaterialShader(SceneObject obj, int idx, string shaderName)
    {
        // The shader is looked up first, so an unknown name leaves the material as it was.
        if (Shader.Find(shaderName) is not { } shader)
            Log.Error("Missing Shader " + shaderName);
        else if (MaterialAt(obj, idx) is { } material)
            material.Shader = shader;
    }

    /// <summary>Binds downloaded content to the application's own shaders of the same names.</summary>
    public static void ReAssignShader(SceneObject? obj)
    {
        if (obj == null)
            return;

        // The result is the same for every user of a material, and private copies would keep objects from being batched.
        foreach (Material material in RenderersBelow(obj).SelectMany(renderer => renderer.SharedMaterials))
        {
            // A material whose shader name is unknown to the application keeps the shader it came
            // with.
            if (Shader.Find(material.Shader.Name) is { } shader && shader != material.Shader)
                material.Shader = shader;
        }
    }

    public static Texture? GetObjectTexture(SceneObject obj, int idx) =>
        MaterialAt(obj, idx) is { } material ? material.MainTexture : null;

    public static void SetObjectTexture(SceneObject obj, int idx, Texture? t)
    {
        if (MaterialAt(obj, idx) is { } material)
            material.MainTexture = t;
    }

    public static void SetObjectTexture(SceneObject obj, int idx, string? propertyName, Texture? t)
    {
        // A material without the property is left alone, with no message.
        if (!string.IsNullOrEmpty(propertyName) && MaterialAt(obj, idx) is { } material && material.HasProperty(propertyName))
            material.SetTexture(propertyName, t);
    }

    /// <summary>Gives the texture that the named part wore before.</summary>
    public static Texture? SetObjectTexture(SceneObject obj, string partName, int idx, Texture? t)
    {
        if (Array.Find(RenderersBelow(obj), renderer => renderer.Name == partName) is not { } part)
        {
            Log.Error($"{partName} not found in object {obj.Name} for setting texture {(t == null ? "" : t.Name)}");
            return null;
        }
        // Read before the next line overwrites it. Both calls start at the part's own object, so
        // the index counts within that object's first renderer, not the whole model's.
        Texture? previous = GetObjectTexture(part.SceneObject, idx);
        SetObjectTexture(part.SceneObject, idx, t);
        return previous;
    }

    public static void SetOcclusionCulling(bool inEnable)
    {
        foreach (Camera camera in Camera.All)
            camera.OcclusionCulling = inEnable;
    }

    /// <summary>
    /// Reaches only the lights found at the time of the call; one created later keeps its shadows.
    /// </summary>
    public static void SetRealTimeShadowDisabled() =>
        Array.ForEach(SceneObject.FindComponents<Light>(), light => light.Shadows = LightShadows.None);

    /// <summary>
    /// Gives -1 for null or an unknown name, so check before using it as a level.
    /// </summary>
    public static int GetQualityByName(string? qualityName) =>
        QualitySettings.Names.ToList().FindIndex(name => name == qualityName);

    public static void DestroyObjectOfType(SceneObject inGameObj, Type inType, bool inDestroyObjToo)
    {
        VTDebug.Log(" @@@@@@@@@ Try cleanup of type : " + inType);
        // Components of derived types match as well, so asking for Renderer removes all kinds of
        // renderer.
        foreach (Component component in inGameObj.GetComponentsInChildren<Component>(true).Where(inType.IsInstanceOfType))
        {
            // Only a request for exactly Renderer destroys the materials too; naming a derived
            // type leaves them. This must come before the component itself is destroyed, as the
            // materials are read from it.
            if (inType == typeof(Renderer))
                DestroyMaterials((Renderer)component);
            VTDebug.Log(" ======== removing : " + component.Name);
            EngineObject.Destroy(component);
        }
        GC.Collect();
        if (inDestroyObjToo)
            EngineObject.Destroy(inGameObj);
    }

    private static void DestroyMaterials(Renderer renderer)
    {
        foreach ((int index, Material material) in renderer.Materials.Index())
        {
            VTDebug.Log(" Remove material : " + index);
            EngineObject.Destroy(material);
        }
    }

    private static Renderer[] RenderersBelow(SceneObject obj) => obj.GetComponentsInChildren<Renderer>();

    private static Material[] FirstRenderersMaterials(SceneObject obj) =>
        obj.GetComponentInChildren<Renderer>() is { } renderer ? renderer.Materials : [];

    /// <summary>
    /// A negative or too large index gives null instead of throwing, which lets callers pass on the
    /// -1 of FindMaterialIdx.
    /// </summary>
    private static Material? MaterialAt(SceneObject obj, int idx) => FirstRenderersMaterials(obj).ElementAtOrDefault(idx);
}
