namespace WQZoo.VisitorSystem;

/// <summary>The crowd's size, habits and looks.</summary>
public sealed class VisitorConfig : Asset
{
    public List<SceneObject> _VisitorPrefabs = [];

    /// <summary>Seconds between two checks for a new visitor at the gate.</summary>
    public int _SpawnInterval;

    /// <summary>The largest crowd by the player's rank, and the percentage of it that comes by the zoo's wellness.</summary>
    public List<ThresholdData> _MaxVisitorThresholds = [];
    public List<ThresholdData> _VisitorAmountThresholds = [];

    /// <summary>Seconds of exploring, by the number of unlocked segments.</summary>
    public List<ThresholdRange> _VisitorTimeThresholds = [];
    public MinMax _ObservationRangeTimePerArea = new();

    // For stops along the way, which the visitors do not make: they stop only to watch an area.
    public MinMax _StopInterval = new();
    public MinMax _StopLength = new();
    public ObserveAreaSoundSetting _ObservationAreaSoundSettings = new();

    /// <summary>Seconds between coin bubbles, by the zoo's wellness.</summary>
    public List<ThresholdRange> _VisitorCoinSpawnTimeThresholds = [];
    public int _VisitorCoinBubbleTime = 60;
    public int _VisitorCoinBubbleBlinkTime = 10;

    /// <summary>
    /// For a visitor who goes cell by cell: the pull of a habitat's cell, of a free one and of another building's.
    /// </summary>
    public int _HabitatHex;
    public int _OpenHex;
    public int _SiloHex;

    /// <summary>How much of a grid such a visitor sees before thinking of the next.</summary>
    public int _MinimumPercentagePerHexGrid = 80;

    /// <summary>Three terms of the chance, in percent, that such a visitor stops at a habitat.</summary>
    public List<ThresholdData> _VisitorHabitatWellnessThresholds = [];
    public List<ThresholdData> _VisitorHabitatAverageAnimalLevelThresholds = [];
    public List<ThresholdData> _VisitorHabitatAnimalUnlockMaxLevelThresholds = [];

    public List<ColorSet> _ColorSets = [];
    public List<PropSet> _PropSets = [];
    public List<PropPairSet> _PropPairSets = [];

    /// <summary>White and false when the set is missing or has no colours.</summary>
    public bool TryGetRandomColor(int index, out Color color)
    {
        color = Color.White;
        if (_ColorSets.ElementAtOrDefault(index)?._Colors is not [_, ..] colors)
        {
            return false;
        }

        color = Rand.Pick(colors);
        return true;
    }

    /// <summary>A set may have empty places, for visitors who go without: drawing one is false.</summary>
    public bool TryGetRandomProp(int index, out SceneObject? prop)
    {
        prop = _PropSets.ElementAtOrDefault(index)?._Props is [_, ..] props ? Rand.Pick(props) : null;
        return prop != null;
    }

    /// <summary>True only when the drawn pair has both of its props.</summary>
    public bool TryGetRandomPropPair(int index, out SceneObject? propLeft, out SceneObject? propRight)
    {
        PropPair? pair = _PropPairSets.ElementAtOrDefault(index)?._PropPairs is [_, ..] pairs ? Rand.Pick(pairs) : null;
        (propLeft, propRight) = (pair?._LeftProp, pair?._RightProp);
        return propLeft != null && propRight != null;
    }

    /// <summary>Colours to choose from.</summary>
    public sealed class ColorSet
    {
        public string _Name = "";
        public List<Color> _Colors = [];
    }

    /// <summary>Things to carry or wear.</summary>
    public sealed class PropSet
    {
        public string _Name = "";
        public List<SceneObject?> _Props = [];
    }

    /// <summary>Things that come in twos.</summary>
    public sealed class PropPairSet
    {
        public string _Name = "";
        public List<PropPair> _PropPairs = [];
    }

    /// <summary>A left one and a right one.</summary>
    public sealed class PropPair
    {
        public SceneObject? _LeftProp;
        public SceneObject? _RightProp;
    }
}
