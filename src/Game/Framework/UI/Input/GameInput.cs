/*
 * Holds the value of one logical input and decides which of its modifiers may feed it. Update asks
 * the processors of the enabled modifiers in list order and stops at the first that reports
 * activity; processors write the value back through the SetValue methods. Two bit masks govern the
 * enabling: the kinds switched off now and those the platform excludes. Scene and platform filters
 * are stored first and take effect when the Validate methods or EnableInputType and
 * DisableInputType are called.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Input;

/// <summary>A logical input such as "Jump": a value fed by the first of its modifiers that is active.</summary>
public sealed class GameInput
{
    private const uint LOG_MASK = 31;

    public int _Idx = -1;
    public float _DefaultValue;
    public string _Name = "";
    public float _Value;

    /// <summary>
    /// A set bit means that the kind is off. Both EnableInputType and DisableInputType add the
    /// platform's exclusions to it, so a later enabling can't bring an excluded kind back.
    /// </summary>
    private InputType mDisabledInputType;
    private InputType mPlatformExclusions;
    private bool mIsExclusionGroupType = true;
    /// <summary>
    /// Lower-case level names, each followed by a comma: "Zoo" and "Farm" become "zoo,farm,". While
    /// it is empty, no level is refused.
    /// </summary>
    private string mScenesInGroup = "";

    /// <summary>
    /// An input made by id has an empty name, and one made by name keeps the index -1.
    /// </summary>
    public GameInput(int id, float defaultValue)
    {
        _Idx = id;
        _DefaultValue = defaultValue;
    }

    public GameInput(string name, float defaultValue)
    {
        _Name = name;
        _DefaultValue = defaultValue;
    }

    public List<InputInfo> pModifiers { get; } = [];

    public float GetValue() => _Value;

    /// <summary>
    /// If several modifiers are of the same type, the one added last is returned; null if there is
    /// none.
    /// </summary>
    public InputInfo? GetInputOfType(InputType type) => pModifiers.FindLast(modifier => modifier._Type == type);

    public void Clear()
    {
        pModifiers.ForEach(modifier => modifier.Clear());
        pModifiers.Clear();
    }

    public void AddScenes(SceneConfig config)
    {
        // Names from repeated calls add up, but the latest call decides whether the whole list
        // excludes or includes.
        mIsExclusionGroupType = config._GroupType == GroupType.EXCLUDE;
        mScenesInGroup += string.Concat(config._Scenes.Select(scene => scene.ToLowerInvariant() + ","));
    }

    public void AddPlatforms(PlatformConfig config)
    {
        // Combines the kinds whose entries name the current platform. If that is KEYBOARD and
        // MOUSE (3), EXCLUDE bars 3 and INCLUDE bars the rest, 127 & ~3 = 124. An INCLUDE filter
        // that lists nothing for this platform bars all kinds.
        InputType listed = config._InputTypePlatformMap
            .Where(map => map._Platforms.Contains(PlatformUtil.GetPlatformType()))
            .Aggregate(InputType.NONE, (types, map) => types | map._InputType);
        mPlatformExclusions = config._GroupType == GroupType.EXCLUDE ? listed : InputType.ALL & ~listed;
    }

    /// <summary>
    /// The name must already be in lower case, because it is compared by exact character with the
    /// stored list.
    /// </summary>
    public void ValidateInputsForScene(string sceneName)
    {
        // Without a scene filter, the kinds keep whatever state they have.
        if (mScenesInGroup.Length == 0)
        {
            return;
        }

        if (IsAllowedIn(sceneName))
        {
            EnableInputType(InputType.ALL);
        }
        else
        {
            DisableInputType(InputType.ALL);
        }
    }

    public void ValidateInputsForPlatform()
    {
        // AddPlatforms only records the exclusions; this puts them into force.
        if (mPlatformExclusions != InputType.NONE)
        {
            DisableInputType(mPlatformExclusions);
        }
    }

    /// <summary>Asking for a kind that the platform excludes switches all the requested kinds off.</summary>
    public void EnableInputType(InputType type)
    {
        string level = ResourceManager.pCurrentLevel;
        if (!IsAllowedIn(level.ToLowerInvariant()))
        {
            LogRefusal(level + (mIsExclusionGroupType ? " excludes " : " doesn't include "));
        }
        else if (type == InputType.ALL || PlatformIncludesInputType(type))
        {
            // Clears the requested bits but keeps the platform's. With TOUCH (8) excluded and 27
            // off, enabling KEYBOARD and BUTTONS (17) leaves 8 | (27 & ~17) = 10, so MOUSE and
            // TOUCH stay off.
            mDisabledInputType = mPlatformExclusions | (mDisabledInputType & ~type);
            if (GetInputTypeState(InputType.BUTTONS))
            {
                SetUIButtonVisibility(true);
            }
        }
        else
        {
            DisableInputType(type);
            LogRefusal(PlatformUtil.GetPlatformType() + " platform doesn't include ");
        }
    }

    public void DisableInputType(InputType type)
    {
        mDisabledInputType |= type | mPlatformExclusions;
        if (!GetInputTypeState(InputType.BUTTONS))
        {
            SetUIButtonVisibility(false);
        }
    }

    /// <summary>
    /// For a combination of kinds, this is true only if none of them is off.
    /// </summary>
    public bool GetInputTypeState(InputType type) => (mDisabledInputType & type) == 0;

    public bool PlatformIncludesInputType(InputType type) => (mPlatformExclusions & type) == 0;

    public void ShowInput(bool show) => SetUIButtonVisibility(show);

    public void SetUIButtonVisibility(bool show)
    {

        foreach (InputInfo modifier in pModifiers)
        {
            // A pad is found as its button is first read, which a switched-off input never is.
            if (modifier._UIButtons == null && modifier.pProcessor is UIButtonProcessor buttons)
            {
                buttons.FindPad();
            }

            if (modifier._UIButtons != null)
            {
                modifier._UIButtons.pVisible = show;
            }
        }
    }

    public void Update()
    {
        // Modifiers after the first active one are not updated this time, so the order in which
        // they were added is their priority. With none active, the value drops straight to 0.
        if (!AnyEnabledProcessor(static (processor, input) => processor.Update(input)))
        {
            _Value = 0;
        }
    }

    public void LateUpdate()
    {
        // Unlike Update, this reaches the processors of switched-off kinds too.
        foreach (InputInfo modifier in pModifiers)
        {
            modifier.pProcessor?.LateUpdate(this);
        }
    }

    public bool IsPressed() => AnyEnabledProcessor(static (processor, _) => processor.IsPressed());

    public bool IsDown() => AnyEnabledProcessor(static (processor, _) => processor.IsDown());

    /// <summary>Every modifier that is asked and is not up also drops the value to 0.</summary>
    public bool IsUp() => AnyEnabledProcessor(static (processor, input) =>
    {
        bool isUp = processor.IsUp();
        if (!isUp)
        {
            input._Value = 0;
        }

        return isUp;
    });

    public void Calibrate()
    {
        foreach (InputInfo modifier in pModifiers.Where(modifier => GetInputTypeState(modifier._Type)))
        {
            modifier.pProcessor?.Calibrate();
        }
    }

    /// <summary>Ramps the value by one frame's step.</summary>
    public void SetValue(InputInfo info) => _Value = ClampToRange(_Value + Time.Delta * info._Step, info);

    /// <summary>Maps the modifier's axis of a source in [-1, 1] onto the modifier's range.</summary>
    public void SetValueFromAxis(float x, float y, float z, InputInfo info)
    {
        // A half axis applies only if the mapped value has its sign; otherwise the value stays as
        // it was, as it does for NONE or combined axes.
        _Value = info._Axis switch
        {
            Axis.HORIZONTAL => Map(x),
            Axis.HORIZONTAL_POSITIVE when Map(x) > 0 => Map(x),
            Axis.HORIZONTAL_NEGATIVE when Map(x) < 0 => Map(x),
            Axis.VERTICAL => Map(y),
            Axis.VERTICAL_POSITIVE when Map(y) > 0 => Map(y),
            Axis.VERTICAL_NEGATIVE when Map(y) < 0 => Map(y),
            Axis.DEPTH => Map(z),
            _ => _Value,
        };

        // Sends -1 to the minimum, 0 to the middle and 1 to the maximum. A range of -1 to 1 leaves
        // the source unchanged, while for 0 to 10 a source of 0.5 gives 7.5.
        float Map(float source) => info._MinVal + (source + 1) * 0.5f * (info._MaxVal - info._MinVal);
    }

    /// <summary>
    /// Only x and y are held to the modifier's range before mapping; z goes through as it is.
    /// </summary>
    public void SetValueFromAxisForJoystick(float x, float y, float z, InputInfo info) =>
        SetValueFromAxis(ClampToRange(x, info), ClampToRange(y, info), z, info);

    /// <summary>
    /// A range may run backwards, such as 1 to -1. The ends are sorted first because Math.Clamp
    /// throws when its minimum is above its maximum.
    /// </summary>
    private static float ClampToRange(float value, InputInfo info) =>
        Math.Clamp(value, MathF.Min(info._MinVal, info._MaxVal), MathF.Max(info._MinVal, info._MaxVal));

    /// <summary>
    /// Being listed must differ from the exclusion flag: a listed level is refused under EXCLUDE
    /// and allowed under INCLUDE, and an unlisted one the other way round.
    /// </summary>
    private bool IsAllowedIn(string lowerCaseLevel) =>
        mScenesInGroup.Length == 0 || mScenesInGroup.Contains(lowerCaseLevel, StringComparison.Ordinal) != mIsExclusionGroupType;

    private void LogRefusal(string reason) => VTDebug.Log(" >>> " + reason + _Name + " <<<", LOG_MASK);

    private bool AnyEnabledProcessor(Func<InputProcessor, GameInput, bool> test)
    {
        // Stops at the first success, so tests with side effects don't reach later modifiers.
        // Modifiers without a processor or of a switched-off kind are passed over untested.
        foreach (InputInfo modifier in pModifiers)
        {
            if (modifier.pProcessor is { } processor && GetInputTypeState(modifier._Type) && test(processor, this))
            {
                return true;
            }
        }

        return false;
    }
}
