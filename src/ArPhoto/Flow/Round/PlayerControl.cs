/*
 * Watches the player each frame and passes misbehaviour on to the animals as changes to their
 * fight-or-flight value. OnUpdate samples movement about once a second, with a second, stricter
 * sample for animals already alerted, and checks the red zones every frame. Most offences end in
 * OnAnimalDisturbed, which either starts an alert or extends the running one. An alert is two
 * routines in a row: StartAlertRoutine waits for the animal to take up its alert command, then
 * WatchAlertRoutine marks it and follows it to the end. The two lists hold the animals whose
 * routines are running, so ResetDefault must stop the routines and clear the lists together.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>Turns what the player does into alarm: moving fast, coming close, staring, and throwing food too near.</summary>
public sealed class PlayerControl : Component
{
    private const float cEyeContactAngleThreshold = 10;
    private const float cRedZoneFactor = 0.6f;
    private const float cPlayerMovementAlertInterval = 1;
    private const float cEyeContactAlertInterval = 2;
    private const float cRedZoneAlertInterval = 2;
    private const float cAlertedInterval = 1;
    private const float cFoodAlertFightFlightValue = 0.5f;
    private const float cMinCameraFloorDistance = 0.7f;

    /// <summary>
    /// Filled and emptied by WatchAlertRoutine and EndAlert, so an animal is listed only once it
    /// has really taken up an alert command.
    /// </summary>
    private readonly List<AnimalControl> mAlertAnimals = [];
    private readonly List<AnimalControl> mAnimalsInRedZone = [];
    /// <summary>
    /// Both times use -1 for "no sample yet": the check then runs at once, but only records where
    /// the player is.
    /// </summary>
    private float mNextPlayerMovementAlertTime = -1;
    private float mNextAlertTime = -1;
    private Vector3 mPrevPlayerPos;
    private Vector3 mPrevPlayerAlertedPos;
    private Vector3 mPrevPlayerAlertedDir;

    public static PlayerControl Singleton => OneInstance<PlayerControl>.Current!;

    public static bool IsGodMode => Singleton != null && Singleton.GodMode;

    /// <summary>On during the tutorial: nothing that the player does can lose the round.</summary>
    public bool GodMode { get; set; }

    private static GameManager Game => GameManager.Singleton;

    private static Transform Eye => Game.MainCamera.Transform;

    /// <summary>False, with a message to the player, when the camera is held too low.</summary>
    public static bool CheckFloor(Vector3 cameraPos, Vector3 floorPos, float messageDuration)
    {
        bool tooLow = cameraPos.Y - floorPos.Y < cMinCameraFloorDistance;
        if (tooLow)
        {
            UI.Singleton.ShowInstantMessage("Camera too close to floor\nStand up!", messageDuration);
        }

        return !tooLow;
    }

    public bool IsAnimalAlerted(AnimalControl? target) => target != null && mAlertAnimals.Contains(target);

    public bool IsAnimalInRedZone(AnimalControl? target) => target != null && mAnimalsInRedZone.Contains(target);

    public void OnFoodAlert(FoodControl food, AnimalControl target) => Startle(target, cFoodAlertFightFlightValue);

    /// <summary>
    /// Food that lands this badly irritates the animal outright, except in god mode, where it
    /// counts as a mere alert.
    /// </summary>
    public void OnFoodIrritate(FoodControl food, AnimalControl target)
    {
        if (GodMode)
        {
            OnFoodAlert(food, target);
            return;
        }

        target.OnIrritated(food.Transform.Position, 1);
        target.ActivateExclamation(AnimalControl.ExclamationColour.Yellow);
        Device.Current.Vibrate();
    }

    /// <summary>Starts an alert, or worsens and prolongs the one under way.</summary>
    public void OnAnimalDisturbed(AnimalControl target, float fightFlightDelta)
    {
        if (target == null || target.Settings == null)
        {
            return;
        }

        // A disturbance restarts the full timer instead of adding to it: with a length of 5, an
        // alert begun at 20 ends at 25, and one more disturbance at 23 moves the end to 28.
        float timeout = Game.GameTime + target.Settings.EyeContactTimerLength;
        if (!mAlertAnimals.Contains(target))
        {
            StartRoutine(StartAlertRoutine(target, fightFlightDelta, timeout));
            return;
        }

        target.OnDisturb(fightFlightDelta);
        // WatchAlertRoutine reads ExpireTime back every frame, which is how the new end reaches
        // it. An animal that has gone over to fleeing has no alert command to prolong and is only
        // disturbed.
        if (target.ActiveCommand is AlertCommand alert)
        {
            (alert.ExpireTime, alert.Position) = (timeout, Transform.Position);
        }

        GameEventManager.Singleton.OnAnimalAlerted();
    }

    public void DisturbAlertedAnimals() => Penalise(mAlertAnimals, static _ => true);

    /// <summary>
    /// Stopped routines never reach their own clean-up, so the lists are emptied and the eye symbol
    /// is hidden here. Clearing the lists without stopping the routines would let a second red-zone
    /// routine start beside the first.
    /// </summary>
    public void ResetDefault()
    {
        StopAllRoutines();
        mNextPlayerMovementAlertTime = mNextAlertTime = -1;
        mAlertAnimals.Clear();
        mAnimalsInRedZone.Clear();
        // This also runs from OnDestroy, when the UI may already be gone.
        if (UI.Singleton != null)
        {
            UI.Singleton.SetEyeContactEnabled(false, alert: false, skipFading: true);
        }
    }

    protected override void OnCreate() => Utility.ClaimSingleton(this, "ZERezedAD.PlayerControl");

    protected override void OnUpdate()
    {
        if (Game.PendingEndGame)
        {
            return;
        }

        if (Game.GameTime > mNextPlayerMovementAlertTime)
        {
            UpdatePlayerMovementAlert();
        }

        if (Game.GameTime > mNextAlertTime)
        {
            UpdateAlertedAnimals();
        }

        UpdatePlayerRedZoneEntry();
        if (Game.Floor != null)
        {
            CheckFloor(Transform.Position, Game.Floor.Transform.Position, -1);
        }
    }

    protected override void OnDestroy() => ResetDefault();

    /// <summary>
    /// The eye symbol belongs to the round's target animal; other alerted animals are watched
    /// without touching it.
    /// </summary>
    private static void ShowEyes(AnimalControl target, bool enable, bool alert = false)
    {
        if (target == Game.TargetAnimal)
        {
            UI.Singleton.SetEyeContactEnabled(enable, alert, skipFading: false);
        }
    }

    private void Startle(AnimalControl target, float fightFlightDelta)
    {
        OnAnimalDisturbed(target, fightFlightDelta);
        Device.Current.Vibrate();
    }

    /// <summary>Disturbs those of the animals that mind what the player did, with one vibration for all.</summary>
    private void Penalise(List<AnimalControl> agents, Func<AnimalSettings, bool> minds)
    {
        // FindAll builds a separate list, so disturbing the animals cannot upset the loop if the
        // alert list changes meanwhile.
        List<AnimalControl> upset = agents.FindAll(agent => agent != null && Game.IsAnimal(agent) && minds(agent.Settings!));
        upset.ForEach(animal => OnAnimalDisturbed(animal, animal.Settings!.EyeContactPenalty));
        if (upset.Count > 0)
        {
            Device.Current.Vibrate();
        }
    }

    private void UpdatePlayerMovementAlert()
    {
        // The samples are about a second apart, so the distance can be compared directly with a
        // speed: 1.2 metres moved breaks a limit of 1. Another interval would shift the meaning of
        // the setting.
        float moved = mNextPlayerMovementAlertTime > 0 ? Vector3.Distance(Transform.Position, mPrevPlayerPos) : 0;
        Penalise(AnimalWorld.Singleton.Animals, settings => moved > settings.MaxApproachSpeed);
        (mPrevPlayerPos, mNextPlayerMovementAlertTime) = (Transform.Position, Game.GameTime + cPlayerMovementAlertInterval);
    }

    private void UpdateAlertedAnimals()
    {
        if (mNextAlertTime > 0)
        {
            // Measured at the camera, and by turning as well as moving, again over about one
            // second, so the limits act as metres and degrees per second.
            float moved = Vector3.Distance(Eye.Position, mPrevPlayerAlertedPos);
            float turned = Vector3.Angle(Eye.Forward, mPrevPlayerAlertedDir);
            Penalise(
                mAlertAnimals, settings => moved > settings.MaxAlertedApproachSpeed || turned > settings.MaxAlertedRotateSpeed);
        }

        (mPrevPlayerAlertedPos, mPrevPlayerAlertedDir, mNextAlertTime) =
            (Eye.Position, Eye.Forward, Game.GameTime + cAlertedInterval);
    }

    private void UpdatePlayerRedZoneEntry()
    {
        foreach (AnimalControl agent in AnimalWorld.Singleton.Animals)
        {
            if (Game.IsAnimal(agent) && !agent.Flying && IsTooClose(agent))
            {
                UpdateRedZone(agent);
            }
        }
    }

    /// <summary>An animal already in the red zone has its routine running, which sees the player leave again.</summary>
    private void UpdateRedZone(AnimalControl target)
    {
        if (!mAnimalsInRedZone.Contains(target))
        {
            StartRoutine(RedZoneRoutine(target));
        }
    }

    /// <summary>
    /// The zone is 0.6 of the outer food radius but never smaller than the inner one: radii of 5
    /// and 2 give 3 metres, while 3 and 2 give 2 instead of 1.8.
    /// </summary>
    private bool IsTooClose(AnimalControl animal) => Utility.DistanceXZ(Transform.Position, animal.Transform.Position)
        < MathF.Max(animal.Settings!.FoodZoneOuterRadius * cRedZoneFactor, animal.Settings.FoodZoneInnerRadius);

    private IEnumerator RedZoneRoutine(AnimalControl target)
    {
        Utility.LogInfo($"Player entered {target.Name} red zone.");
        mAnimalsInRedZone.Add(target);
        for (float timer = -1; target != null && IsTooClose(target);)
        {
            if (GameClock.IsDue(ref timer, cRedZoneAlertInterval))
            {
                Startle(target, target.Settings!.ApproachPenalty);
            }

            yield return null;
        }

        // Once the player has left or the animal is gone, its place in the list is freed, so
        // coming close again starts a new routine.
        mAnimalsInRedZone.Remove(target!);
    }

    private IEnumerator StartAlertRoutine(AnimalControl target, float fightFlightDelta, float timeout)
    {
        float duration = target.Settings!.EyeContactTimerLength;
        target.OnAlert(Game.HumanControl, fightFlightDelta, duration, duration);
        // The eye timer is carried over into WatchAlertRoutine, so the interval between stare
        // penalties runs on across both routines.
        float eyeTimer = Game.GameTime + cEyeContactAlertInterval;
        // Waits for the alert command to become active, but no longer than the alert itself would
        // have lasted.
        while (target != null && target.ActiveCommand is not AlertCommand && Game.GameTime < timeout)
        {
            CheckEyeContact(target, ref eyeTimer);
            yield return null;
        }

        if (target != null)
        {
            StartRoutine(WatchAlertRoutine(target, timeout, eyeTimer));
        }
    }

    /// <summary>Marks the animal, white and then yellow should it run, for as long as its alert lasts.</summary>
    private IEnumerator WatchAlertRoutine(AnimalControl target, float end, float eyeTimer)
    {
        // False when the wait ran out without an alert command, for instance because the animal
        // fled. It then gets no white mark and no place in the alert list, and EndAlert undoes
        // only what was done.
        bool white = target.ActiveCommand is AlertCommand;
        bool yellow = false;
        if (white)
        {
            mAlertAnimals.Add(target);
            target.ActivateExclamation(AnimalControl.ExclamationColour.White);
            GameEventManager.Singleton.OnAnimalAlerted();
        }

        while (!target.IsDestroyed && (target.ActiveCommand is AlertCommand or FleeCommand || Game.GameTime < end))
        {
            // Keeps the last known expiry once the alert command is gone, so the watch goes on
            // until that time, or longer while the animal flees.
            end = target.ActiveCommand is AlertCommand alert ? alert.ExpireTime : end;
            if (!yellow && target.ActiveCommand is FleeCommand)
            {
                yellow = true;
                target.ActivateExclamation(AnimalControl.ExclamationColour.Yellow);
            }

            CheckEyeContact(target, ref eyeTimer);
            yield return null;
        }

        EndAlert(target, white, yellow);
    }

    private void EndAlert(AnimalControl target, bool white, bool yellow)
    {
        if (yellow)
        {
            target.DeactivateExclamation(AnimalControl.ExclamationColour.Yellow);
        }

        if (white)
        {
            target.DeactivateExclamation(AnimalControl.ExclamationColour.White);
            mAlertAnimals.Remove(target);
        }

        ShowEyes(target, enable: false);
    }

    /// <summary>
    /// A stare is a view direction within 10 degrees of the line from the camera to the head, or to
    /// the animal's own position if it has no head box.
    /// </summary>
    private void CheckEyeContact(AnimalControl target, ref float eyeTimer)
    {
        Transform head = target.HeadBoundingBox != null ? target.HeadBoundingBox.Transform : target.Transform;
        bool stares = Vector3.Angle(Eye.Forward, head.Position - Eye.Position) < cEyeContactAngleThreshold;
        ShowEyes(target, enable: true, stares);
        // The timer is asked first, so it is consulted on every check, whether or not the player
        // is staring at that moment.
        if (GameClock.IsDue(ref eyeTimer, cEyeContactAlertInterval) && stares)
        {
            Startle(target, target.Settings!.EyeContactPenalty);
            GameEventManager.Singleton.OnAnimalEyeContact();
        }
    }
}
