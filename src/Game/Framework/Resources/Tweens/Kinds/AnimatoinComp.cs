namespace ZUVoriv.Tween;

/// <summary>Plays a clip and takes its progress from it.</summary>
public sealed class AnimatoinComp : Tweener
{
    private readonly ClipState? mClip;

    public AnimatoinComp(SceneObject tweenObject, ClipPlayer anim, string animName)
        : base(tweenObject)
    {
        anim.Play(animName);
        mClip = anim[animName];
    }

    /// <summary>A clip that plays once stops and rewinds at its end, so its progress never reads 1.</summary>
    public override void DoAnim(float val) => mValue = mClip is { IsPlaying: true } ? mClip.Progress : 1;
}
