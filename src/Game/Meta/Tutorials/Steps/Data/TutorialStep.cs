using ZUVoriv.Locale;

/// <summary>One page of a step tutorial: what it says, what it changes and what ends it.</summary>
public sealed class TutorialStep
{
    public string _Name = "";

    /// <summary>"{{CoinReward}}" stands for the first reward's count. An empty text hides the board.</summary>
    public LocaleString _StepText = new();
    public AudioClip? _VO;

    /// <summary>"root/bundle/asset" of a voice-over, which goes before the clip.</summary>
    public string _VO_URL = "";

    /// <summary>The animation of the board's speaker.</summary>
    public string _IconName = "";

    /// <summary>Neither the voice-over nor the Space key ends the step.</summary>
    public bool _WaitForUserEvent;
    public bool _IsMobileOnly;
    public bool _IsWebOnly;

    /// <summary>A player who leaves comes back to this step.</summary>
    public bool _SaveProgress;
    public bool _DisableBoardButtons;

    /// <summary>Shows the board's close button, which offers to skip the whole tutorial.</summary>
    public bool _CanSkipStep;

    /// <summary>Carried for the designer; no step reads it.</summary>
    public bool _IsInteractiveStep;

    /// <summary>Only x and y count; at 0, 0 the tutorial's own position applies.</summary>
    public Rect _BoardPosition;
    public TutorialInterface[] _Interfaces = [];
    public TutorialInterface[] _StepEndInterfaces = [];
    public TutorialPlayerActions[] _PlayerControls = [];
    public TutorialPlayerActions[] _StepEndPlayerControls = [];
    public TutorialGameObject[] _KinetObjectControls = [];
    public TutorialGameObject[] _StepEndKinetObjectControls = [];
    public TutorialReward[] _StepRewards = [];
    public TutorialStepDetails _StepDetails = new();

    public bool pIsInteractive => _StepDetails._StepType != TutorialStepTypes.STEP_TYPE_NON_INTERACTIVE;

    public bool IsFor(bool touch) => touch ? _IsMobileOnly || !_IsWebOnly : _IsWebOnly || !_IsMobileOnly;
}
