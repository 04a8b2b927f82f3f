using System.Collections;

namespace ZERezedAD;

/// <summary>Runs one game in the mode's scene: its clock, its states, the player's agent and the animal to photograph.</summary>
public sealed partial class GameManager : Component, IDebugPanel
{
    public const float cPauseTimeScale = 0.1f;

    private const float cStartDelay = 0.5f;
    private const float cPauseTimeScaleLerp = 2;
    private const int TickingSeconds = 5;

    /// <summary>Writes the mode's information and warning lines.</summary>
    public bool Log = true;
    public bool AnimatorDebugLog;
    public Camera MainCamera = null!;

    /// <summary>Seconds in a round.</summary>
    public float TimeLimit = 60;

    /// <summary>The template of the player's agent.</summary>
    public AnimalSpecies Human = null!;
    public TextCollection TextCollection = null!;

    /// <summary>What uneaten food is drawn with as it fades away.</summary>
    public Material FadeMaterial = null!;
    public ParticleSystem FoodLandingEffect = null!;

    /// <summary>Paints the ring of an animal's food zone, and shows it on the ground.</summary>
    public Material CreateFeedDiscTextureMaterial = null!;
    public Material FeedDiscMaterial = null!;

    private readonly GameStateManager mGameStateManager = new();
    private Routine? mPauseGameRoutine;

    public event Action? PostLateUpdate;

    public static GameManager Singleton => OneInstance<GameManager>.Current!;

    public bool Initialized { get; private set; }
    public float GameTime { get; private set; }
    public float TimeScale { get; set; } = 1;
    public float DeltaTime => Time.Delta * TimeScale;
    public SceneObject? Floor { get; set; }
    public AnimalControl HumanControl { get; private set; } = null!;
    public ARStateAos? ARStateAos { get; private set; }
    public ARStateIosV2? ARStateIos { get; private set; }
    public CountdownState CountdownState { get; private set; } = null!;
    public FeedState FeedState { get; private set; } = null!;
    public PhotoState PhotoState { get; private set; } = null!;
    public ResultState ResultState { get; private set; } = null!;

    public AnimalControl? TargetAnimal
    {
        get;
        set
        {
            field = value;
            UI.Singleton.FightFlightTarget = value == null ? null : value.FightFlightMind;
        }
    }

    /// <summary>The AR state that suits this device, where the scene has it.</summary>
    public ARState? ARState => ArDevice.Current.Kind == ArDeviceKind.Android ? ARStateAos : ARStateIos;

    /// <summary>Whether an agent is an animal, as opposed to the player or a food.</summary>
    public bool IsAnimal(AnimalControl agent) => agent.Settings != null && !IsHuman(agent);

    public bool IsHuman(AnimalControl agent) => agent.Species != null && agent.Species.ID == Human.ID;

    public bool IsARState() => ARState != null && IsCurrent(ARState);

    public bool IsARScene() => ArDevice.Current.Kind != ArDeviceKind.None && ARState != null;

    public bool IsCountdownState() => IsCurrent(CountdownState);

    public bool IsFeedState() => IsCurrent(FeedState);

    public bool IsFeedStatePending() => IsPending(FeedState);

    public bool IsPhotoState() => IsCurrent(PhotoState);

    public bool IsResultState() => IsCurrent(ResultState);

    /// <summary>The outcome is settled, and nothing the player touches may change it.</summary>
    public bool IsShowingResult() => IsPendingOrCurrent(ResultState);

    public bool IsCurrent(IGameState state) => mGameStateManager.GetCurrentGameState() == state;

    public bool IsPending(IGameState state) => mGameStateManager.GetPendingGameState() == state;

    public bool IsPendingOrCurrent(IGameState state) => IsPending(state) || IsCurrent(state);

    public void StartARState()
    {
        ARState scan = ARState ?? throw new InvalidOperationException("The scene has no AR state for this device.");
        if (IsPendingOrCurrent(scan) && mGameStateManager.HasCurrentGameState())
        {
            scan.ResetAR();
        }
        else if (mGameStateManager.HasCurrentGameState())
        {
            ExitGameState();
        }
        else
        {
            mGameStateManager.ChangeGameState(scan);
        }
    }

    /// <summary>
    /// Starts the flow with a state that the caller chose, such as the older iOS floor scan, which the manager never
    /// picks by itself.
    /// </summary>
    public void BeginWith(IGameState state) => mGameStateManager.ChangeGameState(state);

    public void StartCountdownState(Vector3 startPosition, Vector3 targetPosition)
    {
        (CountdownState.StartPosition, CountdownState.TargetPosition) = (startPosition, targetPosition);
        StartState(CountdownState);
    }

    public void StartFeedState() => StartState(FeedState);

    public void StartPhotoState() => StartState(PhotoState);

    public void StartResultState() => StartState(ResultState);

    public void ExitGameState() => mGameStateManager.ExitGameState();

    /// <summary>Gives the player an agent, which rides on the camera.</summary>
    public void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        SetupCamera();
        SceneObject human = Instantiate(Human, MainCamera.Transform).SceneObject;
        (human.Transform.LocalPosition, human.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        HumanControl = human.AddComponent<AnimalControl>();
        human.AddComponent<PlayerControl>().Enabled = false;
        Initialized = true;
    }

    public void SetupCamera() => MainCamera.CullingMask &= ~LayerMask.Of("ARDebug", "ARPhotoUI", "ARPhotoResult");

    /// <summary>Slows the mode's own clock, and its animators. The engine's clock runs on.</summary>
    public void PauseGame(float delay, float pauseTimeScale, bool skipAnimation)
    {
        StopRoutine(mPauseGameRoutine);
        mPauseGameRoutine = StartRoutine(PauseGameRoutine(delay, pauseTimeScale, skipAnimation));
    }

    public void ResumeGame(bool skipAnimation) => PauseGame(0, 1, skipAnimation);

    protected override void OnCreate()
    {
        Utility.SetLogEnabled(Log);
        Utility.ClaimSingleton(this, "ZERezedAD.GameManager");
        mActiveScene = RecordedScene ?? SceneObject.Level;
        Floor = SceneObject.Find("ARFloor");
        TextCollection = Instantiate(TextCollection, Transform);
        (ARStateAos, ARStateIos) = (GetComponent<ARStateAos>(), GetComponent<ARStateIosV2>());
        (CountdownState, FeedState) = (GetComponent<CountdownState>()!, GetComponent<FeedState>()!);
        (PhotoState, ResultState) = (GetComponent<PhotoState>()!, GetComponent<ResultState>()!);
    }

    protected override void OnStart()
    {
        RememberCameraPose();
        FeedState.FoodPrefabs = GameApiImpl.PendingFoodInventory is [_, ..] foods ? foods : FeedState.FoodPrefabs;
        SetupCamera();
        DebugGui.Show(this);
    }

    /// <summary>The current state may add to the developers' panel; a state that adds nothing shows nothing.</summary>
    public void OnDebugGui(DebugGui gui) => mGameStateManager.UpdateGui();

    protected override void OnUpdate()
    {
        AdvanceClock();
        if (GameTime <= cStartDelay)
        {
            return;
        }

        if (mPendingNewGame)
        {
            NewGameImpl();
        }

        mGameStateManager.Update(DeltaTime);
        CheckGameEnd();
        if (!IsPhotoState())
        {
            PhotoState.OnBackgroundUpdate(Time.Delta);
        }
    }

    protected override void OnLateUpdate()
    {
        mGameStateManager.LateUpdate(DeltaTime);
        if (!IsPhotoState())
        {
            PhotoState.OnBackgroundLateUpdate(Time.Delta);
        }

        PostLateUpdate?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (HumanControl != null)
        {
            Destroy(HumanControl.SceneObject);
        }
    }

    /// <summary>The AR state waits beneath the round, to take over again for the next scan.</summary>
    private void StartState(IGameState state)
    {
        if (IsARState())
        {
            mGameStateManager.CallGameState(state);
        }
        else
        {
            mGameStateManager.ChangeGameState(state);
        }
    }

    private void AdvanceClock()
    {
        int before = Maths.CeilToInt(RemainingTime);
        GameTime += DeltaTime;
        if (InfiniteGameTime)
        {
            EndGameTime = GameTime + TimeLimit - 0.01f;
        }

        int remaining = Maths.CeilToInt(RemainingTime);
        if (remaining <= TickingSeconds && remaining != before)
        {
            GameEventManager.Singleton.OnGameCountdown();
        }
    }

    private IEnumerator PauseGameRoutine(float delay, float target, bool skipAnimation)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Animator[] animators = [.. Levels.Active.Roots.SelectMany(root => root.GetComponentsInChildren<Animator>())];
        while (true)
        {
            TimeScale = skipAnimation ? target : Maths.MoveTowards(TimeScale, target, cPauseTimeScaleLerp * Time.Delta);
            foreach (Animator animator in animators.Where(animator => animator != null))
            {
                animator.Speed = TimeScale;
            }

            if (TimeScale == target)
            {
                yield break;
            }

            yield return null;
        }
    }
}
