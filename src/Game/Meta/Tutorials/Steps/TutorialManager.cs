/*
 * Plays a list of steps in order, each through a handler that reports when it is done. OnCreate
 * filters the steps and loads the board's template, ShowTutorial begins the run, and
 * StartTutorialStep sets up the handler that OnUpdate then drives. Handler progress, the board's
 * Next button or the end of a voice-over leads to StartNextTutorial, which moves the index on and
 * starts another step or leaves. Exit finishes the handler, frees the interfaces, records the
 * showing and deletes the object. Static members keep their values in the current world's State.
 */
using ZUVoriv.Audio;
using ZUVoriv.Input;
using ZUVoriv.Resource;
using ZUVoriv.UI;

/// <summary>Walks the player through a designer's list of steps, and destroys its object at the end.</summary>
[ContentName("StepTutorial")]
public partial class TutorialManager : Component
{
    private const float BlinkInterval = 0.5f;

    public TutorialStep[] _TutSteps = [];

    /// <summary>Starts the current step again when nothing has happened for the interval.</summary>
    public bool _CanRepeatOnIdle = true;
    public float _IdleRepeatInterval = 30;

    public Action? _TutStartEvent;
    public StepStartedEvent? _StepStartedEvent;
    public StepEndedEvent? _StepEndedEvent;
    public TutorialCompleteEvent? _TutorialCompleteEvent;

    /// <summary>Raised last, however the tutorial ends.</summary>
    public WaitEndEvent? _WaitEnd;

    /// <summary>
    /// Reaches _TutSteps.Length when the last step ends; pStep is null from then on.
    /// </summary>
    protected int mCurrentTutIndex;
    protected TutorialStepHandler? mTutorialStepHandler;

    /// <summary>
    /// Steps whose handler was finished other than for a repeat. InitTutorial does not empty it, so
    /// a second run on the same object pays no step twice.
    /// </summary>
    private readonly HashSet<TutorialStep> mRewardedSteps = [];
    private float mIdleRepeatTimer;
    private float mBlinkTimer;
    private bool mBlinkOn;
    private bool mCompletedTutorial;
    private bool mIsShowingTutorial;
    private bool mInitShowTutorial;
    /// <summary>
    /// Tells StartNextTutorial whether the board's exit message has already led to Exit, so that
    /// one showing is not recorded twice.
    /// </summary>
    private bool mHasExited;
    private bool mListensToBlink;

    /// <summary>The tutorial whose beat is being raised.</summary>
    private static TutorialManager? sBeating
    {
        get => Own.Beating;
        set => Own.Beating = value;
    }

    public delegate void StepStartedEvent(int stepIdx, string stepName);

    public delegate void StepEndedEvent(int stepIdx, string stepName, bool tutQuit);

    public delegate void TutorialCompleteEvent();

    public delegate void WaitEndEvent();

    public delegate void TutorialDialogShow(bool isShown);

    public delegate void BlinkTextEvent(bool flag);

    /// <summary>
    /// The beat of the blinking, raised every half second with the flag inverted (true first). Each tutorial listens from
    /// its first step until a level loads or it goes, and answers only its own beats, so one tutorial's blinking never
    /// shows or hides another's widgets.
    /// </summary>
    public static event BlinkTextEvent? _BlinkEvent
    {
        add => Own.BlinkEvent += value;
        remove => Own.BlinkEvent -= value;
    }

    public static SceneObject? _CurrentActiveTutorialObject
    {
        get => Own.CurrentActiveTutorialObject;
        private set => Own.CurrentActiveTutorialObject = value;
    }

    public bool pIsTutorialPaused { get; private set; } = true;

    private TutorialStep? pStep =>
        mCurrentTutIndex >= 0 && mCurrentTutIndex < _TutSteps.Length ? _TutSteps[mCurrentTutIndex] : null;

    public string? GetStepName() => pStep?._Name;

    public bool IsShowingTutorial() => mIsShowingTutorial;

    public void InitTutorial(bool isFilterSteps)
    {
        if (isFilterSteps)
        {
            FilterSteps();
        }

        mCurrentTutIndex = 0;
        mCompletedTutorial = mIsShowingTutorial = mHasExited = false;
    }

    /// <summary>Asked before the board's template is loaded, the request is remembered.</summary>
    public virtual void ShowTutorial()
    {
        // A request that gets no further than the check below stays remembered for
        // CanPlayTutorial. A call during a run clears it.
        mInitShowTutorial = !mIsShowingTutorial;
        if (mIsShowingTutorial || (_TutorialDBRes != "" && mTutorialDBObj == null))
        {
            return;
        }

        _CurrentActiveTutorialObject = SceneObject;
        (mIsShowingTutorial, mInitShowTutorial) = (true, false);
        // Only SetupTutorialStep puts the arrow back, so a saved index past the last step must not
        // bring up the loading cursor.
        if (mCurrentTutIndex < _TutSteps.Length)
        {
            UICursorManager.SetCursor("Loading");
        }

        PlayTutorial();
    }

    /// <summary>Neither the id nor the exclusivity changes anything: the tutorial resumes where it was.</summary>
    public virtual void ShowTutorial(string id, bool setExclusive) => ShowTutorial();

    /// <summary>Kept for old callers: the step reached.</summary>
    public int pCurPage
    {
        get
        {
            VTDebug.LogWarning("This function is deprecated");
            return mCurrentTutIndex;
        }
    }

    /// <summary>Kept for old callers: exits.</summary>
    public virtual void Close()
    {
        VTDebug.LogWarning("This function is deprecated");
        Exit();
    }

    /// <summary>Kept for old callers: the board is never left.</summary>
    public void BackToTutorialBoard() => VTDebug.Log("This Function is Deprecated!");

    public void CanPlayTutorial()
    {
        if (mInitShowTutorial)
        {
            ShowTutorial();
        }
    }

    /// <summary>
    /// Holds back new steps, idle repeats and the space key. OnUpdate still drives the current
    /// handler, so a step can end during a pause; the next one then waits for PlayTutorial.
    /// </summary>
    public virtual void PauseTutorial()
    {
        pIsTutorialPaused = true;
        SoundChannel.StopPool(VoicePool);
    }

    public virtual void PlayTutorial()
    {
        // Must be cleared before StartTutorialStep, which returns while paused. The current step
        // is set up from its beginning, also after a pause.
        pIsTutorialPaused = false;
        _TutStartEvent?.Invoke();
        StartTutorialStep();
    }

    public virtual void StartNextTutorial()
    {
        // Comes first because it may set mCompletedTutorial, which decides the rest. With five
        // steps, ending index 4 gives 5: no step starts, the board exits, and its message leads to
        // Exit.
        EndStep();
        ReleaseBoard();
        if (!mCompletedTutorial)
        {
            StartTutorialStep();
        }
        else if (mTutorialDB != null)
        {
            mTutorialDB.Exit();
        }

        // A board that has never shown a text has nobody to tell of its exit.
        if (mCompletedTutorial && !mHasExited)
        {
            Exit();
        }
    }

    public virtual void OnUserEventDone(int tutorialStep)
    {
        // An event that arrives late, with the number of a step already over, must not end the
        // step after it.
        if (tutorialStep == mCurrentTutIndex)
        {
            StartNextTutorial();
        }
    }

    /// <summary>
    /// The message is dropped unless the current step's handler is an async one.
    /// </summary>
    public virtual void TutorialManagerAsyncMessage(string message) =>
        (mTutorialStepHandler as TutorialStepHandlerAsync)?.AsyncMessageRecieved(message);

    /// <summary>Sent by clickable objects.</summary>
    public void OnClick(SceneObject go) => (mTutorialStepHandler as TutorialStepHandlerObjectClick)?.ObjectClicked(go);

    /// <summary>Finishes the current step's handler.</summary>
    public void CleanUp() => FinishHandler(isRepeat: false);

    /// <summary>
    /// A true flag disables the widgets and a false one makes them interactive.
    /// </summary>
    public virtual void DisableOrEnableAllItems(UI ui, bool flag) =>
        ui.pChildWidgets.ForEach(widget => widget.pState = flag ? WidgetState.DISABLED : WidgetState.INTERACTIVE);

    public virtual void EnableAllItems()
    {
        // Goes through all steps in the list, since a tutorial may leave at any of them. The
        // widgets become interactive whatever their state was before.
        foreach (TutorialInterface change in _TutSteps.SelectMany(step => step._Interfaces))
        {
            if (TutorialStepHandler.ResolveInterface(change._Interface) is { } ui)
            {
                DisableOrEnableAllItems(ui, false);
                ui.pState = WidgetState.INTERACTIVE;
            }
        }
    }

    public virtual void Exit()
    {
        // Set before the calls below, so that anything they trigger finds the tutorial paused and
        // starts no further step.
        mHasExited = pIsTutorialPaused = true;
        CleanUp();
        EnableAllItems();
        Own.OnTutorialDialogShowEvent?.Invoke(false);
        DestroyScreens();
        mIsShowingTutorial = false;
        RestoreUI();
        RecordShowing();
        _WaitEnd?.Invoke();
        DeleteInstance();
    }

    public virtual void DeleteInstance() => Destroy(SceneObject);

    protected override void OnCreate()
    {
        _TutorialDBRes = _TutorialDBResMobile != "" ? _TutorialDBResMobile : _TutorialDBRes;
        FilterSteps();
        // Checked before the template is loaded, since a tutorial already complete deletes itself
        // and needs no board.
        if (TutorialComplete())
        {
            DeleteInstance();
        }
        else if (_TutorialDBRes != "")
        {
            mTutorialDBObj = ResourceManager.LoadAssetFromResources(_TutorialDBRes.Split('/')[^1]) as SceneObject;
            // Carries out a request that ShowTutorial had to put off for want of the template.
            CanPlayTutorial();
        }
    }

    protected override void OnUpdate()
    {
        // Loaded progress is taken up here, once, and not in the load callback. It comes before
        // the handler's update and also runs while the tutorial is paused.
        TakeUpPairData();
        if (!pIsTutorialPaused && pStep is { } step)
        {
            SkipVoiceOnSpace(step);
            RepeatWhenIdle();
        }

        Blink();
        // The field is read only now, because an idle repeat above may have put a new handler in
        // place.
        mTutorialStepHandler?.StepUpdate();
    }

    protected override void OnLateUpdate() => mTutorialStepHandler?.StepLateUpdate();

    protected override void OnEnable() => Levels.LevelLoaded += OnLevelLoaded;

    protected override void OnDisable()
    {
        Levels.LevelLoaded -= OnLevelLoaded;
        ListenToBlink(false);
    }

    /// <summary>
    /// Repeats the removal, which does no harm after OnDisable: taking off an absent listener has
    /// no effect, and ListenToBlink checks its flag.
    /// </summary>
    protected override void OnDestroy() => OnDisable();

    protected virtual void StartTutorialStep()
    {
        if (pIsTutorialPaused)
        {
            return;
        }

        // Refilled at each start, repeats included, so the idle time counts from the latest start
        // of the step.
        mIdleRepeatTimer = _IdleRepeatInterval;
        // Lifts a negative index to 0 and brings the board back to the step being played.
        mCurrentTutDBIndex = mCurrentTutIndex = Math.Max(mCurrentTutIndex, 0);
        mSkipTutorial = false;
        SoundChannel.StopPool(VoicePool);
        if (pStep is { } step)
        {
            SetupTutorialStep(step);
            _StepStartedEvent?.Invoke(mCurrentTutIndex, step._Name);
        }
    }

    protected virtual void SetupTutorialStep(TutorialStep step)
    {
        // The old handler is still in place here. If it belongs to the same step, this is a repeat
        // and must not pay the reward; otherwise the step before is finished for good.
        FinishHandler(isRepeat: mTutorialStepHandler?.pTutStep == step);
        Save();
        PlayHelpVO();
        UICursorManager.SetCursor("Arrow");
        ShowTutorialDB();
        mTutorialStepHandler = TutorialStepHandler.InitTutorialStepHandler(step);
        ListenToBlink(true);
        // Attached before the handler's setup, so that progress reported during setup is not lost.
        mTutorialStepHandler._StepProgressCallback = StepProgressCallback;
        mTutorialStepHandler.SetupTutorialStep();
        SpecificTutorialActions();
    }

    /// <summary>Runs after each step is set up.</summary>
    protected virtual void SpecificTutorialActions()
    {
    }

    /// <summary>Runs while the tutorial exits.</summary>
    protected virtual void RestoreUI()
    {
    }

    /// <summary>
    /// The array is replaced, so indices, saved ones too, count only the steps left. If step 1 is
    /// dropped, the former step 2 becomes index 1.
    /// </summary>
    private void FilterSteps() => _TutSteps = [.. _TutSteps.Where(step => step.IsFor(VTInput.IsTouchInput()))];

    private void AnnounceStepEnd()
    {
        if (pStep is { } step)
        {
            _StepEndedEvent?.Invoke(mCurrentTutIndex, step._Name, false);
        }
    }

    private void EndStep()
    {
        // Announced before the index moves, so that listeners get the number and name of the step
        // that ended.
        AnnounceStepEnd();
        mCurrentTutDBIndex = ++mCurrentTutIndex;
        // Only ever turns the flag on: 4 of 5 leaves it as it was, 5 of 5 sets it.
        mCompletedTutorial |= mCurrentTutIndex >= _TutSteps.Length;
    }

    private void FinishHandler(bool isRepeat)
    {
        if (mTutorialStepHandler is { } handler)
        {
            // Cleared before the handler is finished, so a call that comes back here meanwhile
            // finds nothing to finish again.
            mTutorialStepHandler = null;
            handler._StepProgressCallback = null;
            // Add is false for a step already in the set, so a step pays once. A repeat never
            // reaches Add, which keeps the reward open for the real end. The value must stand
            // before FinishTutorialStep runs.
            handler.pPaysRewards = !isRepeat && mRewardedSteps.Add(handler.pTutStep);
            handler.FinishTutorialStep();
        }
    }

    private void StepProgressCallback(float completed, float max)
    {
        if (completed >= max && mTutorialStepHandler != null)
        {
            // Detached at once, so that a handler reporting 3 of 3 twice cannot end two steps.
            mTutorialStepHandler._StepProgressCallback = null;
            StartNextTutorial();
        }
    }

    private void RepeatWhenIdle()
    {
        mIdleRepeatTimer -= Time.Delta;
        if (_CanRepeatOnIdle && mIdleRepeatTimer < 0)
        {
            StartTutorialStep();
        }
    }

    private void Blink()
    {
        mBlinkTimer += Time.Delta;
        // The time beyond the half second is dropped: a beat at 0.52 starts the next count at 0,
        // not at 0.02.
        if (mBlinkTimer >= BlinkInterval)
        {
            (mBlinkTimer, mBlinkOn) = (0, !mBlinkOn);
            (sBeating, TutorialManager? outer) = (this, sBeating);
            // Listeners of other tutorials are called too and compare sBeating with themselves.
            // The previous value is put back even if a listener throws, so a beat raised within
            // another leaves the outer one intact.
            try
            {
                Own.BlinkEvent?.Invoke(mBlinkOn);
            }
            finally
            {
                sBeating = outer;
            }
        }
    }

    /// <summary>The beat reaches the current step's widgets, whichever step that is.</summary>
    private void OnBlink(bool flag)
    {
        if (sBeating == this)
        {
            mTutorialStepHandler?.SetUIVisibility(flag);
        }
    }

    private void ListenToBlink(bool listen)
    {
        // Each step asks to listen, so the flag keeps it to one subscription; a second would
        // answer each beat twice.
        if (listen != mListensToBlink)
        {
            mListensToBlink = listen;
            if (listen)
            {
                _BlinkEvent += OnBlink;
            }
            else
            {
                _BlinkEvent -= OnBlink;
            }
        }
    }

    private void OnLevelLoaded(Level level, bool additive) => ListenToBlink(false);

    /// <summary>
    /// Looked up at each use, so the static members follow the current world and share nothing
    /// between worlds.
    /// </summary>
    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public TutorialManager? Beating { get; set; }
        public BlinkTextEvent? BlinkEvent { get; set; }
        public SceneObject? CurrentActiveTutorialObject { get; set; }
        public TutorialDialogShow? OnTutorialDialogShowEvent { get; set; }
        public bool Save { get; set; } = true;
    }
}
