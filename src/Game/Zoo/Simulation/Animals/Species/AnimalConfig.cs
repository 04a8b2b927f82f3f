namespace WQZoo;

/// <summary>What one species eats, likes and earns. Males and females share it.</summary>
public sealed class AnimalConfig
{
    public string _AnimalID = "";
    public HabitatComfortRelation _HabitatComfortRelation = new();
    public AnimalSpeciesRank _AnimalSpeciesRank = new();

    /// <summary>Food that one animal eats from its habitat's store each minute.</summary>
    public float _FoodRequiredPerMinute;

    /// <summary>Points that the hunger meter loses each minute without food.</summary>
    public int _HungerIncreasePerMinute;

    /// <summary>The animal's picture floats above it while the camera is at least this far up.</summary>
    public float _AnimalBubbleVisibleDistance = 35;

    /// <summary>One row for each level, from 1.</summary>
    public List<LevelInfo> _LevelInfo = [];

    /// <summary>The deck, in the order in which it is won.</summary>
    public List<FunFactCard> _FunFactCards = [];

    /// <summary>The fewest of its kind with which the animal is content in one habitat.</summary>
    public int _MinimumGroupCount;

    /// <summary>The most of its kind with which the animal is content in one habitat.</summary>
    public int _MaximumGroupCount;

    /// <summary>The group size that gives the animal all of its company's comfort.</summary>
    public int _DesiredGroupCount;

    /// <summary>
    /// The share of its company's comfort that a group within the limits gives when it is not the desired size.
    /// </summary>
    public int _MinMaxComfortPercentage;

    public AnimalSocial _Social = AnimalSocial.Solitary;

    /// <summary>How the close-up frames the animal.</summary>
    public float _DesiredLookAtDistance = 10;

    /// <summary>How high above the animal's feet the close-up looks.</summary>
    public float _DesiredLookAtHeight;

    /// <summary>The close-up's angle above the ground, in degrees.</summary>
    public float _DesiredHeight = 20;

    /// <summary>The close-up's first bearing round the animal, in degrees.</summary>
    public float _DesiredStartAngle;

    /// <summary>Seconds between the animal's calls.</summary>
    public MinMax _MoodSFXInterval = new(10, 25);

    public List<string> _NormalSFXBundlePath = [];
    public List<string> _StressedSFXBundlePath = [];

    public LevelInfo? GetLevelInfo(int level) => _LevelInfo.Find(row => row._Level == level);
}
