namespace WQZoo.Staff;

/// <summary>The keepers' tuning: who can do what, and what shifts cost.</summary>
public sealed class StaffConfig : Asset
{
    public string _StaffCategoryID = "";

    /// <summary>How many keepers may work at once, before the places that each rank adds.</summary>
    public int _MaxWorkingStaffCount;

    /// <summary>Places for working keepers that each rank adds; fractions add up.</summary>
    public float _MaxWorkingStaffIncrementRate;

    /// <summary>
    /// The price of each step of hours, and the extra for cutting a rest short, unless a keeper's item has its own.
    /// </summary>
    public VirtualCurrency _SchedulingCost = new();
    public VirtualCurrency _ForceSchedulingCost = new();

    public MinMax _StaffWorkingHours = new();

    /// <summary>Hours that one press of the schedule's plus or minus adds or takes.</summary>
    public float _StaffWorkingHoursIncrement = 1;

    public List<StaffRestTime> _StaffsRestingTime = [];

    /// <summary>The full scales of the bars on a keeper's card.</summary>
    public float _MaxCleaningSkillLevel = 10;
    public float _MaxFeedingSkillLevel = 10;
    public float _MaxCollectingSkillLevel = 10;

    /// <summary>The full scale of the range bar on a keeper's card.</summary>
    public int _MaxRange = 10;

    public HexHighlightConfig _AreaHighlightConfig = new();

    /// <summary>Where the camera stands, from the keeper's habitat, while the player picks the area to work.</summary>
    public Vector3 _DefaultAreaCameraOffset = new(0, 85, 40);

    public List<StaffSkillMap> _StaffSkillMap = [];
    public List<StaffAttributes> _StaffAttributes = [];
    public List<StaffSkillMeterColor> _SkillMeterColorMap = [];

    /// <summary>The catalogue attribute in which a keeper picks a colour from each set.</summary>
    public string _ColorSetAttributeKey = "cs";
    public List<ColorSet> _ColorSets = [];

    public StaffAttributes? GetStaffAttributes(string itemID) => _StaffAttributes.Find(entry => entry._StaffItemID == itemID);

    /// <remarks>Asked for by every keeper at each step of the zoo's clock, so it looks without making a closure.</remarks>
    public (ZooAttributeValueType Type, float Value) GetStaffSkillValue(ZooAttributeModifierType type, int level)
    {
        foreach (StaffSkillMap map in _StaffSkillMap)
        {
            if (map._SkillType != type)
            {
                continue;
            }

            foreach (var entry in map._LevelValueMap)
            {
                if (entry._SkillLevel == level)
                {
                    return (map._ValueType, entry._SkillValue);
                }
            }

            return (map._ValueType, 0);
        }

        return default;
    }

    /// <summary>In hours.</summary>
    public float GetStaffRestDuration(StaffRank rank, float scheduledDuration) =>
        scheduledDuration * (_StaffsRestingTime.Find(rest => rest._Rank == rank)?._ScheduledToRestDurationFactor ?? 1);

    public Color GetSkillColor(int percentage) =>
        _SkillMeterColorMap.Where(entry => entry._CutoffValue >= percentage).MinBy(entry => entry._CutoffValue)?._Color
        ?? new Color(0, 1, 0);

    public bool TryGetColor(int colorSetIndex, string colorId, out Color color)
    {
        var found = _ColorSets.ElementAtOrDefault(colorSetIndex)?._Colors.Find(entry => entry._ColorId == colorId);
        color = found?._Color ?? Color.White;
        return found != null;
    }

    /// <summary>What each level of a skill is worth.</summary>
    public sealed class StaffSkillMap
    {
        public ZooAttributeModifierType _SkillType;
        public ZooAttributeValueType _ValueType;
        public List<StaffSkillLevelValueMap> _LevelValueMap = [];
    }

    /// <summary>What one level of a skill is worth.</summary>
    public sealed class StaffSkillLevelValueMap
    {
        /// <summary>The level, from 1.</summary>
        public int _SkillLevel;

        /// <summary>What the skill adds at this level, as its type says: an amount or a percentage.</summary>
        public float _SkillValue;
    }

    /// <summary>How long keepers of a rank rest for each hour of work.</summary>
    public sealed class StaffRestTime
    {
        public StaffRank _Rank;

        /// <summary>Hours of rest for each hour of work.</summary>
        public float _ScheduledToRestDurationFactor;
    }

    /// <summary>The colour of a bar that is at most so many percent full.</summary>
    public sealed class StaffSkillMeterColor
    {
        /// <summary>The fullest bar, in percent, that takes this colour.</summary>
        public int _CutoffValue;

        public Color _Color;
    }

    /// <summary>The colours that one piece of a keeper's kit comes in.</summary>
    public sealed class ColorSet
    {
        public string _Name = "";
        public string _CustomDataKey = "";
        public List<ColorProperty> _Colors = [];
    }

    /// <summary>A colour with a name.</summary>
    public sealed class ColorProperty
    {
        public string _ColorId = "";
        public Color _Color;
    }
}
