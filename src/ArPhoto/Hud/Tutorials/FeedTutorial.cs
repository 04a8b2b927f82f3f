namespace ZERezedAD;

/// <summary>Teaches feeding: open the bag, choose a favourite food, and land it on the ring.</summary>
public sealed class FeedTutorial : PracticeTutorial<FeedTutorial.State>
{
    private State mLatestState;
    private ThrowGuide? mArrow;
    private Transform? mToldOf;

    public enum State
    {
        None,
        Introduction0,
        Introduction1,
        GoFeedMode,
        OpenBag,
        SelectFood,
        ThrowMessage0,
        ThrowMessage1,
        ThrowMessage2,
        Throw,
        ThrowSucceed,
        End,
    }

    private static bool IsInFeedMode => Game.IsFeedState() && !Hud.IsMoveMode;

    private static bool HoldsFavourite => Game.FeedState.IsFavourite(Game.FeedState.SelectedFoodID);

    public override void OnBegin()
    {
        base.OnBegin();
        mLatestState = State.None;
        mArrow ??= new ThrowGuide(Manager.ArrowMaterial);
        mArrow.Hide();
        mToldOf = null;
        SetState(State.Introduction0);
    }

    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        TellOfMiss();
    }

    public override void OnLateUpdate(float dt)
    {
        Vector3 animal = Animal.Transform.Position;
        Vector3 toPlayer = Utility.DirectionXZ(animal, Eye.Position).Normalized;
        AnimalSettings zone = Animal.Settings!;
        // Only the message about hitting the animal points at it; the others point at the ground before it.
        mArrow?.PointAt(Step switch
        {
            State.ThrowMessage0 or State.Throw => animal + toPlayer * (zone.FoodZoneOuterRadius + zone.FoodZoneInnerRadius) / 2,
            State.ThrowMessage1 => animal + toPlayer * zone.FoodZoneInnerRadius / 2,
            State.ThrowMessage2 => animal + Vector3.Up / 2,
            _ => null,
        }, Step == State.ThrowMessage2 ? null : animal);
    }

    public override void OnBackgroundUpdate()
    {
        base.OnBackgroundUpdate();
        if (!Manager.IsFeedTutorial)
        {
            mArrow?.Hide();
        }
    }

    /// <summary>
    /// A step that has been passed once is not taught again. Otherwise a check moves on no further than the step after
    /// the current one, so that each instruction is seen.
    /// </summary>
    protected override State GetNextState(State state) => mLatestState > state ? mLatestState : Step + 1;

    protected override void Resume() => SetState(mLatestState);

    protected override State CheckStateChange(State state) => state switch
    {
        State.GoFeedMode when IsInFeedMode => GetNextState(state),
        State.OpenBag when !IsInFeedMode => State.GoFeedMode,
        State.OpenBag when Hud.BagOpened => GetNextState(state),
        State.SelectFood when !Hud.BagOpened => HoldsFavourite ? GetNextState(state) : State.OpenBag,
        State.Throw when !HoldsFavourite => State.SelectFood,
        State.Throw when Animal.ActiveCommand?.Intention?.Mind is FeedMind => GetNextState(state),
        State.ThrowSucceed when FeedMind != null && FeedMind.LatestTarget == null => State.Throw,
        State.ThrowSucceed when Animal.Feeding => State.End,
        _ => state,
    };

    protected override bool IsMessage(State state) =>
        state is State.Introduction0 or State.Introduction1 or (>= State.ThrowMessage0 and <= State.ThrowMessage2);

    protected override void Enter(State state)
    {
        mLatestState = state > mLatestState ? state : mLatestState;
        if (state is >= State.ThrowMessage0 and <= State.Throw)
        {
            mArrow?.RestartSweep();
        }

        if (IsMessage(state))
        {
            ShowMessage(TextOf(state), enableBackground: state < State.ThrowMessage0);
            return;
        }

        ShowInstruction(TextOf(state), state < State.SelectFood ? Lower : state == State.SelectFood ? Lowest : Upper);
        if (state < State.SelectFood)
        {
            Highlight(Hud.FeedModeButton);
        }

        if (state == State.SelectFood)
        {
            OfferFavourite();
        }
    }

    /// <summary>The favourite is put in the middle of the bag, where it blinks, however far along the bag it lies.</summary>
    private static void OfferFavourite()
    {
        if (!Game.FeedState.IsFavourite(Hud.FoodPanelTargetFoodID) && Game.FeedState.FirstFavourite is >= 0 and int favourite)
        {
            Hud.SetFoodPanelLayout(favourite);
        }
    }

    /// <summary>
    /// A throw that comes down outside the ring brings the next food at once, so the lesson says why that one did not
    /// count: it fell short of the ring or went beyond it.
    /// </summary>
    private void TellOfMiss()
    {
        if (Step != State.Throw || IsChangingStep || Game.FeedState.LatestLanding is not ({ } food, false) || food == mToldOf)
        {
            return;
        }

        mToldOf = food;
        float landed = Vector3.Distance(Eye.Position.WithY(0), food.Position.WithY(0));
        float ring = Vector3.Distance(Eye.Position.WithY(0), Animal.Transform.Position.WithY(0));
        ShowInstruction(landed < ring ? Texts.TutorialFeedThrowShort : Texts.TutorialFeedThrowLong, Upper);
    }

    protected override void HandOver() => Manager.StartPhotoTutorial();

    private static string TextOf(State state) => state switch
    {
        State.Introduction0 => Texts.TutorialFeedIntro0,
        State.Introduction1 => Texts.TutorialFeedIntro1,
        State.GoFeedMode => Texts.TutorialFeedGoFeed,
        State.OpenBag => Texts.TutorialFeedOpenBag,
        State.SelectFood => Texts.TutorialFeedSelectFood,
        State.ThrowMessage0 => Texts.TutorialFeedThrowIntro0,
        State.ThrowMessage1 => Texts.TutorialFeedThrowIntro1,
        State.ThrowMessage2 => Texts.TutorialFeedThrowIntro2,
        State.Throw => Texts.TutorialFeedThrow,
        _ => Texts.TutorialFeedThrowSucceed,
    };
}
