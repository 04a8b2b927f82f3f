using System.Collections;

namespace ZERezedAD;

/// <summary>Runs the lessons on top of a live round. During one, time stands still and the round cannot be lost.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>The highlight pulse: its speed in radians a second, and its brightest glow.</summary>
    public const float cEmissiveSpeed = GameClock.cEmissiveSpeed;
    public const float cEmissive = UI.cEmissive;

    /// <summary>For the arc that shows where to throw. Its texture slides along the arc.</summary>
    public Material ArrowMaterial = null!;

    private readonly GameStateManager mTutorialStateManager = new();
    private readonly TutorialInactiveState mInactiveState = new();
    private readonly Joystick3DTutorial mJoystick3DTutorial = new();
    private readonly TimerTutorial mTimerTutorial = new();
    private readonly FightFlightTutorial mFightFlightTutorial = new();
    private readonly AlertTutorial mAlertTutorial = new();
    private readonly FeedTutorial mFeedTutorial = new();
    private readonly PhotoTutorial mPhotoTutorial = new();
    private readonly AlertTutorialSubState mAlertTutorialSubState = new();
    private readonly Dictionary<Transform, HighlightedGroup> mHighlighted = [];

    public static TutorialManager Singleton => OneInstance<TutorialManager>.Current!;

    public bool IsActive => Current != mInactiveState;

    public bool IsFeedTutorial => Current == mFeedTutorial;

    public bool HasPendingState => mTutorialStateManager.GetPendingState() != GameStateManager.PendingState.Idle;

    public bool HasPendingGameState => mTutorialStateManager.GetPendingGameState() != null;

    /// <summary>What the lessons point out now.</summary>
    public IEnumerable<Transform> HighlightedElements => mHighlighted.Keys;

    internal ITutorialState? Current => (ITutorialState?)mTutorialStateManager.GetCurrentGameState();

    public void StartTutorial()
    {
        PlayerControl.Singleton.GodMode = true;
        if (UI.Singleton.IsARMode())
        {
            StartTimerTutorial();
        }
        else
        {
            StartJoystick3DTutorial();
        }
    }

    public void StopTutorial() => StartInactiveState();

    public void StartInactiveState() => StartState(mInactiveState);

    public void StartJoystick3DTutorial() => StartState(mJoystick3DTutorial);

    public void StartTimerTutorial() => StartState(mTimerTutorial);

    public void StartFightFlightTutorial() => StartState(mFightFlightTutorial);

    public void StartAlertTutorial() => StartState(mAlertTutorial);

    public void StartFeedTutorial() => StartState(mFeedTutorial);

    public void StartPhotoTutorial() => StartState(mPhotoTutorial);

    public void StartState(ITutorialState tutorialState) => mTutorialStateManager.ChangeGameState(tutorialState);

    public void CallAlertSubState() => mTutorialStateManager.CallGameState(mAlertTutorialSubState);

    public void ExitSubState() => mTutorialStateManager.ExitGameState();

    public void NextState() => Current?.NextState();

    /// <summary>The HUD has changed, and the lesson must show itself again; unless it is about to be left.</summary>
    public void RefreshState()
    {
        if (!HasPendingState)
        {
            Current?.Refresh();
        }
    }

    public void OnCheat() => Current?.OnCheat();

    /// <summary>A player taught in AR has still to meet the stick, so the 3D scene keeps its flag.</summary>
    public void OnTutorialFinished()
    {
        GameApiImpl.PendingTutorial = false;
        GameApiImpl.PendingNonARTutorial &= UI.Singleton.IsARMode();
        StopTutorial();
    }

    public void SetElementHighlighted(Transform element, bool highlight, bool reparentToTutorialRoot)
    {
        if (highlight)
        {
            EnableHighlight(element, reparentToTutorialRoot);
        }
        else
        {
            DisableHighlight(element);
        }
    }

    /// <summary>Shows or hides one picture. One that fades out stays in place until it has gone.</summary>
    public void SetElementEnabled(Graphic element, bool enable, bool skipFading)
    {
        if (element.SceneObject.ActiveSelf == enable)
        {
            return;
        }

        if (enable || skipFading)
        {
            element.SceneObject.SetActive(enable);
        }
        else
        {
            StartRoutine(DisableRoutine(element, UI.cFadeDuration));
        }

        element.FadeTo(enable ? 1 : 0, skipFading ? 0 : UI.cFadeDuration);
    }

    /// <summary>Makes an element pulse, in its place or lifted above the dimming.</summary>
    public void EnableHighlight(Transform element, bool reparentToTutorialRoot)
    {
        HighlightedGroup group =
            mHighlighted[element] = mHighlighted.GetValueOrDefault(element) ?? new HighlightedGroup(element);
        if (reparentToTutorialRoot)
        {
            group.Lift(UI.Singleton.TutorialHighlightRoot.Transform);
        }
    }

    public void DisableHighlight(Transform element)
    {
        if (mHighlighted.Remove(element, out HighlightedGroup? group))
        {
            group.Restore();
        }
    }

    public void DisableAllHighlights() => mHighlighted.Keys.ToList().ForEach(DisableHighlight);

    protected override void OnCreate()
    {
        Utility.ClaimSingleton(this, "ZERezedAD.TutorialManager");
        StopTutorial();
    }

    protected override void OnUpdate()
    {
        GameManager game = GameManager.Singleton;
        if (game.GameStarted)
        {
            game.InfiniteGameTime = PlayerControl.Singleton.GodMode = IsActive;
            mTutorialStateManager.Update(game.DeltaTime);
            UpdateHighlighted();
            mFeedTutorial.OnBackgroundUpdate();
            mPhotoTutorial.OnBackgroundUpdate();
        }
    }

    protected override void OnLateUpdate()
    {
        if (GameManager.Singleton.GameStarted)
        {
            mTutorialStateManager.LateUpdate(GameClock.Delta);
        }
    }

    private static IEnumerator DisableRoutine(Graphic element, float delay)
    {
        yield return Wait.Seconds(delay);
        element.SceneObject.SetActive(false);
    }

    private void UpdateHighlighted()
    {
        float glow = UI.Singleton.TutorialArrow.Glow = UI.cEmissive * GameClock.Pulse(Time.Now);
        foreach (HighlightedGroup group in mHighlighted.Values)
        {
            group.SetGlow(glow);
        }
    }
}
