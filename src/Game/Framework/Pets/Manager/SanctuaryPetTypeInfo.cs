/*
 * Describes a kind of pet with plain data fields and answers questions about a pet record against
 * them. FindResourceInfo turns the record's stage into an age and matches the record's geometry
 * there; texture name, colour-kit category and material index are read from that one match, so a
 * record without a match gets "" or 0. The two group properties ask SanctuaryData and keep what
 * they get in this object.
 */
namespace ZUVoriv.Pet;

/// <summary>One kind of pet: its names, ages and models, its settings, and what it may wear.</summary>
public sealed class SanctuaryPetTypeInfo
{
    public string _Name = "";
    public LocaleString? _NameText;
    public LocaleString? _DescriptionText;
    public string _Settings = "Default";
    public int _TypeID;
    public List<RaisedPetGrowthState>? _GrowthStates;
    public float _HatchDuration = 60;
    public int _InstantHatchTicketItemStoreID = 93;
    public int _InstantHatchTicketItemID = 8227;
    public float _BirthScale = 0.25f;
    public List<PetAgeData> _AgeData = [];
    public List<LocaleString> _SleepText = [];
    public List<AudioClip?> _SleepMsgVO = [];
    public LocaleString? _WakeupText;
    public AudioClip? _WakeMsgVO;
    public string _EggIconPath = "";
    public string _DragonEggAssetpath = "RS_DATA/DragonEgg.kinet3d/PfDragonEgg";
    public List<SFXMap>? _SoundMapper;
    public string _PilotAnimRes = "RS_SHARED/DragonFlyAvatar.kinet3d";
    public string _PetTextureRes = "RS_SHARED/PetDragonTextures.kinet3d";
    public List<SanctuaryPetAccInfo> _AccTypeInfo = [];
    public string _NameSelectPrefabName = "PfUiPetNameSelect";
    public PetSpecialSkillType _SpecialSkill = PetSpecialSkillType.RUN;
    public float _Weight = 30;
    public SanctuaryPetStats? _Stats;
    public DragonClass _DragonClass;
    public PrimaryTypeInfo? mPrimaryType;
    public SecondaryTypeInfo? mSecondaryType;
    public float _MountedMinCameraDistance = 2;
    public int _MinAgeToMount = 2;
    public bool _Flightless;
    public int _Health = 50;

    /// <summary>
    /// A found group is kept, so a later change of _TypeID does not alter it; a null result is not
    /// kept, and the next read asks again.
    /// </summary>
    public PrimaryTypeInfo? pPrimaryType => mPrimaryType ??= SanctuaryData.GetPrimaryType(_TypeID);

    public SecondaryTypeInfo? pSecondaryType => mSecondaryType ??= SanctuaryData.GetSecondaryType(_TypeID);

    public bool HasAccessory(RaisedPetAccType at) => _AccTypeInfo.Exists(info => info._Type == at);

    /// <summary>The model entry of a record: of the record's age, the one whose prefab is the record's geometry.</summary>
    public SantuayPetResourceInfo? FindResourceInfo(RaisedPetData inData)
    {
        int age = RaisedPetData.GetAgeIndex(inData.pStage);
        // An age past the end of the list gives null instead of an exception: with two entries in
        // _AgeData, index 2 has no model.
        return age < _AgeData.Count ? _AgeData[age]._PetResList.Find(info => info._Prefab == inData.Geometry) : null;
    }

    public string FindTextureTypeName(RaisedPetData rp) => FindResourceInfo(rp)?._TextureTypeName ?? "";

    public int FindColorKitCatID(RaisedPetData rp) => FindResourceInfo(rp)?._ColorKitCatID ?? 0;

    public int FindMaterialIndex(RaisedPetData rp) => FindResourceInfo(rp)?._MaterialIndex ?? 0;

    /// <summary>The first entry of the kind decides; a skin falls back on the model's colour-kit category.</summary>
    public int FindAccCatID(RaisedPetData rp, RaisedPetAccType at)
    {
        // The category is tested on the first entry of the kind and no other: with categories 0
        // and 12 for the same kind, the 12 is not reached.
        if (_AccTypeInfo.Find(info => info._Type == at) is { _CatID: > 0 } entry)
        {
            return entry._CatID;
        }

        if (at == RaisedPetAccType.Texture)
        {
            return FindColorKitCatID(rp);
        }

        VTDebug.LogError("Category ID not found");
        return 0;
    }

}
