/*
 * Makes the handler that fits a step's type and carries out what the types share: changes to
 * screens, player and scene objects at the start and the end, then the rewards. A handler serves
 * one step and is used in order: SetupTutorialStep, the updates, FinishTutorialStep. Subclasses
 * watch for the ending condition and report it through _StepProgressCallback. The blink list and
 * the list of switched-off objects carry over from setup to finish, so both calls must go to the
 * same handler.
 */
using ZUVoriv.Currency;

/// <summary>Carries out the current step's changes and pays its rewards. Its subclasses watch for the step's end.</summary>
public partial class TutorialStepHandler(TutorialStep step)
{
    public OnTutorialStepProgress? _StepProgressCallback;

    /// <summary>
    /// Objects this step has switched off, kept because SceneObject.Find is relied on only for
    /// active ones. The step's end changes can thus switch them on again by name.
    /// </summary>
    private readonly List<SceneObject> mDisabledGameObjects = [];

    public delegate void OnTutorialStepProgress(float completed, float max);

    public TutorialStep pTutStep => step;

    /// <summary>Off when finishing must not pay, since the step is only being repeated or has paid before.</summary>
    public bool pPaysRewards { get; set; } = true;

    protected TutorialStepDetails pDetails => step._StepDetails;

    /// <summary>
    /// A new step type needs a case here, or its steps throw when their handler is made.
    /// </summary>
    public static TutorialStepHandler InitTutorialStepHandler(TutorialStep tutStepDef) => tutStepDef._StepDetails._StepType switch
    {
        TutorialStepTypes.STEP_TYPE_NON_INTERACTIVE => new TutorialStepHandler(tutStepDef),
        TutorialStepTypes.STEP_TYPE_UI_CLICK => new TutorialStepHandlerUiClick(tutStepDef),
        TutorialStepTypes.STEP_TYPE_GAMEOBJECT_CLICK => new TutorialStepHandlerObjectClick(tutStepDef),
        TutorialStepTypes.STEP_TYPE_PROXIMITY_CHECK => new TutorialStepHandlerProximity(tutStepDef),
        TutorialStepTypes.STEP_TYPE_TIMED_STEP => new TutorialStepHandlerTimed(tutStepDef),
        TutorialStepTypes.STEP_TYPE_ASYNC => new TutorialStepHandlerAsync(tutStepDef),
        TutorialStepTypes.STEP_TYPE_CUSTOM => new TutorialStepHandlerCustom(tutStepDef),
        var unknown => throw new ArgumentOutOfRangeException(nameof(tutStepDef), unknown, "Unknown step type."),
    };

    public virtual void SetupTutorialStep()
    {
        ProcessInterface(step._Interfaces);
        ProcessPlayer(step._PlayerControls);
        ProcessKinetObject(step._KinetObjectControls);
    }

    /// <summary>
    /// Empty in the base, so a non-interactive step never reports its own end.
    /// </summary>
    public virtual void StepUpdate()
    {
    }

    public virtual void StepLateUpdate()
    {
    }

    public virtual void FinishTutorialStep()
    {
        // Goes before the end changes, because it makes blinking elements visible and would
        // otherwise undo an INVISIBLE among them.
        StopBlinking();
        ProcessInterface(step._StepEndInterfaces);
        ProcessPlayer(step._StepEndPlayerControls);
        ProcessKinetObject(step._StepEndKinetObjectControls);
        if (pPaysRewards)
        {
            ProcessStepRewards();
        }
    }

    /// <summary>
    /// A step is complete at its total, and 0 of 0 is already there.
    /// </summary>
    protected void ReportComplete() => _StepProgressCallback?.Invoke(0, 0);

    protected virtual void ProcessStepRewards()
    {
        foreach (TutorialReward reward in step._StepRewards.Where(reward => reward._Type == TutorialRewardTypes.GAME_CURRENCY))
        {
            Money.AddMoney(reward._Count, bForceUpdate: true);
        }
    }

    /// <summary>
    /// The base knows no player character, so these actions have no effect unless a subclass
    /// overrides this.
    /// </summary>
    protected virtual void ProcessPlayer(TutorialPlayerActions[] playerActions)
    {
    }

    protected virtual void ProcessKinetObject(TutorialGameObject[] objectActions)
    {
        foreach (TutorialGameObject change in objectActions)
        {
            // Names that match nothing are dropped. The query runs as the loop advances, so a name
            // is looked up after the changes to the targets before it, and an object found by both
            // name and tag is changed twice.
            IEnumerable<SceneObject> named = Split(change._KinetObjectNames).Select(FindObject).OfType<SceneObject>();
            foreach (SceneObject target in named.Concat(Split(change._KinetObjectTags).SelectMany(SceneObject.FindAllWithTag)))
            {
                Apply(change, target);
            }
        }
    }

    /// <summary>
    /// Spaces are kept, so "Door, Lamp" looks for " Lamp". An empty text gives no names.
    /// </summary>
    private static string[] Split(string names) => names.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// An active object wins over a switched-off one of the same name. The null check passes over
    /// entries that have since been destroyed.
    /// </summary>
    private SceneObject? FindObject(string name) =>
        SceneObject.Find(name) is { } active ? active : mDisabledGameObjects.Find(off => off != null && off.Name == name);

    private void Apply(TutorialGameObject change, SceneObject target)
    {
        switch (change._Action)
        {
            case TutorialGameObjectActions.ENABLE:
                target.SetActive(true);
                mDisabledGameObjects.Remove(target);
                break;
            case TutorialGameObjectActions.DISABLE:
                target.SetActive(false);
                // Listed once at most, since ENABLE removes a single entry.
                if (!mDisabledGameObjects.Contains(target))
                {
                    mDisabledGameObjects.Add(target);
                }

                break;
            // Only the renderer changes; the object stays active and can still be found by name.
            case TutorialGameObjectActions.VISIBLE or TutorialGameObjectActions.INVISIBLE
                when target.TryGetComponent(out Renderer? renderer):
                renderer.Enabled = change._Action == TutorialGameObjectActions.VISIBLE;
                break;
            // Without a clip name nothing starts, whereas STOP_ANIM accepts an empty name and then
            // stops the player without naming a clip.
            case TutorialGameObjectActions.START_ANIM when change._AnimName != ""
                && target.TryGetComponent(out ClipPlayer? clips):
                clips.Play(change._AnimName);
                break;
            case TutorialGameObjectActions.STOP_ANIM when target.TryGetComponent(out ClipPlayer? clips):
                StopClip(clips, change._AnimName);
                break;
        }
    }

    private static void StopClip(ClipPlayer clips, string name)
    {
        if (name == "")
        {
            clips.Stop();
        }
        else
        {
            clips.Stop(name);
        }
    }
}
