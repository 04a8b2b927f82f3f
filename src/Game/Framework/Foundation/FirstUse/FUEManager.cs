/*
 * Runs a list of steps, each made of sub-steps, for a user whose finished steps are recorded in
 * UserState. OnUpdate polls until the user state is ready and then starts the first unrecorded
 * step. From there OnStepComplete drives the sequence, called from here for automatic sub-steps or
 * by other code for the rest. It moves to the next sub-step or records the step and starts the
 * next one. The ready and complete flags live in the current world's state, the position in this
 * component.
 */
using System.Collections;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.FUE;

/// <summary>Leads each user once through a sequence of first-use steps, and removes itself when they are done.</summary>
public class FUEManager : Component
{
    public List<FUEStep> _FUESteps = [];
    public UIWidget? _LoadScreen;

    private int mCurrentStepIndex;
    private int mCurrentSubStepIndex;
    private bool mInitialized;
    /// <summary>
    /// Lets OnUpdate start the sequence once; later steps start from FinishStep.
    /// </summary>
    private bool mStepStarted;

    public static FUEManager? pInstance => OneInstance<FUEManager>.Current;
    public static bool pIsComplete
    {
        get => Own.IsComplete;
        set => Own.IsComplete = value;
    }

    public static bool pReady
    {
        get => Own.Ready;
        set => Own.Ready = value;
    }

    public Action? pOnFUEComplete { get; set; }

    /// <summary>
    /// Null once the index has passed the last step, which StartStep reads as the end of the
    /// sequence.
    /// </summary>
    public FUEStep? pCurrentStep => _FUESteps.ElementAtOrDefault(mCurrentStepIndex);
    public FUESubStep? pCurrentSubStep => pCurrentStep?._SubStep.ElementAtOrDefault(mCurrentSubStepIndex);

    /// <summary>False when no sequence is running.</summary>
    public static bool OnStepComplete()
    {
        if (pInstance == null || pIsComplete || pInstance.pCurrentStep is not { } step)
            return false;

        // With two sub-steps, index 0 moves on and index 1 finishes the step. A step without
        // sub-steps finishes at once, since 0 is not below -1.
        if (pInstance.mCurrentSubStepIndex < step._SubStep.Count - 1)
            pInstance.ExecuteNextSubStep();
        else
            pInstance.FinishStep(step);
        return true;
    }

    public void ExecuteNextSubStep()
    {
        mCurrentSubStepIndex++;
        ExecuteStep();
    }

    public virtual bool CheckReady()
    {
        if (!UserState.pIsReady)
            return false;
        // When every step is already recorded, or the list is empty, the sequence ends without
        // running anything. Only the first ready check tests this.
        if (!mInitialized && _FUESteps.TrueForAll(IsRecorded))
            CompleteSequence();
        return mInitialized = true;
    }

    protected override void OnCreate()
    {
        if (!OneInstance<FUEManager>.Claim(this))
        {
            return;
        }
        pIsComplete = pReady = false;
        // Steps can load levels, and the sequence has to outlive the change.
        KeepAcrossLevels(SceneObject);
        Levels.LevelLoaded += OnLevelLoaded;
    }

    protected override void OnUpdate()
    {
        pReady = pReady || CheckReady();
        if (!pReady || pIsComplete || mStepStarted)
            return;
        mStepStarted = true;
        StartStep();
    }

    protected override void OnDestroy()
    {
        Levels.LevelLoaded -= OnLevelLoaded;
        OneInstance<FUEManager>.Release(this);
    }

    private static bool IsRecorded(FUEStep step) => UserState.TutorialComplete(step._Id);

    private static IEnumerator CompleteAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        OnStepComplete();
    }

    private void StartStep()
    {
        // Passes over recorded steps anywhere in the list, not just at its start.
        while (pCurrentStep is { } step && IsRecorded(step))
            mCurrentStepIndex++;

        if (pCurrentStep == null)
            CompleteSequence();
        else
            ExecuteStep();
    }

    private void ExecuteStep()
    {
        if (pCurrentSubStep is not { } subStep)
        {
            OnStepComplete();
            return;
        }

        // Widgets change first, before any load or event, because an event can complete the
        // sub-step and start the next one.
        subStep._WidgetActions.ForEach(action => action.Apply());
        // A level that is already current needs no load, so the prefab or the event gets its turn.
        if (subStep._SceneName != "" && subStep._SceneName != ResourceManager.pCurrentLevel)
        {
            ResourceManager.LoadLevel(subStep._SceneName);
        }
        else if (subStep._PrefabURL != "")
        {
            ShowLoading(true, withLoadScreen: subStep._ShowLoadScreen);
            ResourceManager.LoadAssetFromBundle(subStep._PrefabURL, OnPrefabLoaded, typeof(SceneObject));
        }
        else
        {
            // An event that reaches nobody is no reason to wait.
            bool hasCallbacks = subStep._StepEvent is { pHasListeners: true };
            if (hasCallbacks)
                subStep._StepEvent!.Raise();
            // A listener may have called OnStepComplete during the raise. Comparing with the
            // current sub-step keeps the sequence from then completing the next one too early.
            if ((subStep._AutoComplete || !hasCallbacks) && pCurrentSubStep == subStep)
                OnStepComplete();
        }
    }

    private void FinishStep(FUEStep step)
    {
        if (step._Id != "")
            UserState.AddTutorial(step._Id);
        mCurrentStepIndex++;
        // Both indexes must be set before StartStep, which may run the next sub-step immediately.
        mCurrentSubStepIndex = 0;
        StartStep();
    }

    private void CompleteSequence()
    {
        // Handlers run before pIsComplete turns true and before the scene object is destroyed.
        pOnFUEComplete?.Invoke();
        pIsComplete = true;
        Destroy(SceneObject);
    }

    private void OnLevelLoaded(Level level, bool additive)
    {
        // Before the sequence starts, the first sub-step is already current, so mStepStarted keeps
        // an early level load from completing it. Completion waits for the end of the frame, so
        // the next sub-step does not begin inside the level callback.
        if (mStepStarted && pCurrentSubStep is { _AutoComplete: true } subStep && subStep._SceneName == level.Name)
            StartRoutine(CompleteAtEndOfFrame());
    }

    private void OnPrefabLoaded(
        string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        // Progress reports also arrive here; only the two final events count.
        if (loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
            return;

        ShowLoading(false, withLoadScreen: false);
        if (loaded is not SceneObject template)
        {
            Log.Error("Failed to load object from URL: " + url);
            return;
        }
        Instantiate(template);
        // Without _AutoComplete the sub-step stays current after the spawn until other code calls
        // OnStepComplete.
        if (pCurrentSubStep is { _AutoComplete: true })
            OnStepComplete();
    }

    // The load screen is only ever shown by a step that asks for it, and hidden again when its load ends.
    private void ShowLoading(bool withGear, bool withLoadScreen)
    {
        UICursorManager.ShowExclusiveLoadingGear(withGear);
        if (_LoadScreen != null && (withLoadScreen || !withGear))
            _LoadScreen.pVisible = withLoadScreen;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public bool IsComplete { get; set; }
        public bool Ready { get; set; }
    }
}
