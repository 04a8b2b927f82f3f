/*
 * Carries a round from its start through losing to a retry or an exit. NewGame raises a flag that
 * the update loop later turns into NewGameImpl, while RestartGame rebuilds the animal, camera and
 * states and calls NewGameImpl directly; both paths meet there, where the deadline is set. The
 * update loop then runs CheckGameEnd, which starts GameOverRoutine on a timeout or a full temper
 * meter, and its message box leads to OnRetryButton or OnExitButton. The stored game-over routine
 * marks the round as lost, so StopGameOver must clear it before another round can be judged.
 */
using System.Collections;

namespace ZERezedAD;

public sealed partial class GameManager
{
    private const float cEndGameDelay = 3;
    private const float PauseDelay = 0.3f;
    private const float NeverForget = 99999;

    /// <summary>
    /// Raised by NewGame and lowered by NewGameImpl. The update loop looks at it only once the
    /// mode's clock has passed its start delay.
    /// </summary>
    private bool mPendingNewGame;
    private Routine? mGameOverRoutine;
    private Routine? mStartTutorialRoutine;
    private Vector3 mDefaultCameraPos;
    private Quaternion mDefaultCameraRot;

    public bool GameStarted { get; private set; }
    /// <summary>
    /// Stays true after the routine has finished, because the handle is kept until StopGameOver
    /// clears it. The round therefore still counts as over while the message box is open.
    /// </summary>
    public bool GameOver => mGameOverRoutine is not null;
    public bool InfiniteGameTime { get; set; }
    public float EndGameTime { get; set; } = -1;
    /// <summary>
    /// Clamped at 0, so the initial EndGameTime of -1 reads as no time left and not as a negative
    /// time.
    /// </summary>
    public float RemainingTime => MathF.Max(EndGameTime - GameTime, 0);

    /// <summary>The round's end is decided, one way or the other.</summary>
    public bool PendingEndGame { get; private set; }

    public void PendEndGame() => PendingEndGame = true;

    /// <summary>Starts the round's clock at the next update.</summary>
    public void NewGame()
    {
        RememberCameraPose();
        mPendingNewGame = true;
    }

    /// <summary>Slows the game behind a message box, once the box has faded in.</summary>
    public void PauseForMessageBox() => PauseGame(PauseDelay, cPauseTimeScale, skipAnimation: false);

    /// <summary>Makes every agent half hungry, aware of the player, and sensitive only within its food zone.</summary>
    public void SetDemoScenario()
    {
        // These limits and the alert durations below are static: they hold for agents spawned
        // later too, and last until something writes them again.
        AnimalControl.MonitorTarget.cMaxAllyTouchTime = AnimalControl.MonitorTarget.cMaxEnemyTouchTime = NeverForget;
        AnimalControl.MonitorTarget.cMaxStrangerTouchTime = AnimalControl.MonitorTarget.cMaxFoodTouchTime = NeverForget;
        FightFlightMind.cAlertMinDuration = FightFlightMind.cAlertMaxDuration = 3;
        IdleMind.cAlwaysKeepAwayFromEnemyAndStranger = IdleMind.cAlwaysLimitDistanceFromPlayer = true;
        foreach (AnimalControl agent in SceneObject.FindComponents<AnimalControl>())
        {
            agent.Food = 50;
            agent.NewStranger(HumanControl);
            // Agents without settings have no food zone to measure, so their senses keep their own
            // ranges.
            if (agent.Settings != null)
            {
                FitSensesTo(agent, agent.Settings.FoodZoneOuterRadius);
            }
        }
    }

    /// <summary>A new round at once, with a fresh animal and no countdown.</summary>
    public void RestartGame()
    {
        UI hud = UI.Singleton;
        AnimalControl animal =
            GameApiImpl.PendingAnimalPrefab is { IsDestroyed: false } template ? Replace(template) : TargetAnimal!;
        // The camera goes back before PlaceInFront runs, since the animal's place is measured from
        // it. In AR mode its pose is left alone.
        if (!hud.IsARMode())
        {
            MainCamera.Transform.Root.SetPose(mDefaultCameraPos, mDefaultCameraRot);
        }

        PlaceInFront(animal, animal.GameStartPosition.Y);
        animal.ResetDefault();
        // Written after the animal's own reset, so that the demo values are the ones that stand
        // when the round begins.
        SetDemoScenario();
        ResetRound();
        ReturnToFeeding(animal);
        hud.SetBagEnabled(false);
        hud.ResetGameModeButtonLayout(UI.State.Feed);
        hud.FadeSceneIn(UI.cFadeDuration);
        // Called directly and not through NewGame, so the round starts without waiting for an
        // update and the remembered camera pose is not overwritten.
        NewGameImpl();
    }

    /// <summary>Stands an animal roughly ahead at its spawn distance, roughly facing the player. Returns the place.</summary>
    public Vector3 PlaceInFront(AnimalControl animal, float height)
    {
        (Transform body, Transform eye) = (animal.Transform, MainCamera.Transform);
        // Flattening the view direction before normalising keeps the full distance on the ground
        // however the camera is tilted: a spawn distance of 6 puts the animal 6 units away
        // horizontally, up to 20 degrees to either side.
        Vector3 ahead = eye.Forward.WithY(0).Normalized * animal.Settings!.SpawnDistanceFromPlayer;
        body.Position = (eye.Position + Quaternion.AngleAxis(Rand.Range(-20, 20), Vector3.Up) * ahead).WithY(height);
        body.Rotation = Quaternion.LookRotation(Utility.DirectionXZ(body.Position, eye.Position))
            * Quaternion.AngleAxis(Rand.Range(-70, 70), Vector3.Up);
        return body.Position;
    }

    public void CleanupGame()
    {
        DestroyAllButThePlayer();
        ResetRound();
    }

    public void EndGame()
    {
        // Lowering this first keeps CheckGameEnd from judging the round again while it is being
        // closed. A hosted game then reports its photo result, an AR scene goes back to its scan,
        // and a 3D scene played by itself simply restarts.
        GameStarted = false;
        TutorialManager.Singleton.StopTutorial();
        StopGameOver();
        if (GameApiImpl.IsHosted)
        {
            GameApiImpl.EndARGame(PhotoState.PhotoTaken);
        }
        else if (IsARScene())
        {
            StartARState();
        }
        else
        {
            RestartGame();
        }
    }

    public void OnRetryButton()
    {
        bool withTutorial = UI.Singleton.MessageBoxTutorialOption.IsOn;
        if (withTutorial)
        {
            // Must be set before RestartGame, because NewGameImpl reads these flags to decide
            // whether to queue the tutorial.
            GameApiImpl.PendingTutorial = GameApiImpl.PendingNonARTutorial = true;
        }

        GameApiImpl.Report(withTutorial ? GameApiImpl.GameEvent.OnRetryGameTutorial : GameApiImpl.GameEvent.OnRetryGame);
        RestartGame();
        ResumeGame(skipAnimation: false);
        GameEventManager.Singleton.OnUITap();
    }

    public void OnExitButton()
    {
        GameApiImpl.Report(GameApiImpl.GameEvent.OnGiveupGame);
        EndGame();
        // Each pause request replaces the one before, so this also cancels the slow motion that a
        // hosted EndGame has just asked for.
        ResumeGame(skipAnimation: false);
        GameEventManager.Singleton.OnUITap();
    }

    private static void FitSensesTo(AnimalControl animal, float radius)
    {
        Array.ForEach(animal.GetComponentsInChildren<FightFlightMind>(), alarm => alarm.SafeDistance = radius);
        Array.ForEach(animal.GetComponentsInChildren<IdleMind>(), idle => idle.StrangerMinDistance = radius);
        Array.ForEach(animal.GetComponentsInChildren<VisionAbility>(), eyes => eyes.AbsoluteRange = eyes.MovingRange = radius);
    }

    private void RememberCameraPose() =>
        (mDefaultCameraPos, mDefaultCameraRot) = (MainCamera.Transform.Root.Position, MainCamera.Transform.Root.Rotation);

    private AnimalControl Replace(Transform template)
    {
        Vector3 start = Vector3.Zero;
        if (TargetAnimal != null)
        {
            // The new animal inherits the start position, whose height RestartGame uses to place
            // it. With no former animal the height is 0.
            start = TargetAnimal.GameStartPosition;
            AnimalWorld.Singleton.UnregisterAnimal(TargetAnimal);
        }

        DestroyAllButThePlayer();
        TargetAnimal = GameApiImpl.Spawn(template);
        TargetAnimal.GameStartPosition = start;
        return TargetAnimal;
    }

    private void DestroyAllButThePlayer()
    {
        // The player's agent is told apart by species ID and spared, so HumanControl stays usable
        // in the next round.
        foreach (AnimalControl agent in SceneObject.FindComponents<AnimalControl>().Where(agent => !IsHuman(agent)))
        {
            Destroy(agent.SceneObject);
        }
    }

    private void ResetRound()
    {
        FeedState.ResetGame();
        PhotoState.ResetGame();
        if (PlayerControl.Singleton != null)
        {
            PlayerControl.Singleton.ResetDefault();
        }

        UI.Singleton.ResetFightFlight();
    }

    private void ReturnToFeeding(AnimalControl animal)
    {
        // Already feeding means there is no state change to bring the HUD back, so it is hidden
        // and faded in by hand.
        if (IsFeedState())
        {
            HudControl.Hide(animal);
            HudControl.Fade(animal, show: true);
        }
        else
        {
            StartFeedState();
        }
    }

    private void NewGameImpl()
    {
        // The old game-over routine has to go first, or it could still open its message box over
        // the new round. The deadline below is on the mode's clock: at 12 seconds with a limit of
        // 60 it becomes 72, and slowing the clock postpones it in real time.
        StopGameOver();
        (mPendingNewGame, GameStarted, PendingEndGame, EndGameTime) = (false, true, false, GameTime + TimeLimit);
        TextCollection.ApplyTextUpdates();
        // Drops a tutorial still waiting from the previous round, so that two waits cannot both
        // start one.
        StopRoutine(mStartTutorialRoutine);
        if (GameApiImpl.PendingTutorial || GameApiImpl.PendingNonARTutorial)
        {
            mStartTutorialRoutine = StartRoutine(StartTutorialRoutine());
        }

        GameEventManager.Singleton.OnGameStarted();
        GameApiImpl.Report(GameApiImpl.GameEvent.GameStarted);
    }

    private IEnumerator StartTutorialRoutine()
    {
        // Waits frame by frame, since a round may begin before the feed state is current or while
        // that state is still starting.
        while (!IsFeedState() || FeedState.Starting)
        {
            yield return null;
        }

        TutorialManager.Singleton.StartTutorial();
    }

    private void CheckGameEnd()
    {
        if (PendingEndGame || GameOver || !GameStarted || !(IsFeedState() || IsPhotoState()))
        {
            return;
        }

        // Time is tested before temper, so if both run out in the same update the loss counts as a
        // timeout. God mode shields the player from temper only, not from the clock.
        if (GameTime >= EndGameTime)
        {
            mGameOverRoutine = StartRoutine(GameOverRoutine(GameApiImpl.GameEvent.GameFailedTimeout, 0));
        }
        else if (TargetAnimal is { IsDestroyed: false, FightFlightMind.FightFlightMeter: >= 1 } && !PlayerControl.IsGodMode)
        {
            LoseToTemper(TargetAnimal, TargetAnimal.FightFlightMind.WillFight);
        }
    }

    /// <summary>A fight is lost only once the animal has charged up and begun its attack.</summary>
    private void LoseToTemper(AnimalControl animal, bool fights)
    {
        // Runs on every update while the meter is full; the yellow exclamation doubles as the mark
        // that the announcement has been made. A flight is lost in the same call, whereas a fight
        // returns here until the animator shows the attack.
        if (!animal.IsExclamationActive(AnimalControl.ExclamationColour.Yellow))
        {
            animal.ActivateExclamation(AnimalControl.ExclamationColour.Yellow);
            Action announce = fights ? GameEventManager.Singleton.OnAnimalFight : GameEventManager.Singleton.OnAnimalFlight;
            announce();
        }

        if (!fights || AnimatorStateManager.Singleton.IsFightActive(animal.Animator))
        {
            GameApiImpl.GameEvent cause =
                fights ? GameApiImpl.GameEvent.GameFailedFight : GameApiImpl.GameEvent.GameFailedFlight;
            mGameOverRoutine = StartRoutine(GameOverRoutine(cause, cEndGameDelay));
        }
    }

    private IEnumerator GameOverRoutine(GameApiImpl.GameEvent cause, float endGameDelay)
    {
        GameApiImpl.Report(cause);
        PlayerControl.Singleton.ResetDefault();
        // Marks the outcome as decided before the wait, so the delay cannot bring a second loss.
        PendEndGame();
        yield return Wait.Seconds(endGameDelay);

        UI.Singleton.MessageBox2(
            TextCollection.MessageBoxRetryMessage,
            TextCollection.MessageBoxRetryOKButton,
            TextCollection.MessageBoxRetryExitButton,
            OnRetryButton,
            OnExitButton,
            hasTutorialOption: true);
        GameEventManager.Singleton.OnGameFailure();
        PauseForMessageBox();
    }

    private void StopGameOver()
    {
        StopRoutine(mGameOverRoutine);
        mGameOverRoutine = null;
    }
}
