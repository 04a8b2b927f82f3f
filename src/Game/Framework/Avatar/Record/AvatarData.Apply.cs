/*
 * Puts one body part on a keeper's object tree, replaces it, or takes it off. A call that names a
 * geometry goes through the overload that turns the name into a template, and from there to the
 * overload that works on the tree. That one either gives the new mesh to the part already worn
 * (SwapMesh) or builds a fresh holder with a model below it (BuildPart) and then removes the old
 * holder. The rank colour is read from the old part before anything changes and is painted on the
 * new one. Templates are shared between calls through Local.Templates.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    /// <summary>
    /// Passes no shader and no skin, so SetSkinAndRank leaves the skin texture alone; a rank colour
    /// is still carried over from the old part.
    /// </summary>
    public static void ApplyAvatarGeometry(
        SceneObject? inAvatar, string? inGeoName, string inParent, string inName, bool inMeshSwap, string? inType,
        string? partBoneAttribute) =>
        ApplyAvatarGeometry(inAvatar, inGeoName, inParent, inName, inMeshSwap, null, null, inType, partBoneAttribute);

    /// <summary>Puts the part named by a "bundle/asset" string on the keeper; "NULL" takes the part off.</summary>
    public static void ApplyAvatarGeometry(
        SceneObject? inAvatar, string? inGeoName, string inParent, string inName, bool inMeshSwap, Shader? inShader,
        Texture? inSkin, string? inType, string? partBoneAttribute)
    {
        _ = inType;
        // An empty name or one of the two marker values means "no change": the worn part stays.
        // That differs from the NULL resource below, which reaches the next overload with a null
        // template and removes the part.
        if (string.IsNullOrEmpty(inGeoName) || inGeoName is INVALID_DATA or PLACEHOLDER)
        {
            return;
        }

        SceneObject? template = null;
        if (!inGeoName.Equals(AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase))
        {
            template = Template(inGeoName);
            if (template == null)
            {
                // A failed lookup must stop here, because passing the null template on would read
                // as a request to take the part off.
                Log.Error("Geometry file not found in the bundle = " + inGeoName);
                return;
            }
        }

        ApplyAvatarGeometry(inAvatar, template, inParent, inName, inMeshSwap, inShader, inSkin, partBoneAttribute);
    }

    /// <summary>Swaps the mesh of a body part, or builds a new part under its holder; without a template the part goes.</summary>
    public static void ApplyAvatarGeometry(
        SceneObject? inAvatar, SceneObject? inPreFab, string inParent, string inName, bool inMeshSwap, Shader? inShader,
        Texture? inSkin, string? partBoneAttribute)
    {
        _ = inShader;
        if (inAvatar == null)
        {
            return;
        }

        // Looked up before anything is built: the new holder gets the same name under the same
        // parent, so a later search could not tell the two apart.
        Transform? existing = GetPartInstance(inAvatar, inParent, inName);
        Transform? parent = string.IsNullOrEmpty(inParent) ? inAvatar.Transform : inAvatar.Transform.Find(inParent);
        if (parent == null)
        {
            VTDebug.Log("GET PARENT BONE FAILED!!");
            return;
        }

        if (inPreFab != null)
        {
            // Read while the old part still has its materials. It is null when nothing is worn or
            // the worn part has no rank material, and then the new part keeps the rank colour it
            // comes with.
            Color? rank = existing == null ? null : RankColor(FindRenderer(existing));
            // A swap needs a part to swap into. When none is worn yet, even a mesh-swap type falls
            // through to BuildPart and gets its holder there.
            if (inMeshSwap && existing != null)
            {
                SwapMesh(existing, FindRenderer(inPreFab.Transform) as SkinnedRenderer, inSkin, rank);
                return;
            }

            var geometry = new Geometry { _Name = inPreFab.Name, _Prefab = inPreFab.Transform };
            BuildPart(inAvatar, parent, inParent, inName, geometry, inSkin, rank, partBoneAttribute);
        }

        if (existing != null)
        {
            // Detaching takes the old holder out of searches below the keeper at once, so that
            // name now finds the new part whatever the timing of Destroy.
            existing.SetParent(null);
            EngineObject.Destroy(existing.SceneObject);
        }
    }

    /// <summary>
    /// Keeps the holder, the renderer and its bones and changes only the mesh, skin and rank
    /// colour. A worn part without a skinned renderer stays as it is.
    /// </summary>
    private static void SwapMesh(Transform existing, SkinnedRenderer? template, Texture? inSkin, Color? rank)
    {
        if (existing.SceneObject.GetComponentInChildren<SkinnedRenderer>(true) is not { } renderer)
        {
            return;
        }

        renderer.Mesh = template?.Mesh;
        SetSkinAndRank(renderer, inSkin, rank);
    }

    /// <summary>
    /// Builds holder and model as two levels: the holder carries the part's name, by which
    /// GetPartInstance finds it later, and the model below can be moved by PlaceOnBody without
    /// moving the holder.
    /// </summary>
    private static void BuildPart(
        SceneObject avatar, Transform parent, string inParent, string inName, Geometry geometry, Texture? inSkin,
        Color? rank, string? cloneSource)
    {
        SceneObject? model = CloneOrCopy(avatar, geometry, cloneSource, out bool cloned);
        if (model == null)
        {
            Log.Error("NEW PART CREATE FAILED!!!");
            return;
        }

        var holder = new SceneObject(inName);
        holder.Transform.SetParent(parent, keepWorldPose: false);
        model.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // Clears the pose the model brings from its template or clone source, so that it sits
        // exactly on the holder. PlaceOnBody must run after this, or its offset would be lost.
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        // A model without a renderer stays attached under its holder, but gets no skeleton,
        // placement or colours.
        if (FindRenderer(model.Transform) is not { } renderer)
        {
            return;
        }

        // The clone still shows the mesh of the part it was made from, so it takes the mesh of the
        // wanted geometry here. Its own materials stay when the geometry has none.
        if (cloned && renderer is SkinnedRenderer skinned)
        {
            skinned.Mesh = geometry.pMesh;
            skinned.SharedMaterials = geometry.pMaterials ?? skinned.SharedMaterials;
        }

        BindToSkeleton(avatar, renderer);
        PlaceOnBody(avatar, inParent, inName, model);
        SetSkinAndRank(renderer, inSkin, rank);
    }

    /// <summary>
    /// A part's template, from its loaded bundle. The lookup counts a hold on the bundle, which is given back at once:
    /// the builder's loader keeps the bundle. Templates found once are kept by name, so dressing again asks for nothing.
    /// </summary>
    private static SceneObject? Template(string geometry)
    {
        Dictionary<string, SceneObject> known = Local.Templates;
        // An entry that compares equal to null counts as missing and is loaded again.
        if (known.TryGetValue(geometry, out SceneObject? template) && template != null)
        {
            return template;
        }

        string address = DATA_LOCATION_PREFIX + geometry;
        template = ResourceManager.LoadAssetFromBundle(address, typeof(SceneObject)) as SceneObject;
        ResourceManager.Unload(address, splitURL: true);
        // Only a found template is kept, so a name that failed is looked up again on the next
        // call.
        if (template != null)
        {
            known[geometry] = template;
        }

        return template;
    }

    /// <summary>
    /// Clones a part already on the keeper when cloneSource names a child there and both it and the
    /// geometry have skinned renderers; otherwise makes a copy of the geometry. The flag tells
    /// BuildPart that the mesh must still be exchanged. The result can be null.
    /// </summary>
    private static SceneObject? CloneOrCopy(SceneObject avatar, Geometry geometry, string? cloneSource, out bool cloned)
    {
        cloned = false;
        if (!string.IsNullOrEmpty(cloneSource)
            && TransformUtil.FindChildTransform(avatar, cloneSource) is { } source
            && FindRenderer(source) is SkinnedRenderer
            && geometry._Prefab != null && FindRenderer(geometry._Prefab) is SkinnedRenderer)
        {
            cloned = true;
            return EngineObject.Instantiate(source.SceneObject);
        }

        return geometry.Instantiate();
    }

    /// <summary>A part made on the keeper's skeleton, built afresh (a tail, wings), bends with the keeper's bones.</summary>
    private static void BindToSkeleton(SceneObject avatar, Renderer renderer)
    {
        // A renderer that already has a root bone, such as one cloned with its bones, is left
        // alone.
        if (renderer is SkinnedRenderer { RootBone: null } skinned
            && avatar.Transform.Find(pSettings._AvatarName) is { } skeleton)
        {
            skinned.BindTo(skeleton);
        }
    }

    /// <summary>
    /// Moves the model from the holder's origin where a part needs it. Hats and face masks take the
    /// local position of HairScale_J under the same parent bone, and stay at the origin when that
    /// bone is absent; male shoulder pads get a fixed offset. The names are compared with case
    /// here, unlike in the lookups by part type.
    /// </summary>
    private static void PlaceOnBody(SceneObject avatar, string inParent, string inName, SceneObject model)
    {
        AvatarPartSettings n = pPartSettings;
        if ((inName == n.AVATAR_PART_HAT || inName == n.AVATAR_PART_FACEMASK)
            && GetPartInstance(avatar, inParent, "HairScale_J") is { } crown)
        {
            model.Transform.LocalPosition = crown.LocalPosition;
        }
        else if ((inName == n.AVATAR_PART_SHOULDERPAD_LEFT || inName == n.AVATAR_PART_SHOULDERPAD_RIGHT)
            && GetGender() == User.Gender.Male)
        {
            model.Transform.LocalPosition = new Vector3(0, 0.025f, -0.015f);
        }
        else if (inName == n.AVATAR_PART_BACK)
        {
            // The keeper is switched on for the message to the back part and then returned to its
            // earlier state, so dressing a hidden keeper leaves it hidden.
            bool active = avatar.ActiveSelf;
            avatar.SetActive(true);
            model.SendMessage("ApplyViewInfo", "AvatarBack");
            avatar.SetActive(active);
        }
    }

    /// <summary>
    /// Gives null when there is no rank material. GetMaterialIndex returns -1 for the rank role on
    /// a single-material renderer, so such a part has no rank colour to hand on.
    /// </summary>
    private static Color? RankColor(Renderer? renderer)
    {
        string texName = "";
        int index = GetMaterialIndex(renderer, AvatarMatType.RANK, ref texName);
        return index >= 0 && renderer != null ? renderer.SharedMaterials[index].GetColor(pShaderSettings.SHADER_PROP_RANK_COLOR) : null;
    }

    private static void SetSkinAndRank(Renderer renderer, Texture? inSkin, Color? rank)
    {
        string texName = "";
        // GetMaterialIndex also sets texName to the property the skin goes into, which differs
        // between single-material and multi-material renderers, so the index and the name must
        // come from the same call.
        if (inSkin != null && GetMaterialIndex(renderer, AvatarMatType.SKIN, ref texName) is >= 0 and int skin)
        {
            Material material = renderer.Materials[skin];
            if (material.HasProperty(texName))
            {
                material.SetTexture(texName, inSkin);
            }
        }

        if (rank is { } color && GetMaterialIndex(renderer, AvatarMatType.RANK, ref texName) is >= 0 and int index)
        {
            renderer.Materials[index].SetColor(pShaderSettings.SHADER_PROP_RANK_COLOR, color);
        }
    }
}
