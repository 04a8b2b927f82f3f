/*
 * Walks the player through taking a photo, as a state machine over the State steps. The inherited
 * update asks CheckStateChange where the situation leads, forward or back, while the next button
 * goes through GetNextState to leave the two introductions. A completed change of step ends in
 * Enter, which shows the text and highlights, or in HandOver at the end. OnBegin must run first,
 * since it finds the animal's feeding parts and slows its eating; OnEnd puts the saved values
 * back.
 */
namespace ZERezedAD;

/// <summary>Teaches the photo: get in front of a feeding animal, come close enough, zoom, and hold the frame.</summary>
public sealed class PhotoTutorial : PracticeTutorial<PhotoTutorial.State>
{
    private const float SlowEating = 0.02f;
    private const float FrontAngle = 70;

    /// <summary>
    /// Once true, a return to Feed skips both introductions: with food down, the lesson goes from
    /// Feed straight to MoveFront.
    /// </summary>
    private bool mIntroductionShown;
    private FeedAbility mFeedAbility = null!;
    private float mEatSpeed;
    private float mFoodConsumeRate;

    /// <summary>
    /// The order counts: GetNextState adds one and compares with MoveFront, the last value ends the
    /// lesson, and the earliest step wins where checks go round in a circle.
    /// </summary>
    public enum State
    {
        None,
        Feed,
        Introduction0,
        Introduction1,
        MoveFront,
        LookAt,
        MoveCloser,
        WaitEating,
        GoPhotoMode,
        Zoom,
        AdjustFrame,
        PhotoMessage,
        End,
    }

    private static PhotoState Photo => Game.PhotoState;

    /// <summary>
    /// Height is ignored, and 70 degrees to either side of the animal's heading count, so the front
    /// is a sector of 140 degrees.
    /// </summary>
    private static bool IsInFrontOfAnimal =>
        Vector3.Angle(
            Animal.Transform.Forward.WithY(0), Utility.DirectionXZ(Animal.Transform.Position, Eye.Position)) < FrontAngle;

    /// <summary>
    /// The Z test rules out an animal behind the camera, whose X and Y could still fall between 0
    /// and 1.
    /// </summary>
    private static bool IsLookAt =>
        Game.MainCamera.WorldToViewport(Animal.Transform.Position) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };

    private static bool IsNear => IsCloseEnoughAt(zoom: 1);

    private bool IsReadyToPhotoMode => HasFood && IsInFrontOfAnimal && IsLookAt && IsNear;

    /// <summary>The animal eats slowly and gets no hungrier, so that the player has all the time in the world.</summary>
    public override void OnBegin()
    {
        base.OnBegin();
        mIntroductionShown = false;
        mFeedAbility = Animal.GetComponentInChildren<FeedAbility>()!;
        (mEatSpeed, mFoodConsumeRate) = (mFeedAbility.EatingSpeed, Animal.FoodConsumeRate);
        (mFeedAbility.EatingSpeed, Animal.FoodConsumeRate) = (SlowEating, 0);
        SetState(State.Feed);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Hud.LockPhotoModeButtonBlinking = false;
        (mFeedAbility.EatingSpeed, mFeedAbility.Host.FoodConsumeRate) = (mEatSpeed, mFoodConsumeRate);
    }

    /// <summary>Brings the animal, and its food, to just in front of the player.</summary>
    public override void OnCheat()
    {
        Vector3 place = Game.PlaceInFront(Animal, Animal.GameStartPosition.Y);
        if (HasFood)
        {
            FeedMind!.LatestTarget!.Transform.Position = place - Eye.Forward.WithY(0).Normalized * 0.3f;
        }
    }

    protected override State GetNextState(State state) =>
        mIntroductionShown && state < State.MoveFront ? State.MoveFront
        : state == State.Introduction0 && IsInFrontOfAnimal ? PassTheFront()
        : state + 1;

    /// <summary>An animal that faces the camera already, eating or not, needs no going round to its front.</summary>
    private State PassTheFront()
    {
        // Introduction1 is never entered on this path, so the flag is set here; otherwise a return
        // to Feed would play Introduction0 again.
        mIntroductionShown = true;
        return State.LookAt;
    }

    /// <summary>
    /// The inherited Resume would call OnBegin, which would then save the slowed 0.02 and 0 as the
    /// animal's own values.
    /// </summary>
    protected override void Resume() => SetState(State.Feed);

    /// <summary>
    /// Gives one link of a chain that the caller follows until it repeats. If the animal turns away
    /// during GoPhotoMode with its food still down, the chain runs through Feed to MoveFront and
    /// stops there, within one update. If a photo has started but cannot be taken, GoPhotoMode,
    /// Zoom, AdjustFrame and PhotoMessage can form a circle, and GoPhotoMode holds.
    /// </summary>
    protected override State CheckStateChange(State state) => Photo.PhotoTaken ? State.End : state switch
    {
        State.Feed when HasFood => GetNextState(state),
        State.MoveFront when IsInFrontOfAnimal => State.LookAt,
        State.LookAt when IsLookAt => State.MoveCloser,
        State.MoveCloser when IsNear => State.WaitEating,
        State.WaitEating when !HasFood => State.Feed,
        State.WaitEating when Animal.Feeding => State.GoPhotoMode,
        State.GoPhotoMode when !IsReadyToPhotoMode => State.Feed,
        State.GoPhotoMode when Game.IsPhotoState() => State.Zoom,
        State.Zoom when IsCloseEnoughAt(Photo.Zoom) => State.AdjustFrame,
        State.AdjustFrame when !IsCloseEnoughAt(Photo.Zoom) => State.Zoom,
        State.AdjustFrame when Photo.PhotoStarted => State.PhotoMessage,
        State.PhotoMessage when !Photo.CanTakePhoto => State.GoPhotoMode,
        State.PhotoMessage when !Photo.PhotoStarted => State.Zoom,
        _ => state,
    };

    protected override bool IsMessage(State state) => state is State.Introduction0 or State.Introduction1;

    /// <summary>The photo button's own pulse is held dark except in the step that sends the player to it.</summary>
    public override void OnUpdate(float dt)
    {
        if (Step != State.GoPhotoMode && Hud.PhotoModeButton is { } button)
        {
            button.Glow = 0;
        }

        base.OnUpdate(dt);
    }

    protected override void Enter(State state)
    {
        // Enter does not run for End, so OnEnd releases this lock.
        Hud.LockPhotoModeButtonBlinking = state != State.Feed;
        mIntroductionShown |= state == State.Introduction1;
        if (IsMessage(state))
        {
            ShowMessage(TextOf(state, Hud.IsARMode()), enableBackground: true);
        }
        else
        {
            ShowInstruction(
                TextOf(state, Hud.IsARMode()), state == State.GoPhotoMode ? Lower : state == State.Zoom ? Lowest : Upper);
            Array.ForEach(ControlsFor(state, Hud.IsARMode()), Highlight);
            // Walking round to a grazing animal's face can take longer than a child will try, on the pad as on foot.
            Hud.EnableTutorialCheatButton(state is State.MoveFront or State.MoveCloser);
        }
    }

    protected override void HandOver() => Manager.OnTutorialFinished();

    private static bool IsCloseEnoughAt(float zoom) =>
        PhotoState.ApparentDistance(Vector3.Distance(Eye.Position, Animal.BodyBoundingBox!.Transform.Position), zoom)
        < Animal.Settings!.MaxPhotoDistance;

    private static Component?[] ControlsFor(State state, bool ar) => state switch
    {
        State.Feed => [Hud.FeedModeButton],
        State.MoveFront or State.LookAt or State.MoveCloser when !ar => [Hud.MoveModeButton, Hud.Joystick],
        State.GoPhotoMode => [Hud.PhotoModeButton],
        State.Zoom => [Hud.ZoomRoot],
        State.AdjustFrame when !ar => [Hud.Joystick],
        _ => [],
    };

    /// <summary>
    /// The last arm serves PhotoMessage; End goes to HandOver and asks for no text.
    /// </summary>
    private static string TextOf(State state, bool ar) => state switch
    {
        State.Feed => Texts.TutorialPhotoFeed,
        State.Introduction0 => Texts.TutorialPhotoIntro0,
        State.Introduction1 => Texts.TutorialPhotoIntro1,
        State.MoveFront => ar ? Texts.TutorialPhotoMoveFront : Texts.TutorialPhotoMoveFrontNonAR,
        State.LookAt => ar ? Texts.TutorialPhotoLookAt : Texts.TutorialPhotoLookAtNonAR,
        State.MoveCloser => ar ? Texts.TutorialPhotoMoveCloser : Texts.TutorialPhotoMoveCloseNonAR,
        State.WaitEating => Texts.TutorialPhotoWaitEating,
        State.GoPhotoMode => Texts.TutorialPhotoGoPhoto,
        State.Zoom => Texts.TutorialPhotoZoom,
        State.AdjustFrame => ar ? Texts.TutorialPhotoAdjustFrame : Texts.TutorialPhotoAdjustFrameNonAR,
        _ => Texts.TutorialPhotoSoon,
    };
}
