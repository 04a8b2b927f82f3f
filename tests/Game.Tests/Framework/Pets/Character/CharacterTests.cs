/*
 * Checks the mood flags, counted actions, walking, height easing, swimming and flight of a
 * PetBase, then two AI behaviours, the proximity circle and the quest icon, on a stub actor. xUnit
 * builds a new instance of the class for each test case, so the pet made in the constructor
 * carries no state from one case to the next. A test sets fields or calls the pet, lets frames
 * pass with Step or Run, and reads the resulting state. The behaviour tests leave the pet alone
 * and call Think, OnStart and OnTerminate on the behaviour themselves.
 */
using ZUVoriv.AI;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets.Character;

/// <summary>The creature base and the pet base on a bare object, with clips of a known length.</summary>
public sealed class CharacterTests : GameTest
{
    private readonly PetBase mPet;
    private readonly ClipPlayer mClips;

    public CharacterTests()
    {
        mPet = Add<PetBase>("Pet");
        mClips = mPet.SceneObject.AddComponent<ClipPlayer>();
        // One second per clip lets the tests turn a number of plays straight into a running time.
        foreach (string name in (string[])["Idle", "Walk", "Run", "Eat", "Jump", "Flutter02", "Fly"])
        {
            mClips.AddClip(new AnimationClip { Length = 1 }, name);
        }

        mPet._IdleAnimName = "Idle";
        mPet.Initialize(null, 0);
        Step();
    }

    /// <summary>
    /// Moods are bit flags. In the first row setting happy drops firedup but keeps hungry; in the
    /// last, clearing tired leaves angry standing.
    /// </summary>
    [Theory]
    [InlineData(Character_Mood.firedup | Character_Mood.hungry, Character_Mood.happy, true, Character_Mood.happy | Character_Mood.hungry)]
    [InlineData(Character_Mood.happy, Character_Mood.hungry, true, Character_Mood.happy | Character_Mood.hungry)]
    [InlineData(Character_Mood.angry | Character_Mood.tired, Character_Mood.tired, false, Character_Mood.angry)]
    public void FiredUpHappyAndAngryExcludeOneAnotherWhileOtherMoodsAdd(Character_Mood before, Character_Mood set, bool on, Character_Mood after)
    {
        // The field is written directly so that the starting flags are exactly the row's, without
        // passing through SetMood's exclusions.
        mPet.mMood = (int)before;
        mPet.SetMood(set, on);
        Assert.Equal(after, (Character_Mood)mPet.GetMoodValue());
    }

    /// <summary>
    /// A space follows each name, the last one included, so the expected texts end in a space.
    /// Sickness alone gives an empty text, and beside other moods it adds nothing.
    /// </summary>
    [Theory]
    [InlineData(Character_Mood.sick, "")]
    [InlineData(Character_Mood.happy | Character_Mood.tired, "happy tired ")]
    [InlineData(Character_Mood.firedup | Character_Mood.full | Character_Mood.sick, "firedup full ")]
    public void TheMoodTextNamesEachMoodButSickness(Character_Mood mood, string text) =>
        Assert.Equal(text, mPet.GetMoodString((int)mood));

    /// <summary>A clip counted twice more plays three times in all, holds, and then the action it carried ends.</summary>
    [Fact]
    public void AnActionLastsForItsCountedClipAndEndsWhenTheClipHasPlayedThreeTimes()
    {
        var food = new SceneObject("Food").Transform;
        mPet.DoAction(food, Character_Action.eat);
        // The count of 2 means two repeats after the first play: three plays of one second, or 3
        // seconds. The checks fall on both sides of that, at 2.9 and at 3.2 seconds.
        mPet.PlayAnim("Eat", 2, 1, 0);
        Run(2.9f);
        Assert.Equal((Character_State.action, Character_Action.eat), (mPet.GetState(), mPet.mAction));
        Run(0.3f);
        Assert.Equal((Character_State.idle, Character_Action.noAction), (mPet.GetState(), mPet.mAction));
        Assert.False(mPet.IsAnimationPlaying("Eat"));
    }

    [Fact]
    public void AMoveToATargetAlreadyInRangeEndsAtOnceAndOneFartherWalksAtItsBandsShareOfTheTopSpeed()
    {
        var near = new SceneObject("Near").Transform;
        // This is about 0.14 away on the flat, so DoMoveTo reports arrival by returning true and
        // the pet never enters the move state.
        near.Position = new Vector3(0.1f, 0, 0.1f);
        Assert.True(mPet.DoMoveTo(near, false, false));
        Assert.Equal(Character_State.idle, mPet.GetState());

        // With the default bands ending at 5, 12 and 20, a distance of 3 falls in the first, 8 in
        // the second and 15 in the third; 25 lies beyond them all and gives -1.
        Assert.Equal([0, 1, 2, -1], new[] { 3f, 8, 15, 25 }.Select(mPet.FindPathIndex));
        mPet.SetAvatar(new SceneObject("Keeper").Transform, false, false);
        var far = new SceneObject("Far").Transform;
        // Eleven ahead lies between 5 and 12, so band 1 applies. Its speed share is 1, which is
        // why the full _RunSpeed is expected below.
        far.Position = mPet.Transform.Position + new Vector3(0, 0, 11);
        Assert.False(mPet.DoMoveTo(far, false, false));
        Assert.Equal((Character_State.move, 1), (mPet.GetState(), mPet.mPathIndex));
        Run(1.2f);
        Assert.Equal(mPet._RunSpeed, mPet.mMoveSpeed, 0.01f);
    }

    /// <summary>At 60 frames a second a height eases 1.5 a second, faster past a gap of 5, and never overshoots.</summary>
    [Theory]
    [InlineData(1f, 0.025f)]
    [InlineData(5f, 0.025f)]
    [InlineData(20f, 0.075f)]
    [InlineData(-6f, -0.04f)]
    [InlineData(0.01f, 0.01f)]
    public void APetsHeightEasesTowardItsGoalFasterOverABigGap(float goal, float reached)
    {
        // The easing starts from this height. One frame at 1.5 a second moves 0.025; a gap of
        // exactly 5 still gets that rate, while 6 gives 0.04 and 20 gives 0.075. A goal only 0.01
        // away is less than one step, so it is reached exactly.
        mPet.mPrevHeight = 0;
        Step();
        Assert.Equal(reached, mPet.TweenY(goal, 0), 0.0001f);
        // TweenY returns the new height without storing it here.
        Assert.Equal(0, mPet.mPrevHeight);
    }

    [Fact]
    public void APetWithoutBandsGetsThreeAndItsIdleTurnsToSwimmingInWater()
    {
        Assert.Equal([(0.4f, 5f), (1f, 12f), (1.5f, 20f)], mPet._PetFollowArray.Select(band => (band.Speed, band.FarDistance)));
        // A band's far distance is exclusive: 5 already belongs to the second band, and 20 is
        // outside the last.
        Assert.Equal([0, 1, 1, -1], new[] { 4.99f, 5f, 11.9f, 20f }.Select(mPet.FindPathIndex));

        // No clip called Swim was added, so these checks concern the idle's name and not its
        // playback. While swimming, Idle no longer counts as an idle clip.
        mPet.ApplySwim(true);
        Assert.Equal("Swim", mPet.GetIdleAnimationName());
        Assert.True(mPet.IsAnimIdle("Swim", out bool looks) && !looks && !mPet.IsAnimIdle("Idle", out _));
        mPet.ApplySwim(false);
        Assert.Equal("Idle", mPet.GetIdleAnimationName());
    }

    /// <summary>A flight from the ground hops 0.5 at 2 a second, flutters up to 2, and then flies along its path.</summary>
    [Fact]
    public void AFlightFromTheGroundHopsFluttersAndThenFlies()
    {
        var perch = new SceneObject("Perch").Transform;
        perch.Position = new Vector3(0, 0, 20);
        mPet.DoMoveTo(perch, false, true);
        // A hop of 0.5 at 2 a second takes 0.25 seconds, so 0.2 is still inside it and 0.3 is past
        // it. By 1.05 seconds the flutter is over too.
        Run(0.2f);
        Assert.Equal(Character_FlyStage.jump, mPet.mFlyStage);
        Run(0.1f);
        Assert.Equal(Character_FlyStage.flutter, mPet.mFlyStage);
        Run(0.75f);
        Assert.Equal((Character_FlyStage.fly, mPet._FlySpeed), (mPet.mFlyStage, mPet.Speed));
    }

    [Fact]
    public void ADrawnCircleHasOneMorePointThanSegmentsAndClosesOnItselfWhileNoRadiusDrawsNothing()
    {
        var actor = Add<FlyingActor>("Actor");
        var circle = actor.SceneObject.AddComponent<AIBehavior_DrawProximity>();
        // The radius has not been set yet, and Think then creates no line renderer at all.
        circle.Think(actor);
        Assert.Null(circle.mLineRenderer);

        circle._Radius = 2;
        circle.Think(actor);
        // Twenty segments need 21 points, the last repeating the first. Positions are compared
        // with a tolerance because they are computed in floating point.
        Assert.Equal(21, circle.mLineRenderer!.PointCount);
        Assert.Equal(circle.mLineRenderer.Points[0].X, circle.mLineRenderer.Points[20].X, 0.001f);
        Assert.Equal(circle.mLineRenderer.Points[0].Z, circle.mLineRenderer.Points[20].Z, 0.001f);
        Assert.Equal(2, Vector3.Distance(circle.mLineRenderer.Points[5], actor.Transform.Position), 0.001f);
    }

    /// <summary>
    /// On the ground the ring is cast from three units up onto the ground below, in its colour and of its radius; in
    /// the air the line circle takes over, and the end of the behaviour puts both away.
    /// </summary>
    [Fact]
    public void TheRingIsCastOnTheGroundBelowAWalkerAndGivesWayToTheLineCircleInTheAir()
    {
        // The box is centred on the origin and 1 high, so its top is at 0.5, the height at which
        // the actor is placed.
        Add<BoxCollider>("Ground").Size = new Vector3(20, 1, 20);
        var actor = Add<FlyingActor>("Actor");
        actor.Flies = false;
        actor.Transform.Position = new Vector3(1, 0.5f, 2);
        var template = new SceneObject("Ring");
        template.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        // The template is white, so the red found on the ring below must come from the behaviour's
        // own colour.
        template.AddComponent<SurfaceProjector>().SharedMaterials = [new Material { Color = Color.White }];
        var circle = actor.SceneObject.AddComponent<AIBehavior_DrawProximity>();
        (circle._Radius, circle._Color, circle._ProximityProjector) = (1.5f, Color.Red, template);

        Assert.Equal(AIBehaviorState.ACTIVE, circle.Think(actor));
        // The projector gets a frame to find its landing point, which is read below.
        Step();
        SurfaceProjector ring = circle.mProjector!;
        Assert.True(ring.Enabled);
        Assert.Same(actor.Transform, ring.Transform.Parent);
        Assert.Equal((1.5f, Color.Red), (ring.OrthographicSize, ring.Material.Color));
        Assert.InRange(Vector3.Distance(new Vector3(1, 0.5f, 2), ring.Landing!.Value.Point), 0, 0.01f);

        // A new radius reaches the existing ring at once, without another Think.
        circle.SetProximity(2);
        Assert.Equal(2, ring.OrthographicSize);
        // Taking off only disables the ring, and the same object is still held here to be checked
        // after OnTerminate.
        actor.Flies = true;
        circle.Think(actor);
        Assert.False(ring.Enabled);
        Assert.True(circle.mLineRenderer!.Enabled);

        circle.OnTerminate(actor);
        Assert.False(ring.Enabled);
        Assert.Null(circle.mLineRenderer);
    }

    [Fact]
    public void TheQuestIconIsShownWhileTheBehaviourRunsAndLeftAsItWasAfter()
    {
        var actor = Add<FlyingActor>("Actor");
        var icon = Add<MeshRenderer>("QuestIcon", actor.Transform);
        // The icon starts hidden, so that OnStart has to show it and OnTerminate has to hide it
        // again and clear its texture.
        icon.SceneObject.SetActive(false);
        var quest = actor.SceneObject.AddComponent<AIBehavior_NPCQuestIcon>();
        quest._Icon = new Texture(1, 1);
        quest.OnStart(actor);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Same(quest._Icon, icon.Material.MainTexture);

        quest.OnTerminate(actor);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Null(icon.Material.MainTexture);
    }

    /// <summary>
    /// Answers IsFlying from a field, so a test can switch between the ground ring and the line
    /// circle in mid-run. It flies unless told otherwise.
    /// </summary>
    private sealed class FlyingActor : AIActor
    {
        public bool Flies = true;

        public override bool IsFlying() => Flies;
    }
}
