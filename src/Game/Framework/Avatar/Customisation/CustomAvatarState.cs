/*
 * Keeps a keeper's look as plain data between the saved record and the materials on the model.
 * FromAvatarData fills the colours and texture paths, the setters and ApplyItem edit them,
 * ToAvatarData writes them into the builder's record and UpdateShaders puts them on the materials.
 * Reading and writing share Layout, which ties each position in a part's texture list to one slot.
 * Textures that are not loaded yet arrive later through CustomInfo, and RemoveAllTextureProperty
 * gives back the holds those loads took.
 */
using ZUVoriv.Item;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>
/// The editable look of one keeper: four colours, texture paths by part and slot, geometry paths by part, one snapshot
/// to go back to, and a mark that it changed since it was last put on a model.
/// </summary>
public class CustomAvatarState
{
    private static CustomAvatarWorldState Own => World.Current.Get<CustomAvatarWorldState>();

    public static CustomAvatarState? mCurrentInstance
    {
        get => Own.CurrentInstance;
        set => Own.CurrentInstance = value;
    }

    /// <summary>
    /// Indexed by the colour indices in the settings. SetColorAt ignores an index outside 0 to 3,
    /// but UpdateShaders and ToAvatarData read the array directly, so those indices must stay in
    /// that range.
    /// </summary>
    public Color[] mColors = [new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0)];
    /// <summary>
    /// The methods here only raise this mark; whoever puts the look on a model has to lower it.
    /// </summary>
    public bool mIsDirty;
    /// <summary>
    /// Paths whose load was left to a callback, one entry for each request, so a path wanted by two
    /// slots stands here twice and is unloaded twice.
    /// </summary>
    public List<string> mLoadedTextures = [];
    public List<CustomInfo> mCustomParts = [];
    public bool mHasCache;
    /// <summary>
    /// The key is the part name followed directly by the slot name, and the value a path whose
    /// segments are split at '/'. Writers and readers must join the two names in the same order to
    /// meet at one entry.
    /// </summary>
    public Dictionary<string, string> mTextures = [];
    public Dictionary<string, string> mTexturesCache = [];
    public Dictionary<string, string> mGeometries = [];
    public Dictionary<string, string> mGeometriesCache = [];
    public bool mIsMale;

    public static CustomAvatarSettings pCustomAvatarSettings => AvatarSettings.pInstance._CustomAvatarSettings;

    private static AvatarPartSettings Parts => AvatarData.pPartSettings;

    public static Color ColorFromOffset(AvatarDataPartOffset v) => new(v.X, v.Y, v.Z, 1);

    public void FromDefault(Gender gender) => FromAvatarData(AvatarData.CreateDefault(gender), false);

    /// <summary>Reads a record's textures and head colours; a record older than this version reads as the default.</summary>
    public void FromAvatarData(AvatarData inData, bool bVersionCheck)
    {
        mIsDirty = true;
        mTextures.Clear();
        mGeometries.Clear();
        mIsMale = inData.GenderType == Gender.Male;
        // Only the X of the version part is compared, and a record without such a part is read as
        // it stands. FromDefault comes back here with the check off, so the fallback cannot repeat
        // itself.
        if (bVersionCheck && inData.Part?.Any(part => part?.PartType == AvatarData.VERSION_PART_TYPE && part.GetVersion().X < AvatarData.VERSION.X) == true)
        {
            FromDefault(inData.GenderType);
            return;
        }

        foreach (AvatarDataPart? part in inData.Part ?? [])
        {
            if (part != null)
            {
                ReadTextures(part);
            }
        }

        // A head with fewer than four offsets, or no head at all, leaves the colours as they were,
        // since they are not cleared above.
        if (inData.Part?.Find(part => part?.PartType == Parts.AVATAR_PART_HEAD) is { Offsets: { Count: >= 4 } offsets })
        {
            CustomAvatarSettings c = pCustomAvatarSettings;
            // Offsets are taken by position: 0 is skin, 1 hair, 2 eyes and 3 war paint, each
            // stored at the index the settings give it.
            int[] order = [c.SKINCOLOR_INDEX, c.HAIRCOLOR_INDEX, c.EYECOLOR_INDEX, c.WARPAINTCOLOR_INDEX];
            for (int i = 0; i < 4; i++)
            {
                SetColorAt(order[i], ColorFromOffset(offsets[i]));
            }
        }

        // The look just read becomes the one RestoreAll returns to. Geometries were cleared and
        // are not read from the record, so the snapshot holds none.
        CacheState();
    }

    /// <summary>Writes the state back into the builder's record: textures, head colours, geometries.</summary>
    public void ToAvatarData(AvatarData.InstanceInfo? info)
    {
        if (info == null)
        {
            return;
        }

        info.SetVersion(AvatarData.VERSION);
        AvatarPartSettings n = Parts;
        string[] order =
        [
            n.AVATAR_PART_FEET, n.AVATAR_PART_HAND, n.AVATAR_PART_LEGS, n.AVATAR_PART_TOP, n.AVATAR_PART_HAIR,
            n.AVATAR_PART_HEAD, n.AVATAR_PART_HAT, n.AVATAR_PART_FACEMASK, n.AVATAR_PART_WRISTBAND, n.AVATAR_PART_SHOULDERPAD,
        ];
        foreach (string type in order)
        {
            // A part that the record lacks is skipped rather than created.
            if (info.FindPart(type) is not { } part)
            {
                continue;
            }

            (string Part, string Slot)[] layout = Layout(type);
            // The list is replaced by nulls, one for each slot, because SetPartTexture skips a
            // slot without a usable path; what the record named before must not survive there.
            part.Textures = [.. new string?[layout.Length]];
            for (int i = 0; i < layout.Length; i++)
            {
                SetPartTexture(part, i, layout[i].Part + layout[i].Slot);
            }

            if (type == n.AVATAR_PART_HEAD)
            {
                part.Offsets = [new(), new(), new(), new()];
                CustomAvatarSettings c = pCustomAvatarSettings;
                foreach (int index in new[] { c.SKINCOLOR_INDEX, c.HAIRCOLOR_INDEX, c.EYECOLOR_INDEX, c.WARPAINTCOLOR_INDEX })
                {
                    SetPartColor(part, index, mColors[index]);
                }
            }

            WriteGeometries(type, part);
        }
    }

    /// <summary>Puts the colours and textures on the keeper object's materials.</summary>
    public void UpdateShaders(SceneObject? avatar, AvatarData.InstanceInfo? inInstance)
    {
        _ = inInstance;
        if (avatar == null)
        {
            return;
        }

        CustomAvatarSettings c = pCustomAvatarSettings;
        AvatarPartSettings n = Parts;
        // Clearing the list does not cancel loads still under way, as each pending callback holds
        // its own CustomInfo.
        mCustomParts.Clear();
        if (GetPartMaterial(avatar, n.AVATAR_PART_HAIR) is { } hair)
        {
            hair.SetColor(c.SKIN_COLOR, mColors[c.HAIRCOLOR_INDEX]);
            SetTextureProperty(hair, n.AVATAR_PART_HAIR, c.DETAIL, null);
            SetTextureProperty(hair, n.AVATAR_PART_HAIR, c.MASK, null);
            SetTextureProperty(hair, n.AVATAR_PART_HAIR, c.HIGHLIGHT, null);
        }
        else
        {
            VTDebug.LogError("*** UpdateShaders Fail ***");
        }

        if (GetPartMaterial(avatar, n.AVATAR_PART_HEAD) is { } head)
        {
            UpdateHead(avatar, head);
        }

        // Paired parts are listed by side, because their textures are stored under the side names
        // that Sides gives and not under the name of the pair.
        string[] parts =
        [
            n.AVATAR_PART_TOP, n.AVATAR_PART_LEGS, n.AVATAR_PART_FOOT_LEFT, n.AVATAR_PART_FOOT_RIGHT, n.AVATAR_PART_HAND_LEFT,
            n.AVATAR_PART_HAND_RIGHT, n.AVATAR_PART_SHOULDERPAD_LEFT, n.AVATAR_PART_SHOULDERPAD_RIGHT,
            n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT, n.AVATAR_PART_HAT, n.AVATAR_PART_FACEMASK,
        ];
        foreach (string part in parts)
        {
            if (GetPartMaterial(avatar, part) is { } material)
            {
                material.SetColor(c.SKIN_COLOR, mColors[c.SKINCOLOR_INDEX]);
                SetOrClearDetail(material, part);
            }
        }
    }

    public virtual void UpdatePartShader(SceneObject? avatar, string partName, AvatarData.InstanceInfo? inInstance) { }

    public void SetColor(int index, Color c)
    {
        SetColorAt(index, c);
        mIsDirty = true;
    }

    public void SetColors(Color skinColor, Color hairColor, Color eyeColor, Color warpaintColor)
    {
        CustomAvatarSettings c = pCustomAvatarSettings;
        SetColorAt(c.SKINCOLOR_INDEX, skinColor);
        SetColorAt(c.HAIRCOLOR_INDEX, hairColor);
        SetColorAt(c.EYECOLOR_INDEX, eyeColor);
        SetColorAt(c.WARPAINTCOLOR_INDEX, warpaintColor);
    }

    public void SetTextureData(string part, string type, string rsPath)
    {
        mTextures[part + type] = rsPath;
        mIsDirty = true;
    }

    public string GetData(string part, string type) => mTextures.GetValueOrDefault(part + type, "");

    public void SetGeometryData(string part, string rsPath)
    {
        mGeometries[part] = rsPath;
        mIsDirty = true;
    }

    public string GetGeometryData(string part) => mGeometries.GetValueOrDefault(part, "");

    /// <summary>Both sides of a paired part from one item: geometries from its two assets, the same style on each.</summary>
    public void SetData(string inSubPartOne, string inSubPartTwo, ItemData inItemData)
    {
        // An empty asset name keeps the side's present geometry, while the style below is written
        // to both sides in either case.
        if (!string.IsNullOrEmpty(inItemData.AssetName))
        {
            SetGeometryData(inSubPartOne, inItemData.AssetName);
        }

        if (!string.IsNullOrEmpty(inItemData.Geometry2))
        {
            SetGeometryData(inSubPartTwo, inItemData.Geometry2);
        }

        string style = inItemData.GetTextureName(AvatarData.pTextureSettings.TEXTURE_TYPE_STYLE);
        SetTextureData(inSubPartOne, pCustomAvatarSettings.DETAIL, style);
        SetTextureData(inSubPartTwo, pCustomAvatarSettings.DETAIL, style);
    }

    /// <summary>
    /// Turns an item into entries of the state. Scars, face decals and eyes have no texture slots
    /// of their own and go into slots of the head, paired parts go through SetData, and the rest
    /// take a geometry and a style under their own name. Nothing reaches the model until
    /// UpdateShaders runs.
    /// </summary>
    public virtual void ApplyItem(ItemData inItem, string partName)
    {
        AvatarPartSettings n = Parts;
        CustomAvatarSettings c = pCustomAvatarSettings;
        TextureSettings t = AvatarData.pTextureSettings;
        void Texture(string part, string slot, string type) => SetTextureData(part, slot, inItem.GetTextureName(type));
        if (partName == n.AVATAR_PART_SKIN)
        {
            Texture(n.AVATAR_PART_SKIN, c.SKIN_COLOR, t.TEXTURE_TYPE_SKIN);
        }
        else if (partName == n.AVATAR_PART_SCAR)
        {
            Texture(n.AVATAR_PART_HEAD, c.DECAL1, t.TEXTURE_TYPE_STYLE);
        }
        else if (partName == n.AVATAR_PART_FACE_DECAL)
        {
            Texture(n.AVATAR_PART_HEAD, c.DECAL2, t.TEXTURE_TYPE_STYLE);
        }
        else if (Sides(partName) is ({ } left, { } right))
        {
            SetData(left, right, inItem);
        }
        else
        {
            if (!string.IsNullOrEmpty(inItem.AssetName))
            {
                SetGeometryData(partName, inItem.AssetName);
            }

            // A head item changes only the geometry, and an eyes item gets its textures in the
            // head's slots below, so neither stores a style under its own name.
            if (partName != n.AVATAR_PART_HEAD && partName != n.AVATAR_PART_EYES)
            {
                Texture(partName, c.DETAIL, t.TEXTURE_TYPE_STYLE);
            }

            if (partName == n.AVATAR_PART_EYES)
            {
                Texture(n.AVATAR_PART_HEAD, c.DETAILEYES, t.TEXTURE_TYPE_EYES_OPEN);
                Texture(n.AVATAR_PART_HEAD, c.EYEMASK, t.TEXTURE_TYPE_MASK);
            }
            else if (partName == n.AVATAR_PART_HAIR)
            {
                Texture(n.AVATAR_PART_HAIR, c.MASK, t.TEXTURE_TYPE_MASK);
                Texture(n.AVATAR_PART_HAIR, c.HIGHLIGHT, t.TEXTURE_TYPE_HIGHLIGHT);
            }
        }
    }

    /// <summary>
    /// Copies both dictionaries, so later edits cannot reach the snapshot. Colours are not part of
    /// it, and RestoreAll leaves them as they are.
    /// </summary>
    public void CacheState()
    {
        mTexturesCache = new Dictionary<string, string>(mTextures);
        mGeometriesCache = new Dictionary<string, string>(mGeometries);
        mHasCache = true;
    }

    public void RestoreAll()
    {
        if (!mHasCache)
        {
            return;
        }

        mIsDirty = true;
        // Copying again keeps the snapshot intact, so the same look can be restored more than
        // once.
        mTextures = new Dictionary<string, string>(mTexturesCache);
        mGeometries = new Dictionary<string, string>(mGeometriesCache);
    }

    /// <summary>
    /// The record holds paths without their first segment: "a/b/c" is written as "b/c". A missing
    /// entry, a path of fewer than three segments or an index past the end leaves the list
    /// untouched.
    /// </summary>
    public void SetPartTexture(AvatarDataPart part, int index, string texName)
    {
        if (part.Textures != null && index < part.Textures.Count && mTextures.TryGetValue(texName, out string? path)
            && path.Split('/') is { Length: >= 3 } pieces)
        {
            part.Textures[index] = pieces[1] + "/" + pieces[2];
        }
    }

    /// <summary>
    /// Shortens a path as SetPartTexture does, but also lets the null resource through, so that a
    /// part can be recorded as having no mesh. With no stored geometry the record keeps the one it
    /// has.
    /// </summary>
    public void SetPartGeometry(AvatarDataPart part, int index, string geometryName)
    {
        if (part.Geometries == null || index >= part.Geometries.Count || !mGeometries.TryGetValue(geometryName, out string? path))
        {
            return;
        }

        if (path.Split('/') is { Length: >= 3 } pieces)
        {
            part.Geometries[index] = pieces[1] + "/" + pieces[2];
        }
        else if (path == AvatarDataPart.NULL_RESOURCE)
        {
            part.Geometries[index] = AvatarDataPart.NULL_RESOURCE;
        }
    }

    /// <summary>
    /// Alpha is not stored; ColorFromOffset sets it to 1 when the record is read again.
    /// </summary>
    public void SetPartColor(AvatarDataPart part, int index, Color c)
    {
        if (part.Offsets != null && index >= 0 && index < part.Offsets.Count)
        {
            part.Offsets[index] = new AvatarDataPartOffset(c.R, c.G, c.B);
        }
    }

    /// <summary>
    /// Gives null when the object, the part, its renderer or a shared material is missing;
    /// UpdateShaders passes over such a part.
    /// </summary>
    public Material? GetPartMaterial(SceneObject? obj, string inType) =>
        obj != null && AvatarData.GetPartObject(obj.Transform, inType, 0) is { } part && AvatarData.FindRenderer(part.Transform) is { } renderer
            && renderer.SharedMaterials.Length > 0
            ? renderer.Material
            : null;

    /// <summary>Puts the texture of a part's slot on a material: at once when its bundle is loaded, else when it arrives.</summary>
    public void SetTextureProperty(Material inMat, string texName, string propName, string? detailTexturePath)
    {
        // The slot needs an entry of its own even when a path is handed in: detailTexturePath
        // replaces the stored path but does not stand in for a missing one.
        if (!mTextures.TryGetValue(texName + propName, out string? mapped))
        {
            return;
        }

        string path = detailTexturePath ?? mapped;
        // An empty override is not null, so it wins over the stored path and ends here, leaving
        // the material's texture as it is.
        if (path.Length == 0 || path.Split('/') is not { Length: >= 3 } pieces)
        {
            return;
        }

        var info = new CustomInfo(path, inMat, propName);
        mCustomParts.Add(info);
        if (ResourceManager.LoadAssetFromBundle(path, typeof(Texture)) is Texture texture)
        {
            // The lookup counted a hold on the bundle; the texture lives on in the material.
            ResourceManager.Unload(path, true);
            info.OnTextureLoaded(path, ResourceLoadEvent.COMPLETE, 1, texture, null);
            return;
        }

        // Noted so that RemoveAllTextureProperty can release the hold later. The request splits
        // the path: "a/b/c" asks bundle "a/b" for asset "c".
        mLoadedTextures.Add(path);
        ResourceManager.LoadAssetFromBundle(pieces[0] + "/" + pieces[1], pieces[2], info.OnTextureLoaded, typeof(Texture));
    }

    /// <summary>
    /// A part whose record names no pattern wears none: the material outlives the meshes put on the keeper, so the pattern
    /// of what was worn before, such as a flight suit's over the hands, would stay on the keeper's own.
    /// </summary>
    private void SetOrClearDetail(Material material, string part)
    {
        string detail = pCustomAvatarSettings.DETAIL;
        // Clears only when an entry exists but has fewer than three segments, such as "a/b", and
        // the material shows a texture. A part with no entry falls through to SetTextureProperty,
        // which changes nothing.
        if (mTextures.TryGetValue(part + detail, out string? mapped) && mapped.Split('/') is not { Length: >= 3 } && material.GetTexture(detail) != null)
        {
            material.SetTexture(detail, null);
            return;
        }

        SetTextureProperty(material, part, detail, null);
    }

    /// <summary>The detail texture that the settings give the skin colour at an index; empty for none.</summary>
    public string GetSkinDetailTexturePath(int selectedSkinColorIndex)
    {
        if (selectedSkinColorIndex < 0 || selectedSkinColorIndex >= mColors.Length)
        {
            return "";
        }

        Color skin = mColors[selectedSkinColorIndex];
        foreach (AvatarColorDetailTextureMap entry in AvatarSettings.pInstance._AvatarColorDetailTextureMap)
        {
            // The colour has to equal the map's entry, and the first match wins.
            if (entry._AvatarSkinColor == skin)
            {
                return entry._TexturePath ?? "";
            }
        }

        return "";
    }

    public void RemoveAllTextureProperty()
    {
        foreach (string path in mLoadedTextures.Where(path => path.Length > 0))
        {
            ResourceManager.Unload(path, true);
        }

        // Emptied after the release so that a second call does not unload the same paths again.
        mLoadedTextures.Clear();
    }

    private void UpdateHead(SceneObject avatar, Material head)
    {
        CustomAvatarSettings c = pCustomAvatarSettings;
        string part = Parts.AVATAR_PART_HEAD;
        head.SetColor(c.SKIN_COLOR, mColors[c.SKINCOLOR_INDEX]);
        head.SetColor(c.EYE_COLOR, mColors[c.EYECOLOR_INDEX]);
        head.SetColor(c.WAR_COLOR, mColors[c.WARPAINTCOLOR_INDEX]);
        SetTextureProperty(head, part, c.DETAIL, GetSkinDetailTexturePath(c.SKINCOLOR_INDEX));
        SetTextureProperty(head, part, c.DETAILEYES, null);
        SetTextureProperty(head, part, c.EYEMASK, null);
        SetTextureProperty(head, part, c.DECAL1, null);
        SetTextureProperty(head, part, c.DECAL2, null);
        // Both planes are tried whatever the keeper's gender; one that is not found is skipped.
        // They take the skin colour so that they match the head.
        foreach (string plane in new[] { AvatarData.pGeneralSettings.BLINK_PLANE_MALE, AvatarData.pGeneralSettings.BLINK_PLANE_FEMALE })
        {
            if (TransformUtil.FindChildTransform(avatar, plane) is { } found && AvatarData.FindRenderer(found) is { } renderer
                && renderer.SharedMaterials.Length > 0)
            {
                Material material = renderer.Material;
                string property = material.HasProperty(c.SKIN_COLOR) ? c.SKIN_COLOR : AvatarData.pShaderSettings.SHADER_PROP_COLOR;
                if (material.HasProperty(property))
                {
                    material.SetColor(property, mColors[c.SKINCOLOR_INDEX]);
                }
            }
        }
    }

    /// <summary>
    /// Stores a record's textures under the slots that Layout gives the part; a type with no layout
    /// stores nothing.
    /// </summary>
    private void ReadTextures(AvatarDataPart part)
    {
        List<string?> textures = part.Textures ?? [];
        (string Part, string Slot)[] layout = Layout(part.PartType ?? "");
        AvatarPartSettings n = Parts;
        bool pairedByTwo = part.PartType == n.AVATAR_PART_FEET || part.PartType == n.AVATAR_PART_HAND;
        bool sharedWhenOne = part.PartType == n.AVATAR_PART_WRISTBAND || part.PartType == n.AVATAR_PART_SHOULDERPAD;
        // Feet and hands need a texture for each side, so a shorter list is dropped whole instead
        // of dressing one side.
        if (pairedByTwo && textures.Count < 2)
        {
            return;
        }

        // A single wristband or shoulder pad texture serves both left and right.
        if (sharedWhenOne && textures.Count == 1)
        {
            mTextures[layout[0].Part + layout[0].Slot] = AvatarData.DATA_LOCATION_PREFIX + textures[0];
            mTextures[layout[1].Part + layout[1].Slot] = AvatarData.DATA_LOCATION_PREFIX + textures[0];
            return;
        }

        // The shorter list sets the limit: a head with four textures fills detail, mask, eyes and
        // eye mask, and its two decals get no entry.
        for (int i = 0; i < layout.Length && i < textures.Count; i++)
        {
            mTextures[layout[i].Part + layout[i].Slot] = AvatarData.DATA_LOCATION_PREFIX + textures[i];
        }
    }

    /// <summary>
    /// The order is the order of the record's texture list, so moving an entry would make saved
    /// records read into the wrong slots.
    /// </summary>
    private static (string Part, string Slot)[] Layout(string type)
    {
        AvatarPartSettings n = Parts;
        CustomAvatarSettings c = pCustomAvatarSettings;
        if (type == n.AVATAR_PART_HEAD)
        {
            return [(type, c.DETAIL), (type, c.MASK), (type, c.DETAILEYES), (type, c.EYEMASK), (type, c.DECAL1), (type, c.DECAL2)];
        }

        if (type == n.AVATAR_PART_HAIR)
        {
            return [(type, c.DETAIL), (type, c.MASK), (type, c.HIGHLIGHT)];
        }

        if (type == n.AVATAR_PART_TOP || type == n.AVATAR_PART_LEGS || type == n.AVATAR_PART_HAT || type == n.AVATAR_PART_FACEMASK)
        {
            return [(type, c.DETAIL)];
        }

        return Sides(type) is ({ } left, { } right) ? [(left, c.DETAIL), (right, c.DETAIL)] : [];
    }

    private static (string? Left, string? Right) Sides(string type)
    {
        AvatarPartSettings n = Parts;
        if (type == n.AVATAR_PART_FEET)
        {
            return (n.AVATAR_PART_FOOT_LEFT, n.AVATAR_PART_FOOT_RIGHT);
        }

        if (type == n.AVATAR_PART_HAND)
        {
            return (n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT);
        }

        if (type == n.AVATAR_PART_WRISTBAND)
        {
            return (n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT);
        }

        return type == n.AVATAR_PART_SHOULDERPAD ? (n.AVATAR_PART_SHOULDERPAD_LEFT, n.AVATAR_PART_SHOULDERPAD_RIGHT) : (null, null);
    }

    private void SetColorAt(int index, Color color)
    {
        if (index >= 0 && index < mColors.Length)
        {
            mColors[index] = color;
        }
    }

    private void WriteGeometries(string type, AvatarDataPart part)
    {
        AvatarPartSettings n = Parts;
        // Position 0 is the left side and 1 the right, as in Layout. A face mask's geometry is not
        // written, so the record keeps its own.
        if (Sides(type) is ({ } left, { } right))
        {
            SetPartGeometry(part, 0, left);
            SetPartGeometry(part, 1, right);
        }
        else if (type != n.AVATAR_PART_FACEMASK)
        {
            SetPartGeometry(part, 0, type);
        }
    }
}
