using ZUVoriv.Graphics;
using ZUVoriv.Item;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// How one pet looks: what it wears (a hat on its head, a saddle on its back, a skin, textures), its renderers and the
/// materials each was given, and its three colours. The record says what is worn and which colours; each piece loads on
/// its own and is put on as it arrives. The pet makes one when it is made and answers for it.
/// </summary>
internal sealed class PetLooks(SanctuaryPet pet)
{
    /// <summary>Out of sight, where a hat that comes off waits to be destroyed.</summary>
    private static readonly Vector3 OutOfSight = new(0, -5000, 0);

    private static readonly string[] ColorProperties = [SanctuaryPet.PRICOLOR, SanctuaryPet.SECCOLOR, SanctuaryPet.TERCOLOR];

    private readonly Dictionary<RaisedPetAccType, object> mAccObjects = [];
    private readonly List<SceneObject> mSkinEffects = [];
    private readonly Dictionary<string, Renderer> mColouredRenderers = [];

    /// <summary>What each renderer was given before it was coloured: its model's materials, or its skin's.</summary>
    private readonly Dictionary<string, Material[]> mGivenMaterials = [];
    private List<SanctuaryPetAccData> mAccLoaders = [];
    private Texture? mOriginalTexture;
    private Texture? mOriginalBumpMapTexture;

    /// <summary>The objects and textures worn, by kind: objects for a hat, a saddle and a skin, textures otherwise.</summary>
    public Dictionary<RaisedPetAccType, object> AccObjects => mAccObjects;

    /// <summary>The name of the skin object worn; empty for the model's own.</summary>
    public string SkinApplied { get; set; } = "";

    private RaisedPetData? Data => pet.pData;

    /// <summary>The pet's own skinned renderers by name, taken before anything is worn; a later one of a name wins.</summary>
    public Dictionary<string, Renderer> RendererMap
    {
        get
        {
            if (mColouredRenderers.Count == 0 && pet.SceneObject != null)
            {
                foreach (SkinnedRenderer renderer in pet.SceneObject.GetComponentsInChildren<SkinnedRenderer>(true))
                {
                    mColouredRenderers[renderer.SceneObject.Name] = renderer;
                    mGivenMaterials[renderer.SceneObject.Name] = renderer.SharedMaterials;
                }
            }

            return mColouredRenderers;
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

                var loader = new SanctuaryPetAccData(accessory, pet.OnAccReady);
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
            SetAccessory(RaisedPetAccType.Saddle, null, null);
        }

        if (!noHat && !Array.Exists(worn, accessory => accessory.Type == nameof(RaisedPetAccType.Hat)))
        {
            SetAccessory(RaisedPetAccType.Hat, null, null);
        }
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

    /// <summary>Puts on a bought hat, saddle or skin, and saves the record with it.</summary>
    public bool SetAccessory(ItemData item)
    {
        RaisedPetAccType type = pet.AccessoryTypeOf(item);
        if (Data == null || type == RaisedPetAccType.None)
        {
            return false;
        }

        Data.SetAccessory(type, item.AssetName, item.Texture is { Length: > 0 } textures ? textures[0].TextureName : "", item.ItemID);
        if (type == RaisedPetAccType.Materials)
        {
            // A new skin brings its own colours; colours chosen after it paint over them.
            Data.SetAttrData(SanctuaryPet.COLORS_CHOSEN_KEY, "False", DataType.BOOL);
        }

        Data.SaveData();
        UpdateAccessories(Data, false);
        return true;
    }

    public void ApplyAccessoryBumpMapTexture(SceneObject obj, Texture? t)
    {
        foreach (Material material in FirstRenderer(obj)?.Materials ?? [])
        {
            if (material.HasProperty(SanctuaryPet.BUMP_MAP))
            {
                mOriginalBumpMapTexture ??= material.GetTexture(SanctuaryPet.BUMP_MAP);
                material.SetTexture(SanctuaryPet.BUMP_MAP, t);
            }
        }
    }

    public SceneObject? GetAccessoryObject(RaisedPetAccType atype) =>
        atype is RaisedPetAccType.Hat or RaisedPetAccType.Saddle or RaisedPetAccType.Materials ? mAccObjects.GetValueOrDefault(atype) as SceneObject : null;

    public Texture? GetAccessoryTexture(RaisedPetAccType atype) =>
        atype is RaisedPetAccType.Texture or RaisedPetAccType.BumpMap ? mAccObjects.GetValueOrDefault(atype) as Texture : null;

    public void UpdateMaterials(SceneObject? materialsObject)
    {
        if (materialsObject != null)
        {
            if (materialsObject.GetComponent<PetSkin>() is not { } skin || materialsObject.Name == SkinApplied)
            {
                return;
            }

            if (SkinApplied.Length > 0)
            {
                ResetSkinData();
            }

            SetSkinData(skin);
            UpdateShaders();
        }
        else if (SkinApplied.Length > 0)
        {
            ResetSkinData();
            UpdateShaders();
        }
    }

    /// <summary>The skin's materials and mesh of the record's stage go on the renderers that the skin may change.</summary>
    public void SetSkinData(PetSkin dragonSkin)
    {
        RaisedPetStage stage = Data?.pStage ?? RaisedPetStage.ADULT;
        (Material[] main, Material[] lod) = stage switch
        {
            RaisedPetStage.TITAN => (dragonSkin._TitanMaterials, dragonSkin._TitanLODMaterials),
            RaisedPetStage.BABY => (dragonSkin._BabyMaterials, dragonSkin._BabyMaterials),
            _ => (dragonSkin._Materials, dragonSkin._LODMaterials),
        };
        Mesh? mesh = stage == RaisedPetStage.BABY ? dragonSkin._BabyMesh : dragonSkin._Mesh;
        foreach ((string name, Renderer renderer) in RendererMap)
        {
            if (!dragonSkin.IsRendererAllowedToChange(name))
            {
                continue;
            }

            if (main.Length > 0)
            {
                Material[] chosen = name.Contains("LOD", StringComparison.Ordinal) && lod.Length > 0 ? lod : main;
                renderer.Materials = [.. chosen.Select(material => new Material(material))];
                mGivenMaterials[name] = chosen;
            }

            if (mesh != null && renderer is SkinnedRenderer skinned)
            {
                skinned.Mesh = mesh;
            }
        }

        SkinApplied = dragonSkin.SceneObject.Name;
        PlaceSkinEffects(stage switch
        {
            RaisedPetStage.TITAN => dragonSkin._TitanParticles,
            RaisedPetStage.BABY => dragonSkin._BabyParticles,
            _ => dragonSkin._Particles,
        });
    }

    /// <summary>The renderers take back the materials and mesh of the model of the pet's age and gender.</summary>
    public void ResetSkinData()
    {
        if (pet.pCurAgeData?._PetResList is not { Count: >= 2 } models)
        {
            VTDebug.LogError("pCurAgeData._PetResList empty for pet " + pet.SceneObject.Name);
            return;
        }

        SantuayPetResourceInfo model = models[0]._Gender == Data?.Gender ? models[0] : models[1];
        if (ResourceManager.LoadAssetFromBundle(model._Prefab, typeof(SceneObject)) is not SceneObject template)
        {
            VTDebug.LogError("The model " + model._Prefab + " is not loaded, so the skin stays on " + pet.SceneObject.Name);
            return;
        }

        ResourceManager.Unload(model._Prefab, true);
        foreach (SkinnedRenderer own in template.GetComponentsInChildren<SkinnedRenderer>(true))
        {
            // The model's own renderer is on its root, which the pet's copy names anew.
            string name = own.SceneObject == template ? pet.SceneObject.Name : own.SceneObject.Name;
            if (RendererMap.GetValueOrDefault(name) is SkinnedRenderer worn)
            {
                worn.Materials = [.. own.SharedMaterials.Select(material => new Material(material))];
                mGivenMaterials[name] = own.SharedMaterials;
                // A renderer that the template leaves empty, as the saddle's, keeps what the pet wears there.
                worn.Mesh = own.Mesh ?? worn.Mesh;
            }
        }

        SkinApplied = "";
        RemoveSkinEffects();
    }

    /// <summary>
    /// Puts the record's colours on the pet. A record without three, or whose colours were only taken from the model of
    /// an earlier age, takes the colours of its model, so that an owlet's down turns to the grown owl's feathers.
    /// </summary>
    public void UpdateShaders()
    {
        if (Data == null)
        {
            return;
        }

        if (Data.Colors is { Length: > 2 } && IsColorChosen())
        {
            ApplyColors(Data.GetColor(0), Data.GetColor(1), Data.GetColor(2));
        }
        else
        {
            SetColorsFromMaterial();
        }
    }

    /// <summary>
    /// Reads the colours that the model, or the skin worn, gives: the first renderer whose primary colour is not white
    /// gives them.
    /// </summary>
    public void SetColorsFromMaterial()
    {
        if (Data == null)
        {
            return;
        }

        Color[] found = [Color.White, Color.White, Color.White];
        foreach (string name in RendererMap.Keys)
        {
            foreach (Material material in mGivenMaterials.GetValueOrDefault(name, []))
            {
                for (int i = 0; i < ColorProperties.Length; i++)
                {
                    if (material.Colors.TryGetValue(ColorProperties[i], out Color colour))
                    {
                        found[i] = colour;
                    }
                }
            }

            if (found[0] != Color.White)
            {
                break;
            }
        }

        bool changed = Data.Colors is not { Length: > 2 } || Enumerable.Range(0, 3).Any(i => !Same(Data.GetColor(i), found[i]));
        Data.SetColors(found);
        ApplyColors(found[0], found[1], found[2]);
        if (changed)
        {
            Data.SaveData();
        }
    }

    /// <summary>Gives the pet chosen colours, remembered in its record; saved when asked.</summary>
    public void SetColors(Color pri, Color sec, Color ter, bool bSaveData)
    {
        if (Data == null)
        {
            return;
        }

        Data.SetColors([pri, sec, ter]);
        Data.SetAttrData(SanctuaryPet.COLORS_CHOSEN_KEY, "True", DataType.BOOL);
        UpdateShaders();
        if (bSaveData)
        {
            Data.SaveData();
        }
    }

    /// <summary>Forgets chosen colours: the pet wears its model's again, and grows into the next age's.</summary>
    public void ResetColors(bool bSaveData)
    {
        if (Data == null)
        {
            return;
        }

        Data.SetAttrData(SanctuaryPet.COLORS_CHOSEN_KEY, "False", DataType.BOOL);
        Data.Colors = null;
        SetColorsFromMaterial();
        if (bSaveData)
        {
            Data.SaveData();
        }
    }

    public bool IsColorChosen() => StringUtil.Parse(Data?.FindAttrData(SanctuaryPet.COLORS_CHOSEN_KEY)?.Value, false);

    /// <summary>A record with colours paints its texture from them; the record's texture then lies on every material.</summary>
    public void InitTextureFromData()
    {
        if (Data == null)
        {
            return;
        }

        if (Data.Colors is { Length: > 0 } colours)
        {
            Data.pTexture = GenerateTexture(colours);
            Data.pTextureBMP = null;
        }

        if (Data.pTexture is not { } texture)
        {
            return;
        }

        foreach (Renderer renderer in RendererMap.Values)
        {
            foreach (Material material in renderer.Materials)
            {
                material.SetTexture(material.HasProperty(Material.SkinTextureProperty) ? Material.SkinTextureProperty : Material.TextureProperty, texture);
            }
        }
    }

    /// <summary>
    /// Paints the pet's texture: its own, then each colour where its mask shows, then the highlight and the shadow.
    /// None for a pet without masks or without a texture to start from.
    /// </summary>
    public Texture? GenerateTexture(RaisedPetColor[] inColor)
    {
        Texture[] masks = pet._ColorMasks;
        if (masks.Length == 0 || Util.GetObjectTexture(pet.SceneObject, 0) is not { } start)
        {
            return null;
        }

        var result = new Bitmap(new Texture(start.Width, start.Height) { Name = start.Name + " (Painted)" }, true, Color.White);
        var source = new Bitmap(start);
        source.SetBlendMode(BlendOp.REPLACE, BlendOp.REPLACE, RepeatMode.STAMP);
        source.BlitTo(result, 0, 0);
        var color = new Bitmap(new Texture(start.Width, start.Height) { Name = "color" }, true, Color.White);
        for (int i = 0; i < masks.Length; i++)
        {
            RaisedPetColor? entry = Array.Find(inColor, c => c.Order == i);
            color.Clear(entry != null ? new Color(entry.Red, entry.Green, entry.Blue, 1) : Color.White);
            var mask = new Bitmap(masks[i]);
            mask.SetBlendMode(BlendOp.NONE, BlendOp.REPLACE, RepeatMode.STAMP);
            mask.BlitTo(color, 0, 0);
            color.SetBlendMode(BlendOp.USEALPHA, BlendOp.NONE, RepeatMode.STAMP);
            color.BlitTo(result, 0, 0);
        }

        Lay(pet._HighLightTex, BlendOp.OVERLAY);
        Lay(pet._ShadowTex, BlendOp.MULTIPLY);
        result.Apply(true);
        return result.GetTexture();

        void Lay(Texture? texture, BlendOp op)
        {
            if (texture != null)
            {
                var layer = new Bitmap(texture);
                layer.SetBlendMode(op, BlendOp.NONE, RepeatMode.STAMP);
                layer.BlitTo(result, 0, 0);
            }
        }
    }

    /// <summary>The panel's head shot shows the current pet as it looks now.</summary>
    private void RefreshPortrait()
    {
        if (pet == SanctuaryManager.pCurPetInstance && (pet.pUiPetMeter ?? SanctuaryManager.pInstance?.pPetMeter) is { } meter && meter != null)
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
                EngineObject.Destroy(loader.mObj);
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
            EngineObject.Destroy(old);
        }

        if (obj == null)
        {
            Log("Applying hat = null");
            return;
        }

        mAccObjects[RaisedPetAccType.Hat] = obj;
        (Vector3 crown, float size) = HeadFrame();
        pet.AttachAccessory(obj, pet.GetHeadBoneName(), crown, new Vector3(size), Quaternion.Identity);
        Log("Applying hat " + obj.Name);
    }

    /// <summary>
    /// Where a hat stands on the head bone and how big it is: hats are made for a head one unit high, centred on its
    /// bounding box, so that one hat fits an owlet and a titan alike. A head without a box takes the bone as it is.
    /// </summary>
    private (Vector3 Centre, float Size) HeadFrame()
    {
        Transform head = pet.FindBone(pet.GetHeadBoneName()) ?? pet.Transform;
        if (TransformUtil.FindChildTransform(head.SceneObject, SanctuaryPet.HEAD_BOX)?.SceneObject.GetComponent<Renderer>() is not { } box)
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
            mOriginalTexture ??= Data?.pTexture ?? OwnTexture();
            Data?.pTexture = newTexture;
            pet.ApplyAccessoryTexture(pet.SceneObject, newTexture);
            return;
        }

        Log("Removing texture");
        mAccObjects.Remove(RaisedPetAccType.Texture);
        Data?.pTexture = null;
        InitTextureFromData();
        if (mOriginalTexture != null)
        {
            pet.ApplyAccessoryTexture(pet.SceneObject, mOriginalTexture);
        }
    }

    private void SetBumpMap(Texture? newTexture)
    {
        if (newTexture != null)
        {
            mAccObjects[RaisedPetAccType.BumpMap] = newTexture;
            Log("Applying Bump Map texture " + newTexture.Name);
            ApplyAccessoryBumpMapTexture(pet.SceneObject, newTexture);
        }
        else if (mOriginalBumpMapTexture != null)
        {
            mAccObjects.Remove(RaisedPetAccType.BumpMap);
            ApplyAccessoryBumpMapTexture(pet.SceneObject, mOriginalBumpMapTexture);
        }
    }

    /// <summary>
    /// The saddle is drawn by the renderer that the pet carries under its saddle bone: a saddle put on gives that renderer
    /// its mesh and is then done with, and one taken off leaves the renderer with none.
    /// </summary>
    private void SetSaddle(SceneObject? obj, Texture? newTexture)
    {
        Transform? bone = pet.FindBone(SanctuaryPet.SADDLE);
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
        EngineObject.Destroy(obj);
    }

    private void SetPattern(Texture? newTexture)
    {
        if (newTexture != null)
        {
            Log("Applying Pattern texture " + newTexture.Name);
            Data?.pTexture = newTexture;
            pet.ApplyAccessoryPattern(pet.SceneObject, newTexture);
            return;
        }

        Data?.pTexture = null;
        InitTextureFromData();
        if (mOriginalTexture != null)
        {
            pet.ApplyAccessoryPattern(pet.SceneObject, mOriginalTexture);
        }
    }

    private void SetMaterials(SceneObject? obj)
    {
        if (mAccObjects.Remove(RaisedPetAccType.Materials, out object? before) && before is SceneObject old && old != null && old != obj)
        {
            EngineObject.Destroy(old);
        }

        if (obj != null)
        {
            obj.SetActive(false);
            obj.Transform.SetParent(pet.Transform, false);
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
        if (FirstRenderer(pet.SceneObject) is not { SharedMaterials.Length: > 0 } renderer)
        {
            return null;
        }

        Material material = renderer.SharedMaterials[Math.Clamp(pet.GetMaterialIndex(), 0, renderer.SharedMaterials.Length - 1)];
        return material.GetTexture(Material.SkinTextureProperty) ?? material.MainTexture;
    }

    /// <summary>The skin's effects for the stage stand on their bones, moved and turned as the skin says.</summary>
    private void PlaceSkinEffects(List<PetSkin.ParticleData> effects)
    {
        RemoveSkinEffects();
        foreach (PetSkin.ParticleData placement in effects)
        {
            if (placement._ParticleObject == null)
            {
                continue;
            }

            SceneObject effect = EngineObject.Instantiate(placement._ParticleObject);
            effect.Transform.SetParent(pet.FindBone(placement._BoneName) ?? pet.Transform, false);
            effect.Transform.LocalPosition = placement._PositionOffset;
            effect.Transform.LocalRotation = Quaternion.Euler(placement._RotationOffset);
            mSkinEffects.Add(effect);
        }
    }

    private void RemoveSkinEffects()
    {
        foreach (SceneObject effect in mSkinEffects)
        {
            if (effect != null)
            {
                EngineObject.Destroy(effect);
            }
        }

        mSkinEffects.Clear();
    }

    private void ApplyColors(Color pri, Color sec, Color ter)
    {
        foreach (Renderer renderer in RendererMap.Values)
        {
            foreach (Material material in renderer.Materials)
            {
                material.SetColor(SanctuaryPet.PRICOLOR, pri);
                material.SetColor(SanctuaryPet.SECCOLOR, sec);
                material.SetColor(SanctuaryPet.TERCOLOR, ter);
            }
        }

        RefreshPortrait();
    }

    public void UpdateAccessories(bool noHat)
    {
        if (Data != null)
        {
            UpdateAccessories(Data, noHat);
        }
    }

    /// <summary>A loader is done; a pet that has gone since takes nothing.</summary>
    public void OnAccReady(SanctuaryPetAccData adata)
    {
        if (pet == null || pet.SceneObject == null)
        {
            if (adata.mObj != null)
            {
                EngineObject.Destroy(adata.mObj);
            }

            return;
        }

        SetAccessory(RaisedPetData.GetAccessoryType(adata.mAccData.Type ?? ""), adata.mObj, adata.mTex);
    }

    /// <summary>Takes off what is worn of one kind, and saves the record without it.</summary>
    public void RemoveAccessory(RaisedPetAccType atype)
    {
        if (Data == null)
        {
            return;
        }

        Data.RemoveAccessory(atype);
        Data.SaveData();
        UpdateAccessories(Data, false);
    }

    public void AttachAccessory(SceneObject obj, string bname, Vector3 pos, Vector3 scale, Quaternion q)
    {
        obj.Transform.SetParent(pet.FindBone(bname) ?? pet.Transform, false);
        obj.Transform.LocalPosition = pos;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalRotation = q;
    }

    public static void ApplyAccessoryTexture(SceneObject obj, Texture? t)
    {
        foreach (Material material in FirstRenderer(obj)?.Materials ?? [])
        {
            material.SetTexture(material.HasProperty(Material.SkinTextureProperty) ? Material.SkinTextureProperty : Material.TextureProperty, t);
        }
    }

    public void ApplyAccessoryPattern(SceneObject obj, Texture? t)
    {
        if (PlatformUtil.IsMobile() || FirstRenderer(obj) is not { } renderer || renderer.SharedMaterials.Length == 0)
        {
            return;
        }

        Material material = renderer.Materials[Math.Clamp(pet.GetMaterialIndex(), 0, renderer.SharedMaterials.Length - 1)];
        material.SetTexture(material.HasProperty(SanctuaryPet.PATTERN_TEXTURE) ? SanctuaryPet.PATTERN_TEXTURE : Material.TextureProperty, t);
    }

    public void PatchPairDataHandler(PairData? inData)
    {
        if (inData == null || pet == null || inData.GetValue("Color_PrimaryDragonC") == PairData.VALUE_NOT_DEFINED)
        {
            return;
        }

        pet.SetColors(
            PatchGetPairDataColor(inData, "Color_PrimaryDragonC"),
            PatchGetPairDataColor(inData, "Color_SecondaryDragonC"),
            PatchGetPairDataColor(inData, "Color_TertiaryDragonC"),
            true);
    }

    public static Color PatchGetPairDataColor(PairData inData, string key)
    {
        string value = inData.GetValue(key);
        string hex = value.TrimStart('#') is { Length: 6 } opaque ? opaque + "ff" : value;
        return value is PairData.LIST_NOT_VALID or PairData.VALUE_NOT_DEFINED || !HexUtil.HexToColor(hex, out Color colour)
            ? Color.White
            : colour;
    }

    internal static Renderer? FirstRenderer(SceneObject obj) => obj.GetComponentInChildren<Renderer>();

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;

    private static void Log(string note) => VTDebug.Log(note, SanctuaryPet.LOG_MASK);
}
