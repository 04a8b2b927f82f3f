/*
 * Answers questions about pet types, their shared settings and the highest value each meter can
 * reach. OnCreate publishes the component and its type list into the world's SanctuaryDataState,
 * and the static lookups read them from there, returning the first match in list order or null
 * when there is none. GetMaxMeter chains the calculation: the rank gives a base, the pet type's
 * settings modify it, and worn accessories add to the result. Before OnCreate has run, the lookups
 * find nothing and the meter code falls back to plain defaults.
 */
using ZUVoriv.CommonInventory;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// The pets' configuration: every pet type, the meter settings they share, and the tuning of the meters' maxima. One
/// instance, made by the pet manager from its template, stays for the whole run; every lookup reads it.
/// </summary>
public sealed class SanctuaryData : Component
{
    private static SanctuaryDataState Own => World.Current.Get<SanctuaryDataState>();

    public List<PetAgeLevel> _PetLevels = [];
    public List<SanctuaryPetTypeInfo> _PetTypes = [];
    public List<SanctuaryPetTypeSettings> _Settings = [];
    public SanctuaryPetStatsText? _StatsText;
    public List<DragonClassInfo> _DragonClassInfo = [];
    public List<PrimaryTypeInfo> _PrimaryTypeInfo = [];
    public List<SecondaryTypeInfo> _SecondaryTypeInfo = [];
    public List<HeroPetData> _HeroDragonData = [];

    /// <summary>The rank's energy is multiplied by this to give the maximum energy.</summary>
    public float _RankEnergyMultiplier = 2;
    public List<PetActionAchievement> _PetActionAchievement = [];
    public List<PetAgeDisplayText> _PetAgeDisplayTextMap = [];

    public static SanctuaryData? pInstance { get => Own.Instance; private set => Own.Instance = value; }

    /// <summary>
    /// Holds the same list object as _PetTypes once OnCreate has run. The type lookups read it
    /// directly and need no instance.
    /// </summary>
    public static List<SanctuaryPetTypeInfo>? pPetTypes { get => Own.PetTypes; private set => Own.PetTypes = value; }

    public static SanctuaryPetTypeInfo? FindSanctuaryPetTypeInfo(int typeID) => pPetTypes?.Find(type => type._TypeID == typeID);

    public static SanctuaryPetTypeInfo? FindSanctuaryPetTypeInfo(string petTypeName) => pPetTypes?.Find(type => type._Name == petTypeName);

    /// <summary>
    /// A pet type points to its settings by name through _Settings. If the two names differ, meters
    /// lose their modifiers and SanctuaryManager.IsActionAllowed refuses the pet's actions.
    /// </summary>
    public static SanctuaryPetTypeSettings? GetSanctuaryPetSettings(string inSettingsName) =>
        Live?._Settings.Find(settings => settings._Name == inSettingsName);

    public static DragonClassInfo? GetDragonClassInfo(DragonClass inDragonClass) => Live?._DragonClassInfo.Find(info => info._Class == inDragonClass);

    /// <summary>
    /// A group without a list of type IDs never matches, and if two groups hold the same ID the
    /// earlier one is returned.
    /// </summary>
    public static PrimaryTypeInfo? GetPrimaryType(int typeID) =>
        Live?._PrimaryTypeInfo.Find(group => group._PetTypeIDs?.Contains(typeID) == true);

    public static SecondaryTypeInfo? GetSecondaryType(int typeID) =>
        Live?._SecondaryTypeInfo.Find(group => group._PetTypeIDs?.Contains(typeID) == true);

    public static HeroPetData? GetHeroDragonFromID(int inItemID) => Live?._HeroDragonData.Find(hero => hero._ItemID == inItemID);

    /// <summary>
    /// An empty name is refused first, so it can't match an entry whose own name was left blank.
    /// </summary>
    public static HeroPetData? GetHeroDragonFromName(string inName) =>
        string.IsNullOrEmpty(inName) ? null : Live?._HeroDragonData.Find(hero => hero._Name == inName);

    public static HeroPetData? GetHeroDragonFromTypeID(int inTypeID) => Live?._HeroDragonData.Find(hero => hero._TypeID == inTypeID);

    public static string? GetDisplayTextFromPetAge(RaisedPetStage stage) =>
        Live?._PetAgeDisplayTextMap.Find(entry => entry._Age == stage)?._DisplayText?.GetLocalizedString();

    /// <summary>The most a meter of this pet can hold: its rank's share, adjusted for its type, age and what it wears.</summary>
    public static float GetMaxMeter(SanctuaryPetMeterType inType, RaisedPetData inRaisedPetData) =>
        GetMaxMeterByPetData(inType, GetMaxMeterByRank(inType, PetRankData.GetUserAchievementInfo(inRaisedPetData)?.RankID ?? 1), inRaisedPetData);

    /// <summary>
    /// Only energy is scaled: an attribute of 50 with a multiplier of 2 gives 100. HEALTH falls to
    /// the default of 0, because its base comes from the pet type in GetMaxMeterByPetData.
    /// </summary>
    public static float GetMaxMeterByRank(SanctuaryPetMeterType inType, int inRankID) => inType switch
    {
        SanctuaryPetMeterType.HAPPINESS => RankAttribute("HAPPINESS", inRankID),
        SanctuaryPetMeterType.ENERGY => RankAttribute("ENERGY", inRankID) * (Live?._RankEnergyMultiplier ?? 2),
        SanctuaryPetMeterType.RACING_ENERGY => RankAttribute("RACING_ENERGY", inRankID),
        SanctuaryPetMeterType.RACING_FIRE => RankAttribute("RACING_FIRE", inRankID),
        _ => 0,
    };

    /// <summary>
    /// Expects the rank's share in meterValue. A pet whose type is unknown keeps that value,
    /// without modifiers or accessories.
    /// </summary>
    public static float GetMaxMeterByPetData(SanctuaryPetMeterType inType, float meterValue, RaisedPetData inRaisedPetData)
    {
        if (FindSanctuaryPetTypeInfo(inRaisedPetData.PetTypeID) is not { } type)
        {
            return meterValue;
        }

        SanctuaryPetTypeSettings? settings = GetSanctuaryPetSettings(type._Settings);
        // Without a modifier the unmodified base goes on to the accessories. For health the base
        // is the type's _Health plus the rank's share, so 100 and 0 give 100. Happiness and the
        // racing meters return unchanged.
        return inType switch
        {
            SanctuaryPetMeterType.ENERGY => ModifyMeterWithAccessories(inRaisedPetData, settings?._EnergyModifier?.Modify(meterValue, inRaisedPetData) ?? meterValue, "EnergyMultiplier"),
            SanctuaryPetMeterType.HEALTH => ModifyMeterWithAccessories(inRaisedPetData, settings?._HealthModifier?.Modify(type._Health + meterValue, inRaisedPetData) ?? type._Health + meterValue, "HealthMultiplier"),
            _ => meterValue,
        };
    }

    /// <summary>Each worn item that the inventory holds adds its attribute times the value; bonuses do not compound.</summary>
    public static float ModifyMeterWithAccessories(RaisedPetData? inPetData, float inValue, string attributeName)
    {
        if (inPetData?.Accessories == null)
        {
            return inValue;
        }

        float result = inValue;
        foreach (RaisedPetAccessory accessory in inPetData.Accessories)
        {
            // Until the inventory is ready no accessory counts, so the same pet can have a lower
            // maximum early on.
            if (CommonInventoryData.pIsReady && CommonInventoryData.pInstance.FindItem(RaisedPetData.GetAccessoryItemID(accessory)) is { } held)
            {
                // Multiplies by inValue rather than the running result: with a value of 100,
                // attributes of 0.1 and 0.2 give 130, not 132.
                result += held.Item.GetAttribute(attributeName, 0) * inValue;
            }
        }

        return result;
    }

    public static void Reset()
    {
        if (pInstance != null)
        {
            Destroy(pInstance.SceneObject);
        }

        pInstance = null;
    }

    /// <summary>
    /// Runs before the lookups can answer. It also hands each type's growth states to
    /// RaisedPetData, skipping types that define none.
    /// </summary>
    protected override void OnCreate()
    {
        pInstance = this;
        KeepAcrossLevels(SceneObject);
        pPetTypes = _PetTypes;
        foreach (SanctuaryPetTypeInfo type in _PetTypes.Where(type => type._GrowthStates != null))
        {
            RaisedPetData.SetGrowthState(type._TypeID, type._GrowthStates);
        }
    }

    /// <summary>
    /// Lets the lookups chain with ?. and return null instead of throwing while there is no
    /// instance.
    /// </summary>
    private static SanctuaryData? Live => pInstance == null ? null : pInstance;

    private static float RankAttribute(string attribute, int rank) =>
        UserRankData.GetAttribute(UserRankType.PetRank, rank, attribute, 1f, orLower: true);
}
