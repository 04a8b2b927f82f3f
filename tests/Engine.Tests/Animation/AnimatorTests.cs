/*
 * Drives an Animator through its controller and reads the result from the position of one bone.
 * Each clip slides that bone along X over its own range, so the X value tells which clips are
 * playing, how far along they are and how they are weighted. A test installs its layers with Use,
 * sets parameters, lets frames pass and then compares. The last two tests put a ClipPlayer on the
 * same object and play clips without a controller.
 */
namespace WildQuarters.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator mAnimator;
    private readonly Transform mBone;

    public AnimatorTests()
    {
        mAnimator = Add<Animator>("Animal");
        mBone = SceneObject.Create<Transform>("Bone", mAnimator.Transform).Transform;
        // Walk moves while the others stand still at 0, 20 and 4, which lets a blend be worked out
        // by hand. Hop is the one that ends; the others loop.
        mAnimator.Clips = [Slide("Stand", 0, 0), Slide("Walk", 0, 10), Slide("Run", 20, 20), Slide("Hop", 4, 4, ClipWrap.Once)];
    }

    [Fact]
    public void ATriggerWaitsForItsStateThenFadesThereAndTheClipsEndLeadsBack()
    {
        Use(new AnimatorLayer
        {
            States = [State("Walk"), State("Stand"), State("Hop")],
            Transitions =
            [
                new() { From = "Walk", To = "Stand", When = "Gait < 1, !Tired", Fade = 0 },
                new() { From = "Stand", To = "Hop", When = "Go", Fade = 0.5f },
                new() { From = "Hop", To = "Stand" },
            ],
        });
        mAnimator.SetTrigger("Go");
        // Walk is listed first and so is the starting state. No transition that uses Go leaves
        // Walk, so the trigger must stay set, and Progress counts whole loops as well as the
        // fraction.
        Run(2.5f);
        Assert.True(mAnimator.GetBool("Go"));
        Assert.Equal(2.5f, mAnimator.CurrentState().Progress, 0.05f);

        mAnimator.SetInt("Gait", 0);
        Step(16);
        Assert.False(mAnimator.GetBool("Go"));
        Assert.Equal(("Stand", "Hop"), (mAnimator.CurrentState().Name, mAnimator.NextState().Name));
        Assert.Equal(1, mAnimator.NextState().Length);
        // Sixteen frames of a sixtieth of a second bring the half-second fade about halfway, so
        // the bone is midway between Stand at 0 and Hop at 4.
        Assert.Equal(2, mBone.LocalPosition.X, 0.01f);

        // The transition out of Hop has no condition and is taken when the one-second clip ends.
        // Once its fade is over there is no next state, which shows as a length of 0.
        Run(1.1f);
        Assert.True(mAnimator.CurrentState().Is("Base.Stand"));
        Assert.Equal(0, mAnimator.NextState().Length);
    }

    [Fact]
    public void AGroupsBehaviourChoosesTheStateHearsEntriesBeforeExitsAndIsClearedByARestart()
    {
        var shared = new Recorder();
        List<AnimatorState> gaits = [State("Walk", "Gait == 1"), State("Run", "Gait == 2")];
        Use(new AnimatorLayer
        {
            States = [State("Stand")],
            Groups = [new() { Name = "Move", Behaviours = [shared], States = gaits }],
            Transitions = [new() { To = "Move", When = "Go" }, new() { From = "Run", To = "Walk", When = "Tired" }],
        });
        mAnimator.SetTrigger("Go");
        mAnimator.SetBool("Tired", true);
        Run(1);
        mAnimator.Restart();

        // Entering the group sets Gait to 2 before a state is picked, so Run is chosen though Gait
        // began at 1. Tired then leads to Walk, whose entry is heard before Run's exit, and the
        // restart adds the final exit. The shared recorder stays empty because the animator works
        // with its own copy.
        Assert.Equal("+Run+Walk-Run-Walk", mAnimator.GetBehaviours<Recorder>().Single().Heard);
        Assert.Equal("", shared.Heard);
        Assert.Equal(("Stand", 1), (mAnimator.CurrentState().Name, mAnimator.GetInt("Gait")));
    }

    [Fact]
    public void ParametersTimeAndBlendStatesAndAnUpperLayerOverridesByItsWeight()
    {
        Use(
            new AnimatorLayer { States = [new() { Name = "Walk", TimeBy = "Phase" }] },
            new AnimatorLayer { Weight = 0, States = [new() { BlendBy = "Phase", Blend = { ["Run"] = 1, ["Hop"] = 0 } }] });
        mAnimator.SetFloat("Phase", 0.25f);
        Step(30);
        // Phase sets the clip's position directly: 0.25 of the way from 0 to 10, however many
        // frames pass.
        Assert.Equal(2.5f, mBone.LocalPosition.X, 0.001f);

        mAnimator.SetLayerWeight(1, 0.5f);
        mAnimator.Evaluate(0);
        // At Phase 0.25 the upper layer mixes a quarter of Run with three quarters of Hop: 20 *
        // 0.25 + 4 * 0.75 = 8. Half its weight lands midway between 2.5 and 8. Evaluating with 0
        // applies the new weight without moving time on.
        Assert.Equal((2.5f + 8) / 2, mBone.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void AClipDrivesAParameterAndSendsEachEventOncePerLoop()
    {
        var listener = mAnimator.SceneObject.AddComponent<Listener>();
        mAnimator.Clips[1].Events =
            [new() { Time = 0, Method = "OnStep", Text = "L" }, new() { Time = 0.5f, Method = "OnStep", Text = "R" }];
        mAnimator.Clips[1].SetCurve<Animator>("", "Phase", Curve.Linear(0, 0, 1, 4));
        Use(new AnimatorLayer { States = [State("Walk")] });
        Step(135);

        // 135 frames are 2.25 seconds, so L falls at 0, 1 and 2 and R at 0.5 and 1.5. The curve
        // climbs to 4 in each loop and stands at 1 a quarter of the way in.
        Assert.Equal("LRLRL", listener.Steps);
        Assert.True(mAnimator.IsDrivenByCurve("Phase"));
        Assert.Equal(1, mAnimator.GetFloat("Phase"), 0.01f);
    }

    [Theory]
    [InlineData("Swim", "Go", "Swim")]
    [InlineData("Stand", "Speed > 1", "Speed")]
    [InlineData("Stand", "Gait is 1", "is")]
    public void AControllerThatNamesWhatIsNotThereIsRefused(string to, string when, string culprit)
    {
        Use(new AnimatorLayer { States = [State("Stand")], Transitions = [new() { To = to, When = when }] });
        // The controller is checked when it is first evaluated, not when it is assigned. The cases
        // name a missing state, a missing parameter and an unknown operator.
        Assert.Contains($"'{culprit}'", Assert.Throws<InvalidDataException>(() => mAnimator.Evaluate(0)).Message);
    }

    [Fact]
    public void AClipPlayerFadesBetweenClipsAndLeavesAFinishedOneAtItsEnd()
    {
        var player = mAnimator.SceneObject.AddComponent<ClipPlayer>();
        mAnimator.Clips.ForEach(clip => player.AddClip(clip, clip.Name));
        player.Play("Run");
        player["Walk"]!.Wrap = ClipWrap.Once;
        player.FadeTo("Walk", 0.5f);
        Step(15);
        // After a quarter second Walk is at 2.5 and the fade is half done, so it counts equally
        // with Run's 20.
        Assert.Equal((20 + 2.5f) / 2, mBone.LocalPosition.X, 0.01f);

        Run(1);
        Assert.False(player.IsPlayingAny);
        Assert.Equal((1f, 10f), (player["Walk"]!.Progress, mBone.LocalPosition.X));

        player.Play("Walk");
        // Playing a finished clip again starts it from the beginning: six frames are 0.1 seconds,
        // hence X = 1.
        Step(6);
        Assert.Equal(1, mBone.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ACurveSetAtRunTimeDrivesOnePartOfAProperty()
    {
        var player = mAnimator.SceneObject.AddComponent<ClipPlayer>();
        var clip = new AnimationClip();
        mBone.LocalPosition = new Vector3(7, 0, 0);
        clip.SetCurve<Transform>("Bone", "LocalPosition.Y", Curve.Linear(0, 0, 2, 8));
        player.AddClip(clip, "Swing");
        player.Play("Swing");
        Step(30);
        // A quarter of the two-second curve gives Y = 2. X must keep the 7 set beforehand, since
        // the curve names Y alone.
        Assert.True(Vector3.Distance(new Vector3(7, 2, 0), mBone.LocalPosition) < 0.01f);
    }

    private static AnimatorState State(string name, string when = "") => new() { Name = name, When = when };

    private static AnimationClip Slide(string name, float from, float to, ClipWrap wrap = ClipWrap.Loop) => new()
    {
        Name = name,
        Length = 1,
        Wrap = wrap,
        Bones = [new BoneTrack { Path = "Bone", Positions = [new(from, 0, 0), new(to, 0, 0)] }],
    };

    /// <summary>
    /// Gait starts at 1, so a condition such as Gait &lt; 1 holds back until a test lowers it.
    /// </summary>
    private void Use(params AnimatorLayer[] layers) => mAnimator.Controller = new AnimatorController
    {
        Floats = { ["Phase"] = 0 },
        Ints = { ["Gait"] = 1 },
        Bools = { ["Tired"] = false },
        Triggers = ["Go"],
        Layers = [.. layers],
    };

    private sealed class Recorder : StateBehaviour
    {
        public string Heard { get; private set; } = "";

        protected internal override void OnGroupEnter(Animator animator, string group) => animator.SetInt("Gait", 2);

        protected internal override void OnStateEnter(Animator animator, StateSnapshot state, int layer) =>
            Heard += "+" + state.Name;

        protected internal override void OnStateExit(Animator animator, StateSnapshot state, int layer) =>
            Heard += "-" + state.Name;
    }

    private sealed class Listener : Component
    {
        public string Steps { get; private set; } = "";

        /// <summary>
        /// Called through the method name held in the clip's events, so the name must match the
        /// text used there.
        /// </summary>
        public void OnStep(string foot) => Steps += foot;
    }
}
