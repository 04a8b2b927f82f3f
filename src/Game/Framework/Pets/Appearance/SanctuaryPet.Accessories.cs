using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// What a pet wears: a hat on its head, a saddle on its back, a skin, and textures. The record says what is worn; each
/// piece loads on its own and is put on as it arrives.
/// </summary>
public partial class SanctuaryPet
{
    /// <summary>The marker that bounds the pet's head.</summary>
    public const string HEAD_BOX = "HeadBoundingBox";

    /// <summary>Out of sight, where a hat that comes off waits to be destroyed.</summary>
    private static readonly Vector3 OutOfSight = new(0, -5000, 0);

    private readonly Dictionary<RaisedPetAccType, object> mAccObjects = [];
    private List<SanctuaryPetAccData> mAccLoaders = [];
    private Texture? mOriginalTexture;
    private Texture? mOriginalBumpMapTexture;

    /// <summary>The objects and textures worn, by kind: objects for a hat, a saddle and a skin, textures otherwise.</summary>
    public Dictionary<RaisedPetAccType, object> pAccObjects => mAccObjects;

    public void UpdateAccessories(bool noHat)
    {
        if (pData != null)
        {
            UpdateAccessories(pData, noHat);
        }
    }

    /// <summary>Loads what the record says the pet wears, and takes off a skin or saddle that it no longer does.</summary>
    public void UpdateAccessories(RaisedPetData data, bool noHat)
    {
        RaisedPetAccessory[] worn = [.. (data.Accessories ?? []).Where(IsWorn)];
        if (worn.Length > 0)
        {
            DropLoaders();
            foreach (RaisedPetAccessory accessory in worn)
            {
                if (noHat && RaisedPetData.GetAccessoryType(accessory.Type ?? "") == RaisedPetAccType.Hat)
                {
                    continue;
                }

                var loader = new SanctuaryPetAccData(accessory, OnAccReady);
                mAccLoaders.Add(loader);
                loader.LoadResource();
            }
        }

        if (!Array.Exists(worn, accessory => accessory.Type == nameof(RaisedPetAccType.Materials)))
        {
            UpdateMaterials(null);
        }

        if (!Array.Exists(worn, accessory => accessory.Type == nameof(RaisedPetAccType.Saddle)))
        {
            SetAccessory(RaisedPetAccType.Saddle, null, (Texture?)null);
        }

        if (!noHat && !Array.Exists(worn, accessory => accessory.Type == nameof(RaisedPetAccType.Hat)))
        {
            SetAccessory(RaisedPetAccType.Hat, null, (Texture?)null);
        }
    }

    /// <summary>A loader is done; a pet that has gone since takes nothing.</summary>
    public void OnAccReady(SanctuaryPetAccData adata)
    {
        if (this == null || SceneObject == null)
        {
            if (adata.mObj != null)
            {
                Destroy(adata.mObj);
            }

            return;
        }

        SetAccessory(RaisedPetData.GetAccessoryType(adata.mAccData.Type ?? ""), adata.mObj, adata.mTex);
    }

    /// <summary>Puts on, or with nothing takes off, one kind of accessory.</summary>
    public void SetAccessory(RaisedPetAccType atype, SceneObject? obj, Texture? newTexture)
    {
        switch (atype)
        {
            case RaisedPetAccType.Hat:
                SetHat(obj);
                break;
            case RaisedPetAccType.Texture:
                SetSkinTexture(newTexture);
                break;
            case RaisedPetAccType.BumpMap:
                SetBumpMap(newTexture);
                break;
            case RaisedPetAccType.Saddle:
                SetSaddle(obj, newTexture);
                break;
            case RaisedPetAccType.PatternTexture:
                SetPattern(newTexture);
                break;
            case RaisedPetAccType.Materials:
                SetMaterials(obj);
                break;
        }

        RefreshPortrait();
    }

    /// <summary>Wears a piece that is only being tried on, with its texture named by its address; the record is not told.</summary>
    public void SetAccessory(RaisedPetAccType atype, SceneObject? obj, string texture) =>
        SetAccessory(atype, obj, texture.Split('/').Length == 3 ? ResourceManager.LoadAssetFromBundle(texture, typeof(Texture)) as Texture : null);

    /// <summary>Puts on a hat, saddle or skin that the player holds; false when the inventory has none of it.</summary>
    public bool SetAccessory(int itemID) =>
        CommonInventoryData.pIsReady && CommonInventoryData.pInstance.FindItem(itemID) is { Quantity: > 0 } held && SetAccessory(held.Item);

    /// <summary>Puts on a bought hat, saddle or skin, and saves the record with it.</summary>
    public bool SetAccessory(ItemData item)
    {
        RaisedPetAccType type = AccessoryTypeOf(item);
        if (pData == null || type == RaisedPetAccType.None)
        {
            return false;
        }

        pData.SetAccessory(type, item.AssetName, item.Texture is { Length: > 0 } textures ? textures[0].TextureName : "", item.ItemID);
        if (type == RaisedPetAccType.Materials)
        {
            // A new skin brings its own colours; colours chosen after it paint over them.
            pData.SetAttrData(COLORS_CHOSEN_KEY, "False", DataType.BOOL);
        }

        pData.SaveData();
        UpdateAccessories(pData, false);
        return true;
    }

    /// <summary>Takes off what is worn of one kind, and saves the record without it.</summary>
    public void RemoveAccessory(RaisedPetAccType atype)
    {
        if (pData == null)
        {
            return;
        }

        pData.RemoveAccessory(atype);
        pData.SaveData();
        UpdateAccessories(pData, false);
    }

    public void AttachAccessory(SceneObject obj, string bname, Vector3 pos, Vector3 scale, Quaternion q)
    {
        obj.Transform.SetParent(FindBone(bname) ?? Transform, false);
        obj.Transform.LocalPosition = pos;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = q;
    }

    /// <summary>Every material of the first renderer under the object takes the texture as its skin, or else as its main texture.</summary>
    public void ApplyAccessoryTexture(SceneObject obj, Texture? t)
    {
        foreach (Material material in FirstRenderer(obj)?.Materials ?? [])
        {
            material.SetTexture(material.HasProperty(Material.SkinTextureProperty) ? Material.SkinTextureProperty : Material.TextureProperty, t);
        }
    }

    public void ApplyAccessoryBumpMapTexture(SceneObject obj, Texture? t)
    {
        foreach (Material material in FirstRenderer(obj)?.Materials ?? [])
        {
            if (material.HasProperty(BUMP_MAP))
            {
                mOriginalBumpMapTexture ??= material.GetTexture(BUMP_MAP);
                material.SetTexture(BUMP_MAP, t);
            }
        }
    }

    /// <summary>A pattern lies on the material of the type's index; handhelds draw no patterns.</summary>
    public void ApplyAccessoryPattern(SceneObject obj, Texture? t)
    {
        if (PlatformUtil.IsMobile() || FirstRenderer(obj) is not { } renderer || renderer.SharedMaterials.Length == 0)
        {
            return;
        }

        Material material = renderer.Materials[Math.Clamp(GetMaterialIndex(), 0, renderer.SharedMaterials.Length - 1)];
        material.SetTexture(material.HasProperty(PATTERN_TEXTURE) ? PATTERN_TEXTURE : Material.TextureProperty, t);
    }

    public SceneObject? GetAccessoryObject(RaisedPetAccType atype) =>
        atype is RaisedPetAccType.Hat or RaisedPetAccType.Saddle or RaisedPetAccType.Materials ? mAccObjects.GetValueOrDefault(atype) as SceneObject : null;

    public Texture? GetAccessoryTexture(RaisedPetAccType atype) =>
        atype is RaisedPetAccType.Texture or RaisedPetAccType.BumpMap ? mAccObjects.GetValueOrDefault(atype) as Texture : null;

    public int FindAccCatID(RaisedPetAccType at) => mTypeInfo != null && pData != null ? mTypeInfo.FindAccCatID(pData, at) : 0;

    public List<SanctuaryPetAccInfo> GetAccessoryInfo() => mTypeInfo?._AccTypeInfo ?? [];

    public bool HasAccessory(RaisedPetAccType at) => mTypeInfo?.HasAccessory(at) ?? false;

    public string GetTextureType() => mTypeInfo != null && pData != null ? mTypeInfo.FindTextureTypeName(pData) : "";

    public int GetMaterialIndex() => mTypeInfo != null && pData != null ? mTypeInfo.FindMaterialIndex(pData) : 0;

    /// <summary>
    /// The kind of an item: a saddle or skin by its category, or any kind this pet's type sells in the item's category,
    /// such as a hat.
    /// </summary>
    public RaisedPetAccType AccessoryTypeOf(ItemData item) =>
        GetAccessoryInfo().Find(info => info._CatID > 0 && item.HasCategory(info._CatID))?._Type ?? RaisedPetData.GetAccessoryType(item);

    /// <summary>The panel's head shot shows the current pet as it looks now.</summary>
    private void RefreshPortrait()
    {
        if (this == SanctuaryManager.pCurPetInstance && (pUiPetMeter ?? SanctuaryManager.pInstance?.pPetMeter) is { } meter && meter != null)
        {
            meter.RefreshPortrait();
        }
    }

    private static bool IsWorn(RaisedPetAccessory accessory) =>
        RaisedPetData.GetAccessoryGeometry(accessory).Length > 0 || RaisedPetData.GetAccessoryTexture(accessory).Length > 0;

    private void DropLoaders()
    {
        foreach (SanctuaryPetAccData loader in mAccLoaders)
        {
            loader.mAction = null;
            if (loader.mObj != null && !mAccObjects.ContainsValue(loader.mObj))
            {
                Destroy(loader.mObj);
            }
        }

        mAccLoaders = [];
    }

    private void SetHat(SceneObject? obj)
    {
        if (mAccObjects.Remove(RaisedPetAccType.Hat, out object? before) && before is SceneObject old && old != null)
        {
            old.Transform.SetParent(null);
            old.Transform.Position = OutOfSight;
            Destroy(old);
        }

        if (obj == null)
        {
            Log("Applying hat = null");
            return;
        }

        mAccObjects[RaisedPetAccType.Hat] = obj;
        (Vector3 crown, float size) = HeadFrame();
        AttachAccessory(obj, GetHeadBoneName(), crown, new Vector3(size), Quaternion.Identity);
        Log("Applying hat " + obj.Name);
    }

    /// <summary>
    /// Where a hat stands on the head bone and how big it is: hats are made for a head one unit high, centred on its
    /// bounding box, so that one hat fits an owlet and a titan alike. A head without a box takes the bone as it is.
    /// </summary>
    private (Vector3 Centre, float Size) HeadFrame()
    {
        Transform head = FindBone(GetHeadBoneName()) ?? Transform;
        if (TransformUtil.FindChildTransform(head.SceneObject, HEAD_BOX)?.SceneObject.GetComponent<Renderer>() is not { } box)
        {
            return (Vector3.Zero, 1);
        }

        Bounds bounds = box.Bounds;
        float scale = MathF.Max(head.WorldScale.Y, 0.0001f);
        return (head.InverseTransformPoint(bounds.Center), bounds.Size.Y / scale);
    }

    private void SetSkinTexture(Texture? newTexture)
    {
        if (newTexture != null)
        {
            mAccObjects[RaisedPetAccType.Texture] = newTexture;
            Log("Applying texture " + newTexture.Name);
            mOriginalTexture ??= pData?.pTexture ?? OwnTexture();
            pData?.pTexture = newTexture;
            ApplyAccessoryTexture(SceneObject, newTexture);
            return;
        }

        Log("Removing texture");
        mAccObjects.Remove(RaisedPetAccType.Texture);
        pData?.pTexture = null;
        InitTextureFromData();
        if (mOriginalTexture != null)
        {
            ApplyAccessoryTexture(SceneObject, mOriginalTexture);
        }
    }

    private void SetBumpMap(Texture? newTexture)
    {
        if (newTexture != null)
        {
            mAccObjects[RaisedPetAccType.BumpMap] = newTexture;
            Log("Applying Bump Map texture " + newTexture.Name);
            ApplyAccessoryBumpMapTexture(SceneObject, newTexture);
        }
        else if (mOriginalBumpMapTexture != null)
        {
            mAccObjects.Remove(RaisedPetAccType.BumpMap);
            ApplyAccessoryBumpMapTexture(SceneObject, mOriginalBumpMapTexture);
        }
    }

    /// <summary>
    /// The saddle is drawn by the renderer that the pet carries under its saddle bone: a saddle put on gives that renderer
    /// its mesh and is then done with, and one taken off leaves the renderer with none.
    /// </summary>
    private void SetSaddle(SceneObject? obj, Texture? newTexture)
    {
        Transform? bone = FindBone(SADDLE);
        SkinnedRenderer? seat = bone?.SceneObject.GetComponentInChildren<SkinnedRenderer>(true);
        if (obj == null)
        {
            if (seat != null)
            {
                seat.Mesh = null;
            }

            Log("Applying Saddle = null");
            return;
        }

        if (seat != null && obj.GetComponentInChildren<SkinnedRenderer>(true) is { } saddle)
        {
            seat.Mesh = saddle.Mesh;
        }

        if (newTexture != null && bone != null)
        {
            Util.SetObjectTexture(bone.SceneObject, 0, newTexture);
        }

        Log("Applying Saddle " + obj.Name);
        obj.SetActive(false);
        Destroy(obj);
    }

    private void SetPattern(Texture? newTexture)
    {
        if (newTexture != null)
        {
            Log("Applying Pattern texture " + newTexture.Name);
            pData?.pTexture = newTexture;
            ApplyAccessoryPattern(SceneObject, newTexture);
            return;
        }

        pData?.pTexture = null;
        InitTextureFromData();
        if (mOriginalTexture != null)
        {
            ApplyAccessoryPattern(SceneObject, mOriginalTexture);
        }
    }

    private void SetMaterials(SceneObject? obj)
    {
        if (mAccObjects.Remove(RaisedPetAccType.Materials, out object? before) && before is SceneObject old && old != null && old != obj)
        {
            Destroy(old);
        }

        if (obj != null)
        {
            obj.SetActive(false);
            obj.Transform.SetParent(Transform, false);
            mAccObjects[RaisedPetAccType.Materials] = obj;
        }
        else
        {
            Log("Accessory materials is null");
        }

        UpdateMaterials(obj);
    }

    /// <summary>The texture of the type's material on the first renderer: its skin, else its main texture.</summary>
    private Texture? OwnTexture()
    {
        if (FirstRenderer(SceneObject) is not { SharedMaterials.Length: > 0 } renderer)
        {
            return null;
        }

        Material material = renderer.SharedMaterials[Math.Clamp(GetMaterialIndex(), 0, renderer.SharedMaterials.Length - 1)];
        return material.GetTexture(Material.SkinTextureProperty) ?? material.MainTexture;
    }

    private static Renderer? FirstRenderer(SceneObject obj) => obj.GetComponentInChildren<Renderer>();

}
