/*
 * Builds and searches the hub's list of logical inputs. AddInput creates an input and remembers it
 * as the latest; the AddScenes, AddPlatforms and AddModifier calls that follow all act on that
 * one, so the order of calls decides which input they describe. Each AddModifier overload fills an
 * InputInfo for one kind of source and appends it to the input's modifiers. Lookups go by name,
 * ignoring case, or by the input's own id, which is separate from its place in the list.
 */
namespace ZUVoriv.Input;

// An input is described by AddInput and the calls that follow it.
public sealed partial class VTInput
{
    private GameInput? mLastAddedInput;

    public static void AddInput(string strId, float defaultVal)
    {
        VTInput hub = pInstance;
        // Names are unique apart from case: adding "fire" after "Fire" clears and removes the old
        // input, and the new one goes to the end of the list with no modifiers carried over by
        // this method.
        if (GetInputForString(strId) is { } old)
        {
            old.Clear();
            hub.pRegInputs.Remove(old);
            VTDebug.LogWarning("@@@ Input " + strId + " is already defined! Clearing old one. ");
        }

        hub.mLastAddedInput = new GameInput(strId, defaultVal);
        hub.pRegInputs.Add(hub.mLastAddedInput);
    }

    /// <summary>
    /// Before any AddInput this does nothing and logs nothing, unlike AddModifier, which reports
    /// the missing input.
    /// </summary>
    public static void AddScenes(SceneConfig sceneConfig) => pInstance.mLastAddedInput?.AddScenes(sceneConfig);

    public static void AddPlatforms(PlatformConfig platforms) => pInstance.mLastAddedInput?.AddPlatforms(platforms);

    /// <summary>A key by code, or gestures.</summary>
    public static void AddModifier(
        float minVal, float maxVal, InputType inputType, Key keyCode, Axis axis, TouchID touchIds, float step) =>
        GetLastAddedModifiers()?.Add(new InputInfo(inputType, minVal, maxVal)
        {
            _Step = step,
            _Axis = axis,
            _KeyCode = keyCode,
            _TouchEvents = touchIds,
        });

    /// <summary>A key by name.</summary>
    public static void AddModifier(float minVal, float maxVal, string keyName, Axis axis, float step) =>
        GetLastAddedModifiers()?.Add(
            new InputInfo(InputType.KEYBOARD, minVal, maxVal) { _Step = step, _Axis = axis, _KeyName = keyName });

    /// <summary>An on-screen joystick, which is created when there is none at that position.</summary>
    public static void AddModifier(
        float minVal, float maxVal, Axis axis, JoystickPosition joystickPosition, string assetPath, string assetName)
    {
        // The platform is tested first, so off mobile the call ends without a joystick, a modifier
        // or an error message.
        if (!PlatformUtil.IsMobile() || GetLastAddedModifiers() is not { } modifiers)
        {
            return;
        }

        // Without a joystick manager the modifier is still added, and it keeps the asset path and
        // name.
        if (pInstance.pJoystickManager is { } joysticks && !joysticks.IsJoystickPresent(joystickPosition))
        {
            joysticks.CreateJoystick(joystickPosition, assetPath, assetName);
        }

        modifiers.Add(new InputInfo(InputType.JOYSTICK, minVal, maxVal)
        {
            _Axis = axis,
            _Joystick = joystickPosition,
            _JoystickPath = assetPath,
            _JoystickPrefabName = assetName,
        });
    }

    /// <summary>A button of a pad.</summary>
    public static void AddModifier(float minVal, float maxVal, PadButtons? ui, string buttonName, float step)
    {
        if (GetLastAddedModifiers() is not { } modifiers)
        {
            return;
        }

        modifiers.Add(
            new InputInfo(InputType.BUTTONS, minVal, maxVal) { _Step = step, _UIButtons = ui, _ButtonName = buttonName });
        // The modifier is added even without a pad; only the pad's own registration of the button
        // depends on it.
        if (ui != null)
        {
            ui.AddButtonForCheck(buttonName);
        }
    }

    /// <summary>A button of a pad that is looked up by its object's name.</summary>
    public static void AddModifier(float minVal, float maxVal, string uiName, string buttonName, float step) =>
        GetLastAddedModifiers()?.Add(new InputInfo(InputType.BUTTONS, minVal, maxVal)
        {
            _Step = step,
            _UIButtonString = uiName,
            _ButtonName = buttonName,
        });

    /// <summary>A named engine axis, or the accelerometer.</summary>
    public static void AddModifier(string name, float minVal, float maxVal, InputType inputType, Axis axis) =>
        GetLastAddedModifiers()?.Add(new InputInfo(inputType, minVal, maxVal) { _Axis = axis, _ButtonName = name });

    /// <summary>
    /// Folds the flags with bitwise or: values 1 and 4 would give 5, and an empty array gives NONE.
    /// </summary>
    public static InputType CreateInputType(InputType[] types) => types.Aggregate(InputType.NONE, (all, type) => all | type);

    public static Axis CreateAxisFromEnum(Axis[] axes) => axes.Aggregate(Axis.NONE, (all, axis) => all | axis);

    public static TouchID CreateTouchIdFromEnum(TouchID[] ids) => ids.Aggregate(TouchID.NONE, (all, id) => all | id);

    /// <summary>
    /// False when no input has this id, or when the list did not hold it.
    /// </summary>
    public static bool Remove(int index) => GetInputForID(index) is { } input && pInstance.pRegInputs.Remove(input);

    public static void ClearAll()
    {
        pInstance.pRegInputs.ForEach(input => input.Clear());
        pInstance.pRegInputs.Clear();
    }

    public static GameInput? GetInputForID(int inputID) => pInstance.GetInputAtIdx(inputID);

    public static GameInput? GetInputForString(string inputName)
    {
        foreach (GameInput input in pInstance.pRegInputs)
        {
            if (string.Equals(input._Name, inputName, StringComparison.OrdinalIgnoreCase))
            {
                return input;
            }
        }

        return null;
    }

    /// <summary>
    /// GetIndex turns the id into a list position, and its -1 for an unknown id fails the pattern
    /// and becomes null.
    /// </summary>
    public GameInput? GetInputAtIdx(int index) => GetIndex(index) is >= 0 and var position ? pRegInputs[position] : null;

    /// <summary>
    /// With inputs whose _Idx are 4 and 7, id 7 gives position 1, while id 1 gives -1.
    /// </summary>
    public int GetIndex(int inputID)
    {
        for (int position = 0; position < pRegInputs.Count; position++)
        {
            if (pRegInputs[position]._Idx == inputID)
            {
                return position;
            }
        }

        return -1;
    }

    /// <summary>
    /// Callers add straight to the returned list. On null their "?.Add" skips the whole call, so no
    /// InputInfo is built either.
    /// </summary>
    private static List<InputInfo>? GetLastAddedModifiers()
    {
        GameInput? input = pInstance.mLastAddedInput;
        if (input == null)
        {
            Log.Error("===================== Assert mLastAddedInput not good ====================");
        }

        return input?.pModifiers;
    }
}
