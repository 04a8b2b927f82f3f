using ZUVoriv.Core;
using ZUVoriv.Tween;

namespace WQZoo;

/// <summary>The zoo's tuning values, texts and species, and the keys under which items keep their attributes.</summary>
public sealed partial class ZooConfig : Asset
{
    /// <summary>Catalogue tags of what goes into the building storage.</summary>
    public List<string> _BuildingCategories = [];
    public List<string> _AnimalCategories = [];

    /// <summary>The tag by which animal videos are found.</summary>
    public string _AnimalCategory = "";
    public List<TutorialUnlock> _TutorialUnlocks = [];
    public List<CurrencyInfo> _CurrencyInfo = [];
    public List<KeyValuesMap> _KeyData = [];
    public List<LocaleText> _Texts = [];

    /// <summary>Seconds that a HUD button must be held for its long press.</summary>
    public float _LongPressDuration = 3;

    /// <summary>Seconds that a group of HUD panels takes to slide in or out.</summary>
    public float _SlideInOutDuration = 0.5f;

    public EaseType _SlideInOutEaseType = EaseType.EaseInOutBack;

    public VirtualCurrency _CostPerFood = new();
    public VirtualCurrency _ProfileRenameCost = new();
    public VirtualCurrency _HabitatRenameCost = new();
    public VirtualCurrency _AnimalRenameCost = new();
    public VirtualCurrency _SupportStructureRenameCost = new();
    public VirtualCurrency _LinkingCost = new();
    public VirtualCurrency _LinkingSpeedupCost = new();
    public VirtualCurrency _HospitalFee = new();
    public VirtualCurrency _HospitalFirstVisitSpeedupFee = new();
    public VirtualCurrency _HospitalSubsequentVisitSpeedupFee = new();

    /// <summary>The food store at which a habitat asks for more.</summary>
    public int _FoodStorageThreshold;

    /// <summary>The cleanliness at which a habitat asks to be cleaned.</summary>
    public int _CleanlinessBubbleShowThreshold;

    /// <summary>Time away takes cleanliness no lower than this.</summary>
    public int _CleanlinessOfflineReduceThreshold;

    /// <summary>Cleanliness points that each animal takes from its habitat a minute.</summary>
    public int _CleanlinessReducePerMinute;

    /// <summary>The most debris that lies in one habitat; cleanliness counts down from it.</summary>
    public int _MaxDebris = 10;

    public List<SceneObject> _DebrisTypes = [];
    public NavAreaMask _DebrisAreaMask = new();

    /// <summary>Seconds that a habitat takes to change to a new biome.</summary>
    public float _BiomeSwapTime = 10;

    public string _BiomeCategoryID = "";
    public List<HabitatBiomeRelation> _HabitatBiomeRelations = [];

    /// <summary>The wellness from which a habitat counts as doing well.</summary>
    public int _HabitatWellnessThreshold;
    public SceneObject? _DustCloudObject;

    /// <summary>Seconds between a habitat's checks for predators.</summary>
    public MinMax _AnimalRelationCheckDelay = new();
    public HighlightConfig _FoodStoreHighlightConfig = new();

    public List<AnimalConfig> _AnimalConfigurations = [];
    public SceneObject? _AnimalArrivalObject;

    /// <summary>Hunger points that a fed animal loses each minute.</summary>
    public int _HungerDecreasePerMinute;

    /// <summary>
    /// While the player is away, hunger stops growing once it has grown by this much, and no food is taken.
    /// </summary>
    public int _MaxHungerIncreaseThreshold;

    /// <summary>An animal at or below this wellness looks sad.</summary>
    public int _SadAnimWellnessThreshold;

    /// <summary>An animal at or below this wellness falls sick.</summary>
    public float _WellnessThresholdForSickness;

    /// <summary>Seconds that a sick animal waits before it must go to hospital.</summary>
    public int _SicknessTime;

    /// <summary>Seconds before a wounded animal is taken to hospital.</summary>
    public float _HospitalAdmissionDelay;
    public List<AnimatorInfo> _AnimalIdleAnimatorInfo = [];
    public List<AnimatorInfo> _AnimalWalkAnimatorInfo = [];
    public FidgetAnimatorInfo _AnimalFidgetAnimatorInfo = new();

    /// <summary>Wellness points by comfort, by hunger and by cleanliness; an animal's wellness is their sum.</summary>
    public List<ThresholdData> _WellnessThresholds = [];
    public List<ThresholdData> _HungerThresholds = [];
    public List<ThresholdData> _CleanlinessThresholds = [];

    /// <summary>Experience, coins and the colour in lists, each by wellness.</summary>
    public List<ThresholdData> _AnimalXpRate = [];
    public List<ThresholdData> _AnimalCoinGenerationSpeeds = [];
    public List<ThresholdColor> _AnimalWellnessThresholdColor = [];

    /// <summary>Extra experience by the number of species that get along in one habitat.</summary>
    public List<ThresholdData> _AnimalMultiSpeciesXpBoost = [];

    public List<ARModeDifficultyRankWise> _ARModeDifficultyData = [];

    /// <summary>One for each level of an animal.</summary>
    public FunFactCardProbability[] _FunFactCardProbability = [];
    public List<FunFactCardBonus> _FunFactCardBonuses = [];
}
