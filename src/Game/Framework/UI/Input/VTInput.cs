/*
 * Owns the hub's life cycle and its frame loop. The first use of pInstance creates a scene object
 * that outlives levels, and OnCreate claims the single slot, picks a starting mode and loads the
 * template that brings the input manager. Each frame updates the registered inputs and then
 * decides between mouse and touch. While a level loads, both steps are suspended; afterwards the
 * hub becomes ready again, which reapplies the level and platform filters, unless joysticks are
 * still loading.
 */
using ZUVoriv.Resource;

namespace ZUVoriv.Input;

/// <summary>The input hub: logical inputs by name, and the device queries behind them. One lives for the whole run.</summary>
public sealed partial class VTInput : VTKinetBehaviour
{
    private const string ConfigurationName = "PfInputManager";

    private static VTInput? mInstance => OneInstance<VTInput>.Current;

    private InputState mState;
    private bool mLevelLoading;
    private bool mForceHide;
    private bool mHideJoystickOnCreation = true;
    private Vector2 mPrevMousePos;

    /// <summary>
    /// Reading this can create the hub, so code that must not do so has to use mInstance. The "!"
    /// relies on the slot being claimed by the time Init returns.
    /// </summary>
    public static VTInput pInstance
    {
        get
        {
            Init();
            return mInstance!;
        }
    }

    /// <summary>On-screen inputs stay hidden whatever <see cref="ShowInputs"/> asks.</summary>
    public static bool pForceHide
    {
        get => pInstance.mForceHide;
        set => pInstance.mForceHide = value;
    }

    public static bool pHideJoystickOnCreation
    {
        get => pInstance.mHideJoystickOnCreation;
        set => pInstance.mHideJoystickOnCreation = value;
    }

    public bool pIsReady => mState == InputState.READY;

    public List<GameInput> pRegInputs { get; } = [];

    public InputMode pInputMode { get; set; }

    public bool pMouseMoved { get; private set; }

    public bool pAreInputsHidden { get; set; } = true;

    public IJoystickManager? pJoystickManager { get; set; }

    public static void Init()
    {
        if (mInstance == null)
        {
            var hub = new SceneObject("InputManager");
            KeepAcrossLevels(hub);
            hub.AddComponent<VTInput>();
        }
    }

    /// <summary>
    /// Compares with MOUSE, so a mode of any other value counts as touch.
    /// </summary>
    public static bool IsTouchInput() => pInstance.pInputMode != InputMode.MOUSE;

    public void SetState(InputState inputState)
    {
        mState = inputState;
        // The state is stored even during a level load, but the filters wait, because they depend
        // on the current level; OnUpdate applies them once loading ends.
        if (!mLevelLoading)
        {
            ValidateInputs();
        }
    }

    /// <summary>Applies every input's level and platform filters.</summary>
    public void ValidateInputs()
    {
        if (!pIsReady)
        {
            return;
        }

        // Lower-casing with the invariant culture gives the filters the same level name whatever
        // the system language.
        string level = ResourceManager.pCurrentLevel.ToLowerInvariant();
        foreach (GameInput input in pRegInputs)
        {
            input.ValidateInputsForScene(level);
            input.ValidateInputsForPlatform();
        }
    }

    public void EnableInputType(string inputName, InputType inputType, bool enable)
    {
        if (enable)
        {
            GetInputForString(inputName)?.EnableInputType(inputType);
        }
        else
        {
            GetInputForString(inputName)?.DisableInputType(inputType);
        }
    }

    public bool GetInputTypeState(string inputName, InputType inputType) =>
        GetInputForString(inputName)?.GetInputTypeState(inputType) ?? false;

    public void ShowInputs(bool show) => pJoystickManager?.ShowInputs(show);

    /// <summary>
    /// Reaches one modifier per input, the first of exactly this type; inputs without one are
    /// skipped.
    /// </summary>
    public void SetCalibration(float x, float y, float z, InputType inputType) =>
        pRegInputs.ForEach(input => FirstProcessorOfType(input, inputType)?.SetCalibration(x, y, z));

    public void CalibrateInput(InputType inputType) =>
        pRegInputs.ForEach(input => FirstProcessorOfType(input, inputType)?.Calibrate());

    public void ShowTweak(bool show)
    {
        SceneObject? configuration = SceneObject.Find(ConfigurationName);
        InputManager? manager = configuration == null ? null : configuration.GetComponent<InputManager>();
        // An existing manager is only switched on or off. A missing one is loaded when it is to be
        // shown, and hiding it then needs no work.
        if (manager != null)
        {
            manager.Enabled = show;
        }
        else if (show)
        {
            LoadInputManager();
        }
    }

    internal static void ForgetJoystickManager(IJoystickManager manager)
    {
        // Going through mInstance avoids creating a hub just to forget a manager. The comparison
        // keeps a manager that goes away late from clearing its successor.
        if (mInstance != null && mInstance.pJoystickManager == manager)
        {
            mInstance.pJoystickManager = null;
        }
    }

    /// <summary>Joysticks that are still on their way make the hub ready themselves when they arrive.</summary>
    internal void BecomeReadyUnlessLoading()
    {
        if (mState != InputState.LOADING)
        {
            SetState(InputState.READY);
        }
    }

    protected override void OnCreate()
    {
        // A hub that fails to claim the slot stops here, so it doesn't load a second template.
        if (!OneInstance<VTInput>.Claim(this))
        {
            return;
        }

        mState = InputState.INIT;
        pInputMode = PlatformUtil.IsMobile() ? InputMode.TOUCH : InputMode.MOUSE;
        LoadInputManager();
    }

    protected override void OnEnable() => Levels.LevelLoaded += OnLevelLoaded;

    protected override void OnDisable() => Levels.LevelLoaded -= OnLevelLoaded;

    protected override void OnUpdate()
    {
        if (ResourceManager.pLevelLoading)
        {
            mLevelLoading = true;
            return;
        }

        if (mLevelLoading)
        {
            // The flag must be cleared first: SetState runs the filters only when no level is
            // loading, so the other order would leave the new level's filters unapplied.
            mLevelLoading = false;
            BecomeReadyUnlessLoading();
        }

        // Inputs are updated before the mode is decided, so during their update pInputMode and
        // pMouseMoved still hold the earlier result.
        pRegInputs.ForEach(static input => input.Update());
        DecideInputMode();
    }

    protected override void OnLateUpdate()
    {
        if (!mLevelLoading)
        {
            pRegInputs.ForEach(static input => input.LateUpdate());
        }
    }

    /// <summary>
    /// The type must match exactly; a modifier whose type combines several flags is not found by
    /// one of them.
    /// </summary>
    private static InputProcessor? FirstProcessorOfType(GameInput input, InputType type) =>
        input.pModifiers.Find(modifier => modifier._Type == type)?.pProcessor;

    private void LoadInputManager()
    {
        if (ResourceManager.LoadAssetFromResources(ConfigurationName) is SceneObject template)
        {
            Instantiate(template).Name = ConfigurationName;
            return;
        }

        // Touches and screens work without logical inputs, and start-up waits for the hub.
        Log.Error($"The template {ConfigurationName} is missing, so there are no logical inputs.");
        BecomeReadyUnlessLoading();
    }

    /// <summary>
    /// Takes a new baseline, so that movement during the load does not count as a mouse move in the
    /// new level.
    /// </summary>
    private void OnLevelLoaded(Level level, bool additive) => mPrevMousePos = DeviceInput.MousePosition;

    private void DecideInputMode()
    {
        pMouseMoved = DeviceInput.MousePosition != mPrevMousePos;
        // Without a move or a press of button 0 the mode stays as it was. A move while a finger is
        // down selects TOUCH, since the touch count is then not zero.
        if (pMouseMoved || DeviceInput.WasMousePressed(0))
        {
            pInputMode = DeviceInput.TouchCount == 0 ? InputMode.MOUSE : InputMode.TOUCH;
            mPrevMousePos = DeviceInput.MousePosition;
        }
    }
}
