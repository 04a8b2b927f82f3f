namespace WildQuarters.ArPhoto.Tests;

public sealed class HarnessTests : PhotoTest
{
    private Animator mAnimator = null!;

    private float WalkTime => mAnimator.GetFloat(AnimalParameters.WalkAnimationTime);

    private float RunTime => mAnimator.GetFloat(AnimalParameters.RunAnimationTime);

    private bool Running => mAnimator.GetBool(AnimalParameters.Running);

    /// <summary>
    /// The stride stands still until a key is pressed; running takes over the walk's place in the stride, and walking
    /// again takes over the run's on the very next frame.
    /// </summary>
    [Fact]
    public void TheAnimalsStrideWaitsForAKeyAndCarriesOverBetweenWalkAndRun()
    {
        LoadAnimationScene();
        Run(1);
        Assert.Equal((0f, 0f, false), (WalkTime, RunTime, Running));

        Tap(Key.Digit3);
        Run(0.5f);
        Assert.True(WalkTime > 0 && !Running);
        (float walk, float run) = (WalkTime, RunTime);
        Assert.NotEqual(walk, run, 0.2f);
        Assert.Equal(walk, SwitchTo(Key.Digit4, running: true).Run, 0.1f);

        Run(0.4f);
        (walk, run) = (WalkTime, RunTime);
        Assert.NotEqual(walk, run, 0.2f);
        Assert.Equal(run, SwitchTo(Key.Digit3, running: false).Walk, 0.1f);
    }

    /// <summary>Presses the key, and returns the stride's place in each clip on the frame the gait changes.</summary>
    private (float Walk, float Run) SwitchTo(Key key, bool running)
    {
        Tap(key);
        for (int frame = 0; frame < 10 && Running != running; frame++)
        {
            Step();
        }

        Assert.Equal(running, Running);
        return (WalkTime, RunTime);
    }

    /// <summary>Breaking into a run while eating and looking aside ends the meal first and leaves the look as it was.</summary>
    [Fact]
    public void ARunEndsAMealButNotALookInTheSameStep()
    {
        LoadAnimationScene();
        foreach ((Key key, string state, int layer) in new[] { (Key.S, "LookLeft", 1), (Key.Q, "Eat", 0) })
        {
            Tap(key);
            Until(() => mAnimator.CurrentState(layer).Is(state) && !mAnimator.InTransition(layer), seconds: 3, what: state);
        }

        Tap(Key.Digit4);
        Until(() => mAnimator.CurrentState(0).Is("Run") && !mAnimator.InTransition(0), seconds: 3, what: "Run");
        Assert.True(mAnimator.CurrentState(1).Is("LookLeft"));
    }

    /// <summary>The scene that shows the scan instruction by itself keeps it playing, however often it is stopped.</summary>
    [Fact]
    public void TheScanInstructionsSceneKeepsItPlaying()
    {
        Levels.Load("DevPhotoScan");
        Step(2);
        var instruction = SceneObject.FindComponent<UIARScanInstruction>()!;
        Assert.Same(Camera.Main!.Transform, instruction.Transform.Parent);
        instruction.StopAnimation();
        Step(2);
        Assert.True(instruction.IsPlaying);
    }

    private void LoadAnimationScene()
    {
        Levels.Load("DevPhotoAnimation");
        Step(2);
        mAnimator = SceneObject.FindComponent<Animator>()!;
    }

    private void Tap(Key key)
    {
        Handheld.Current.PressKey(key);
        Handheld.Current.ReleaseKey(key);
        Step();
    }
}
