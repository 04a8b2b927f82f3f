/*
 * Plays clips by name on a ClipPlayer and checks which of them run, with what weight, and where
 * they leave the bone. Hop, Sit and Walk share the default layer, while Wave loops on layer 1,
 * which is what separates stopping one layer from stopping all. The clips last one second, so run
 * times just over that let a clip finish. The last test adds an Animator to the same object.
 */
namespace WildQuarters.Engine.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly ClipPlayer mPlayer;
    private readonly Transform mBone;
    private readonly Transform mArm;

    public ClipPlayerTests()
    {
        mPlayer = Add<ClipPlayer>("Pet");
        mPlayer.PoseUnseen = true;
        mBone = SceneObject.Create<Transform>("Bone", mPlayer.Transform).Transform;
        mArm = SceneObject.Create<Transform>("Arm", mPlayer.Transform).Transform;
        foreach (AnimationClip clip in (AnimationClip[])[
            Slide("Walk", 0, 10), Slide("Hop", 4, 4, ClipWrap.Once), Slide("Sit", 2, 2, ClipWrap.Once), Slide("Wave", 0, 1)])
        {
            mPlayer.AddClip(clip, clip.Name);
        }

        // On a layer of its own, Wave is left alone when a clip on the default layer is played.
        mPlayer["Wave"]!.Layer = 1;
    }

    [Fact]
    public void AQueuedClipWaitsForThoseItWouldStopAndPlayNowDoesNot()
    {
        mPlayer.Play("Hop");
        mPlayer.Play("Wave");
        // Sit would stop Hop but not Wave, so it waits for Hop's one second and ignores the
        // endless Wave.
        mPlayer.PlayQueued("Sit");
        Run(0.5f);
        Assert.Equal((true, false), (mPlayer.IsPlaying("Hop"), mPlayer.IsPlaying("Sit")));

        Run(0.6f);
        Assert.Equal((false, true, true), (mPlayer.IsPlaying("Hop"), mPlayer.IsPlaying("Sit"), mPlayer.IsPlaying("Wave")));

        // Stopping all would include Wave, which loops without end, so Hop's turn does not come
        // even after Sit has finished.
        mPlayer.PlayQueued("Hop", QueueMode.CompleteOthers, PlayMode.StopAll);
        Run(1.1f);
        Assert.False(mPlayer.IsPlaying("Hop"), "a looping clip on another layer holds back a clip queued to stop all");

        mPlayer.PlayQueued("Walk", QueueMode.PlayNow);
        Step();
        Assert.True(mPlayer.IsPlaying("Walk"));
    }

    [Fact]
    public void StoppingAllReachesEveryLayerWhileTheSameLayerLeavesTheOthers()
    {
        mPlayer.Play("Walk");
        mPlayer.Play("Wave");
        mPlayer.Play("Hop");
        Assert.Equal((false, true), (mPlayer.IsPlaying("Walk"), mPlayer.IsPlaying("Wave")));

        mPlayer.FadeTo("Sit", 0.5f, PlayMode.StopAll);
        Run(0.6f);
        Assert.Equal((false, false, true), (mPlayer.IsPlaying("Hop"), mPlayer.IsPlaying("Wave"), mPlayer.IsPlaying("Sit")));
    }

    [Fact]
    public void BlendMovesOneWeightAndLeavesTheOthersAndANothingWeightPlaysOn()
    {
        mPlayer.Play("Hop");
        mPlayer.Blend("Sit", 1, 0.4f);
        Run(0.2f);
        Assert.Equal(0.5f, mPlayer["Sit"]!.Weight, 0.1f);
        Assert.Equal(1, mPlayer["Hop"]!.Weight);
        // Hop keeps weight 1 while Sit reaches about 0.5. The tolerance admits their weighted
        // mean, (4 * 1 + 2 * 0.5) / 1.5 = 3.33.
        Assert.Equal(3, mBone.LocalPosition.X, 0.4f);

        mPlayer.Play("Walk");
        // Weight 0 silences a clip without stopping it: its time must go on counting.
        mPlayer.Blend("Walk", 0, 0);
        Run(0.5f);
        Assert.True(mPlayer.IsPlaying("Walk"));
        Assert.True(mPlayer["Walk"]!.Time > 0.4f);
    }

    [Fact]
    public void AnAdditiveClipAddsItsMoveFromRestOnTopOfTheBlend()
    {
        mPlayer.Play("Hop");
        ClipState lean = mPlayer["Sit"]!;
        (lean.Blending, lean.Layer) = (ClipBlending.Additive, 1);
        mPlayer.Blend("Sit", 0.5f, 0);
        Step();

        // The bone rests at 0, so Sit's move from rest is 2. Half of that is added to Hop's full 4
        // instead of being averaged with it.
        Assert.Equal(4 + 2 * 0.5f, mBone.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void BackwardsPlaysFromTheEndAndHoldingOrLoopingCountsOnPastOne()
    {
        mPlayer["Hop"]!.Speed = -1;
        mPlayer.Play("Hop");
        // With a negative speed, Play starts at the end, and the clip finishes at 0 instead of 1.
        Assert.Equal(1, mPlayer["Hop"]!.Progress);
        Run(1.1f);
        Assert.Equal((false, 0f), (mPlayer.IsPlaying("Hop"), mPlayer["Hop"]!.Progress));

        mPlayer["Sit"]!.Wrap = ClipWrap.Hold;
        mPlayer.Play("Sit");
        mPlayer.Play("Wave");
        Run(2.5f);
        Assert.True(mPlayer.IsPlaying("Sit"));
        // A held clip stays in play after its end and its progress keeps rising, just as a looping
        // one counts its loops.
        Assert.InRange(mPlayer["Sit"]!.Progress, 2.4f, 2.6f);
        Assert.InRange(mPlayer["Wave"]!.Progress, 2.4f, 2.6f);
    }

    [Fact]
    public void AClipPlayerBesideAnAnimatorKeepsWhatItKeys()
    {
        var animator = mPlayer.SceneObject.AddComponent<Animator>();
        animator.PoseUnseen = true;
        animator.Clips = [Slide("Walk", 0, 10), Slide("Reach", 0, 0, ClipWrap.Loop, "Arm")];
        animator.Controller = new AnimatorController
        {
            Layers = [new AnimatorLayer { States = [new() { Name = "Walk" }, new() { Name = "Reach" }] }],
        };
        // Wave now moves the arm, which the animator's Reach clip also names, though no transition
        // leads to Reach. The arm must follow Wave to 0.5, while the bone follows the animator's
        // Walk to 5.
        mPlayer["Wave"]!.Clip.Bones[0].Path = "Arm";
        mPlayer.Play("Wave");
        Run(0.5f);

        Assert.Equal(0.5f, mArm.LocalPosition.X, 0.05f);
        Assert.Equal(5, mBone.LocalPosition.X, 0.5f);
    }

    private static AnimationClip Slide(string name, float from, float to, ClipWrap wrap = ClipWrap.Loop, string bone = "Bone") =>
        new()
        {
            Name = name,
            Length = 1,
            Wrap = wrap,
            Bones = [new BoneTrack { Path = bone, Positions = [new(from, 0, 0), new(to, 0, 0)] }],
        };
}
