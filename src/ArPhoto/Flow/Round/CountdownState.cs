/*
 * Runs the opening of a round, from the animal's entrance to the start of feeding. OnBegin
 * switches the animal's own component off and gives its move ability one command; OnUpdate then
 * steps that ability by hand while it counts the seconds. The walk is in Positioning until the
 * animal arrives, and goes on to Facing only if the player is then too far to one side. Feeding
 * waits for both the time and the angle, so the state can outlast its five seconds. OnEnd hands
 * the animal back and begins the new game.
 */
namespace ZERezedAD;

/// <summary>Three, two, one, go: the animal walks in and turns to the player, and nothing can alarm it yet.</summary>
public sealed class CountdownState : IGameStateBehaviour
{
    private const float cCountDownDuration = 5;
    private const float cFadeInDuration = 1;
    private const float cTargetAngle = 70;
    private const float cTargetAngleThreshold = 5;
    private const float WalkInTime = 4;

    private AnimalControl mTargetAnimal = null!;
    private MoveAbility mTargetAnimalMoveAbility = null!;
    private MoveCommand mMoveCommand = null!;
    private float mTime;
    private float mMoveDistance;
    private State mState;
    private float mTargetAngle;
    /// <summary>
    /// Zero until a turn begins, which switches off the turned-past test in
    /// HasTargetRotationReached and leaves only the angle.
    /// </summary>
    private float mRotateDir;

    private enum State
    {
        Positioning,
        Facing,
    }

    public Vector3 StartPosition { get; set; }

    public Vector3 TargetPosition { get; set; }

    private Transform Body => mTargetAnimal.Transform;

    private Vector3 ToPlayer => Utility.DirectionXZ(Body.Position, PlayerControl.Singleton.Transform.Position);

    /// <summary>Walking towards a point that is always a metre to one side turns the animal round.</summary>
    private Vector3 Beside => Body.Position + Body.Right * mRotateDir;

    public override void OnBegin()
    {
        (mState, mTime, mTargetAngle, mRotateDir) = (State.Positioning, 0, cTargetAngle, 0);
        mMoveDistance = Utility.DistanceXZ(StartPosition, TargetPosition);
        Hud.SetState(UI.State.Countdown);
        Hud.FadeSceneIn(cFadeInDuration);

        mTargetAnimal = Game.TargetAnimal!;
        mTargetAnimalMoveAbility = mTargetAnimal.GetComponentInChildren<MoveAbility>()!;
        mTargetAnimal.Enabled = false;
        HudControl.Hide(mTargetAnimal);
        Body.Position = StartPosition;

        // SpeedToArriveInTime reads the walking distance, the move ability and the body's heading,
        // so those must be set by now.
        mMoveCommand = new MoveCommand(null) { TargetPosition = TargetPosition, SpeedScale = SpeedToArriveInTime() };
        AnimatorStateManager.Singleton.EndIdle(mTargetAnimal.Animator);
        mTargetAnimalMoveAbility.Activate(mMoveCommand);
        PlayerControl.Singleton.Enabled = false;
    }

    public override void OnUpdate(float dt)
    {
        // Comparing whole seconds changes the picture once per second: a step from 0.98 to 1.01
        // shows the three. From the fourth second on the "go" stays.
        int secondBefore = (int)mTime;
        mTime += dt;
        mTargetAnimalMoveAbility.Simulate();
        if ((int)mTime != secondBefore)
        {
            ShowCount(Math.Min((int)mTime, 4));
        }

        if (mTime > cCountDownDuration && HasTargetRotationReached(cTargetAngleThreshold))
        {
            Game.StartFeedState();
            Hud.ResetGameModeButtonLayout(UI.State.Feed);
        }

        if (mTargetAnimalMoveAbility.Activated)
        {
            WalkIn();
        }
    }

    public override void OnEnd()
    {
        StopMovement();
        mTargetAnimal.Enabled = true;
        Game.NewGame();
    }

    private static void ShowCount(int second)
    {
        Hud.SetImageEnabled(Hud.Countdown3, second == 1, skipFading: false);
        Hud.SetImageEnabled(Hud.Countdown2, second == 2, skipFading: false);
        Hud.SetImageEnabled(Hud.Countdown1, second == 3, skipFading: false);
        Hud.SetImageEnabled(Hud.CountdownGo, second == 4, skipFading: false);
    }

    /// <summary>A long walk is hurried, and up to twice as much when it starts facing the wrong way.</summary>
    private float SpeedToArriveInTime()
    {
        // The dot product is 1 when facing the target and -1 when facing away, giving a factor of
        // 1 to 2. At a walk speed of 1, 6 metres facing away give 6 * 2 / 1 / 4 = 3 times the
        // speed; a short walk never drops below 1.
        float alignment = Vector3.Dot(Utility.DirectionXZ(StartPosition, TargetPosition).Normalized, Body.Forward);
        return MathF.Max(mMoveDistance * (1 + (1 - alignment) / 2) / mTargetAnimalMoveAbility.WalkSpeed / WalkInTime, 1);
    }

    /// <summary>
    /// Arrival is judged by the distance covered from the start, not by what is left, so
    /// overshooting the target still counts, and a walk of no length arrives at once.
    /// </summary>
    private void WalkIn()
    {
        if (mState == State.Facing)
        {
            if (HasTargetRotationReached(0))
            {
                StopMovement();
            }

            mMoveCommand.TargetPosition = Beside;
        }
        else if (Utility.DistanceXZ(StartPosition, Body.Position) >= 0.99f * mMoveDistance - Utility.Epsilon)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        if (Vector3.Angle(Body.Forward, ToPlayer) <= cTargetAngle)
        {
            StopMovement();
            return;
        }

        mState = State.Facing;
        // A positive Y means that the player is to the animal's right, so Beside is put on that
        // side and the turn takes the shorter way.
        mRotateDir = Vector3.Cross(Body.Forward, ToPlayer).Y > 0 ? 1 : -1;
        mTargetAngle = Rand.Range(1, cTargetAngle);
        (mMoveCommand.TargetPosition, mMoveCommand.SpeedScale) = (Beside, 1);
    }

    /// <summary>True when the animal faces the player closely enough, or has turned past.</summary>
    public bool HasTargetRotationReached(float threshold) =>
        Vector3.Angle(Body.Forward, ToPlayer) <= mTargetAngle + threshold
            || Vector3.Cross(Body.Forward, ToPlayer).Y * mRotateDir < 0;

    public void StopMovement()
    {
        mTargetAnimalMoveAbility.Deactivate();
        mTargetAnimal.Animator.SetMovement(AnimalControl.MovementType.Stand);
    }
}
