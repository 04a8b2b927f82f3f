/*
 * Finds the game's settings by key, id, species, habitat or currency. One instance is held in the
 * current world's state: the first use of pInstance loads it, and the setter runs Initialize,
 * which fills the key dictionary and sorts tables before the static lookups read them. Lookups by
 * animal go through GetAnimalConfig, which can add an entry, so even a read may change the config.
 */
using ZUVoriv.Resource;

namespace WQZoo;

public sealed partial class ZooConfig
{
    private static ZooConfigState Own => World.Current.Get<ZooConfigState>();

    private readonly Dictionary<string, string> mCachedKeyData = [];

    public static ZooConfig pInstance
    {
        // A missing asset, or one of another type, throws before anything is stored, so the next
        // use tries to load again.
        get => Own.Instance ?? (pInstance = ResourceManager.LoadAssetFromResources("ZooConfig.asset") as ZooConfig
            ?? throw new InvalidOperationException("The game was packed without its ZooConfig."));
        internal set => (Own.Instance = value).Initialize();
    }

    /// <summary>The key under which items keep an attribute; empty, after an error in the log, for an unknown one.</summary>
    public static string GetKeyData(string key)
    {
        var keys = pInstance.mCachedKeyData;
        if (keys.TryGetValue(key, out string? realKey))
        {
            return realKey;
        }

        VTDebug.LogError(keys.Count == 0
            ? "ZooConfig: No keys defined. Please populate the necessary data."
            : "ZooConfig: Could not find key " + key);
        return "";
    }

    /// <summary>The first text of that id. Labels ask for theirs every time they change, so it looks without a closure.</summary>
    public static LocaleText? GetLocaleTextByID(string id)
    {
        foreach (LocaleText text in pInstance._Texts)
        {
            if (text._ID == id)
            {
                return text;
            }
        }

        return null;
    }

    public static string GetTextByID(string id) => GetLocaleTextByID(id)?._Text.GetLocalizedString() ?? "";

    public static int GetAnimalWellness(int comfort, int hunger, int cleanliness) =>
        Utility.GetLeastValue(pInstance._WellnessThresholds, comfort)
        + Utility.GetLeastValue(pInstance._HungerThresholds, hunger)
        + Utility.GetLeastValue(pInstance._CleanlinessThresholds, cleanliness);

    public void Initialize()
    {
        // TryAdd keeps the first value of a repeated key, where Add would throw, and lets this run
        // again on the same instance.
        _KeyData.ForEach(entry => mCachedKeyData.TryAdd(entry._Key, entry._Value));
        _WellnessThresholds = Sorted(_WellnessThresholds);
        _HungerThresholds = Sorted(_HungerThresholds);
        _AnimalXpRate = Sorted(_AnimalXpRate);
        foreach (var currency in _CurrencyInfo.Where(each => each._BundlePath != ""))
        {
            ResourceManager.SetDontDestroy(currency._BundlePath, true);
        }

        // OrderBy is stable, so rows with equal thresholds keep the order they were listed in.
        static List<ThresholdData> Sorted(List<ThresholdData> rows) => [.. rows.OrderBy(row => row._Threshold)];
    }

    /// <summary>Males and females share one. A species without one gets an empty one.</summary>
    public AnimalConfig GetAnimalConfig(string animalID)
    {
        string species = Utility.GetNameWithoutGender(animalID);
        var config = _AnimalConfigurations.Find(each => each._AnimalID == species);
        if (config == null)
        {
            // The new entry joins the list, so later calls for the species get this same object
            // and share any change made to it.
            _AnimalConfigurations.Add(config = new AnimalConfig { _AnimalID = species });
        }

        return config;
    }

    public List<IDValuesMap> GetComfortRelations(string pItemID) =>
        GetAnimalConfig(pItemID)._HabitatComfortRelation._ComfortRelations;

    public AnimalSpeciesRank GetAnimalSpeciesRank(string pItemID) => GetAnimalConfig(pItemID)._AnimalSpeciesRank;

    /// <summary>Whether none of the species minds another; the variety counts those that have a liking between them.</summary>
    public bool TryFindAnimalCompatibility(IReadOnlyList<string> animalIDs, out int varietyCount)
    {
        var counted = new HashSet<string>();
        // Pairs go by position and run both ways, since each species has its own relations: three
        // ids give six pairs, one id gives none and counts as compatible with a variety of 0.
        var pairs = animalIDs.SelectMany((one, index) => animalIDs.Where((_, at) => at != index), (one, other) => (one, other));
        // All runs the lazy pairs and stops at the first clash, so after a false result
        // varietyCount covers only the pairs checked before it.
        bool compatible = pairs.All(GetAlong);
        varietyCount = counted.Count;
        return compatible;

        bool GetAlong((string One, string Other) pair)
        {
            // Without a relation to the other species this is null, which fails the test for a
            // liking yet passes as compatible: 0 or 5 counts both species, -1 rejects the pair,
            // and null allows it uncounted.
            int? comfort = GetComfortRelations(pair.One).Find(each => each._ID == pair.Other)?._Values.FirstOrDefault();
            if (comfort >= 0)
            {
                counted.UnionWith([pair.One, pair.Other]);
            }

            return comfort is not < 0;
        }
    }

    public List<string>? GetHabitatBiomes(string habitatID) =>
        _HabitatBiomeRelations.Find(relation => relation._HabitatID == habitatID)?._BiomeItemIDs;

    public CurrencyInfo? GetCurrencyInfo(Currency.Type currencyType) => _CurrencyInfo.Find(info => info._Type == currencyType);

    /// <summary>
    /// The code must equal the enum member's name, case included.
    /// </summary>
    public CurrencyInfo? GetCurrencyInfo(string code) => _CurrencyInfo.Find(info => info._Type.ToString() == code);
}
