using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// What a pet wears and its colours. The work is its <see cref="PetLooks"/>; these are the pet's own names for it, with
/// the designer's colour masks, which the looks read from here.
/// </summary>
public partial class SanctuaryPet
{
    /// <summary>The marker that bounds the pet's head.</summary>
    public const string HEAD_BOX = "HeadBoundingBox";
    public const string BUMP_MAP = "_BumpMap";
    public const string PATTERN_TEXTURE = "_PatternTexture";

    /// <summary>The record's mark that its colours were chosen, rather than taken from the model of an age.</summary>
    public const string COLORS_CHOSEN_KEY = "ColorsChosen";

    /// <summary>The pair record whose keys may carry colours for the pet.</summary>
    public const int PAIR_DATA_COLORS = 2014;

    /// <summary>The pictures, one for each colour in order, of where the texture painted from the colours shows them.</summary>
    public Texture[] _ColorMasks = [];

    /// <summary>Laid over the painted texture: highlights by overlay, shadows by multiplying.</summary>
    public Texture? _HighLightTex;

    public Texture? _ShadowTex;

    private PetLooks? mLooks;

    /// <summary>What the pet wears and how it is coloured.</summary>
    private PetLooks Looks => mLooks ??= new PetLooks(this);

    /// <summary>The name of the skin object worn; empty for the model's own. A copy of the pet starts with the same.</summary>
    [Designer]
    public string mSkinApplied
    {
        get => Looks.SkinApplied;
        set => Looks.SkinApplied = value;
    }

    /// <summary>The objects and textures worn, by kind: objects for a hat, a saddle and a skin, textures otherwise.</summary>
    public Dictionary<RaisedPetAccType, object> pAccObjects => Looks.AccObjects;

    /// <summary>The pet's own skinned renderers by name, taken before anything is worn; a later one of a name wins.</summary>
    public Dictionary<string, Renderer> pRendererMap => Looks.RendererMap;

    /// <summary>Loads what the pet's own record says it wears.</summary>
    public void UpdateAccessories(bool noHat) => Looks.UpdateAccessories(noHat);

    /// <summary>Loads what the record says the pet wears, and takes off a skin or saddle that it no longer does.</summary>
    public void UpdateAccessories(RaisedPetData data, bool noHat) => Looks.UpdateAccessories(data, noHat);

    /// <summary>A loader is done; a pet that has gone since takes nothing.</summary>
    public void OnAccReady(SanctuaryPetAccData adata) => Looks.OnAccReady(adata);

    /// <summary>Puts on, or with nothing takes off, one kind of accessory.</summary>
    public void SetAccessory(RaisedPetAccType atype, SceneObject? obj, Texture? newTexture) => Looks.SetAccessory(atype, obj, newTexture);

    /// <summary>Wears a piece that is only being tried on, with its texture named by its address; the record is not told.</summary>
    public void SetAccessory(RaisedPetAccType atype, SceneObject? obj, string texture) =>
        SetAccessory(atype, obj, texture.Split('/').Length == 3 ? ResourceManager.LoadAssetFromBundle(texture, typeof(Texture)) as Texture : null);

    /// <summary>Puts on a hat, saddle or skin that the player holds; false when the inventory has none of it.</summary>
    public bool SetAccessory(int itemID) =>
        CommonInventoryData.pIsReady && CommonInventoryData.pInstance.FindItem(itemID) is { Quantity: > 0 } held && SetAccessory(held.Item);

    /// <summary>Puts on a bought hat, saddle or skin, and saves the record with it.</summary>
    public bool SetAccessory(ItemData item) => Looks.SetAccessory(item);

    /// <summary>Takes off what is worn of one kind, and saves the record without it.</summary>
    public void RemoveAccessory(RaisedPetAccType atype) => Looks.RemoveAccessory(atype);

    /// <summary>Puts an object on a bone, or on the pet itself when it has no such bone, at the place, size and turn given.</summary>
    public void AttachAccessory(SceneObject obj, string bname, Vector3 pos, Vector3 scale, Quaternion q) => Looks.AttachAccessory(obj, bname, pos, scale, q);

    /// <summary>Every material of the first renderer under the object takes the texture as its skin, or else as its main texture.</summary>
    public void ApplyAccessoryTexture(SceneObject obj, Texture? t) => PetLooks.ApplyAccessoryTexture(obj, t);

    public void ApplyAccessoryBumpMapTexture(SceneObject obj, Texture? t) => Looks.ApplyAccessoryBumpMapTexture(obj, t);

    /// <summary>A pattern lies on the material of the type's index; handhelds draw no patterns.</summary>
    public void ApplyAccessoryPattern(SceneObject obj, Texture? t) => Looks.ApplyAccessoryPattern(obj, t);

    public SceneObject? GetAccessoryObject(RaisedPetAccType atype) => Looks.GetAccessoryObject(atype);

    public Texture? GetAccessoryTexture(RaisedPetAccType atype) => Looks.GetAccessoryTexture(atype);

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

    public void UpdateMaterials(SceneObject? materialsObject) => Looks.UpdateMaterials(materialsObject);

    /// <summary>The skin's materials and mesh of the record's stage go on the renderers that the skin may change.</summary>
    public void SetSkinData(PetSkin dragonSkin) => Looks.SetSkinData(dragonSkin);

    /// <summary>The renderers take back the materials and mesh of the model of the pet's age and gender.</summary>
    public void ResetSkinData() => Looks.ResetSkinData();

    /// <summary>Puts the record's colours on the pet, or the model's where none were chosen.</summary>
    public void UpdateShaders() => Looks.UpdateShaders();

    /// <summary>Takes the colours that the model, or the skin worn, gives.</summary>
    public void SetColorsFromMaterial() => Looks.SetColorsFromMaterial();

    /// <summary>Gives the pet chosen colours, remembered in its record; saved when asked.</summary>
    public void SetColors(Color pri, Color sec, Color ter, bool bSaveData) => Looks.SetColors(pri, sec, ter, bSaveData);

    /// <summary>Forgets chosen colours: the pet wears its model's again, and grows into the next age's.</summary>
    public void ResetColors(bool bSaveData) => Looks.ResetColors(bSaveData);

    public bool IsColorChosen() => Looks.IsColorChosen();

    /// <summary>A record with colours paints its texture from them; the record's texture then lies on every material.</summary>
    public void InitTextureFromData() => Looks.InitTextureFromData();

    /// <summary>Paints the pet's texture from the colours and the masks; none for a pet without masks.</summary>
    public Texture? GenerateTexture(RaisedPetColor[] inColor) => Looks.GenerateTexture(inColor);

    /// <summary>Asks for the player's pair record of colours, which older games kept the pet's colours in.</summary>
    public void PatchUpdateDragonFromPairData() => PairData.Load(PAIR_DATA_COLORS, PatchPairDataHandler, null, false);

    /// <summary>Colours that an older game kept in the pair record become the pet's own, and are saved.</summary>
    public void PatchPairDataHandler(PairData? inData, object? inUserData) => Looks.PatchPairDataHandler(inData);

    /// <summary>A colour kept in the pair record, as six or eight hex digits; white when there is none or it is not one.</summary>
    public static Color PatchGetPairDataColor(PairData inData, string key) => PetLooks.PatchGetPairDataColor(inData, key);
}
