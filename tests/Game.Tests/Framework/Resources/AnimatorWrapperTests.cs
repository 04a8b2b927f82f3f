/*
 * Checks VTAnimator, a layer over an animator that sets parameters, starts states and looks up
 * named animations, together with the click component and the weighted random state picker that go
 * with it. The constructor builds one Guide from inline content, and because xUnit makes a new
 * instance of the class for each test, each starts with Mood at 3 and no state carried over. Tests
 * act through the wrapper and then read either the wrapper or the animator beneath it, stepping
 * frames where a transition or a clip's end has to come about.
 */
namespace WildQuarters.Game.Tests.Framework.Resources;

public class AnimatorWrapperTests : GameTest
{
    private readonly VTAnimator mGuide;

    /// <summary>
    /// Hello sets Mood to 1 and fires Greet, the trigger that takes Idle to Wave. The click list
    /// expands to three sets whose Mood is their own index: 0, 1 and 2.
    /// </summary>
    public AnimatorWrapperTests() => mGuide = EngineObject.Instantiate(LoadContent("""
        Idle: { kind: AnimationClip, Length: 1, Wrap: Loop }
        Wave: { kind: AnimationClip, Length: 0.5 }
        Guide:
          components:
            Animator:
              Controller:
                Ints: { Mood: 3 }
                Triggers: [Greet]
                Clips: [^Idle, ^Wave]
                Layers: [{ States: [{ Name: Idle }, { Name: Wave }], Transitions: [{ From: Idle, To: Wave, When: Greet }] }]
            VTAnimator:
              m_Animations:
                - m_Name: Hello
                  m_AnimatorInfo: { m_ParamInfo: [{ _Name: Mood, _Type: Int, _IntValue: 1 }, { _Name: Greet, _Type: Trigger }] }
            ObjectClickableAnimate:
              _Object: $self
              _AnimatorList: [{ each: 3, _AnimInfos: [{ _Name: Mood, _Type: Int, _IntValue: =index }] }]
        """).Get<VTAnimator>("Guide")!);

    [Fact]
    public void ANamedAnimationSetsItsParameters()
    {
        // Idle loops every second, so 2.5 seconds hold two whole loops.
        Run(2.5f);
        Assert.Equal((3, 2), (mGuide.GetInt("Mood"), mGuide.LoopCount("Idle")));

        // The lower-case name still finds Hello: animation names match whatever their case.
        mGuide.Play("hello", useAnimationList: true);
        Step(2);
        Assert.Equal(1, mGuide.pAnimator.GetInt("Mood"));
        Assert.True(mGuide.IsPlaying("Wave"));
    }

    [Fact]
    public void AValueOfAKnownTypeReachesItsParameter()
    {
        mGuide.Play("Mood", ParameterKind.Int, 2);
        Assert.Equal((2, "Mood"), (mGuide.pAnimator.GetInt("Mood"), mGuide.pCurrentAnimName));

        // The cast picks the overload that takes a boxed value.
        mGuide.Play("Mood", ParameterKind.Int, (object)0);
        Assert.Equal(0, mGuide.pAnimator.GetInt("Mood"));
    }

    [Fact]
    public void AStateCountsAsPlayingFromItsRequestUntilItsEnd()
    {
        mGuide.Play("Wave");
        Assert.True(mGuide.IsPlaying("Wave"));

        // Wave lasts 0.5 seconds and does not loop, so 0.6 runs past its end.
        Run(0.6f);
        Assert.False(mGuide.IsPlaying("Wave"));
    }

    [Fact]
    public void ParametersAreKnownByNameAndKindAndAPlayingStateIsNotAskedForAgain()
    {
        // Parameter names, unlike animation names, are case-sensitive, and the kind must match
        // too.
        Assert.Equal(
            [true, true, false, false, false],
            new[] { ("Mood", ParameterKind.Int), ("Greet", ParameterKind.Trigger), ("mood", ParameterKind.Int), ("Mood", ParameterKind.Float), ("Mood", (ParameterKind)2) }
                .Select(each => mGuide.HasParameter(each.Item1, each.Item2)));
        Assert.Equal((false, -1), (mGuide.GetBool("Mood"), mGuide.GetInt("Greet")));

        mGuide.Play("Wave");
        mGuide.Play("Mood", ParameterKind.Int, 2);
        // Wave is still playing, so this request is dropped; otherwise the current name would
        // change from Mood back to Wave.
        mGuide.Play("Wave");
        Assert.Equal("Mood", mGuide.pCurrentAnimName);

        VTDebug._Level = 50;
        Assert.Null(mGuide.GetAnimationInfo("Goodbye"));
        Assert.NotNull(mGuide.GetAnimationInfo("HELLO"));
        Assert.Equal("Animation Name not found", Assert.Single(Messages(LogSeverity.Info)));
    }

    [Fact]
    public void AMisspeltParameterIsReported()
    {
        Assert.Equal(-1, mGuide.GetFloat("Mood"));
        Assert.StartsWith("Parameter Mood not found", Assert.Single(Messages(LogSeverity.Error)));

        VTDebug._Level = 50;
        bool swapped = false;
        mGuide.LoadAnimatorController("RS_SHARED/guide", () => swapped = true);
        Assert.Equal("Invalid resource path..! RS_SHARED/guide", Messages(LogSeverity.Error)[^1]);
        // A failed load neither runs the callback nor replaces the controller, so Mood still reads
        // 3 below.
        mGuide.OnAnimatorControllerLoaded("RS_SHARED/guide", ZUVoriv.Resource.ResourceLoadEvent.ERROR, 0, null, null);
        Assert.False(swapped);
        Assert.Equal("Animator controller not fornd", Messages(LogSeverity.Error)[^1]);
        Assert.Equal(3, mGuide.GetInt("Mood"));
    }

    /// <summary>
    /// One Guide takes all four clicks, so their order matters: set 0 comes third, after the wrap.
    /// </summary>
    [Fact]
    public void ClicksTakeTheParameterSetsInTurnFromTheSecond() => Assert.All([1, 2, 0, 1], mood =>
    {
        mGuide.GetComponent<ObjectClickable>()!.ProcessMouseUp();
        Assert.Equal(mood, mGuide.pAnimator.GetInt("Mood"));
    });

    [Fact]
    public void ARandomStateFollowsItsWeights()
    {
        var behaviour = new RandomStateMachineBehaviour { _Probability = [1, 0, 3] };
        int[] picks = [.. Enumerable.Range(0, 1000).Select(_ => behaviour.GetRandomStateIndex())];

        // Weight 1 of 4 gives about 250 picks in 1000; the margin of 50 is over three standard
        // deviations.
        Assert.InRange(picks.Count(0), 200, 300);
        Assert.DoesNotContain(1, picks);
    }
}
