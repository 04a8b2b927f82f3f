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

    public float _LongPressDuration = 3;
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
    public int _CleanlinessReducePerMinute;
    public int _MaxDebris = 10;
    public List<SceneObject> _DebrisTypes = [];
    public NavAreaMask _DebrisAreaMask = new();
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
    public int _HungerDecreasePerMinute;
    public int _MaxHungerIncreaseThreshold;
    public int _SadAnimWellnessThreshold;
    public float _WellnessThresholdForSickness;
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
