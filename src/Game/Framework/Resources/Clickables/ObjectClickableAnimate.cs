using ZUVoriv.Audio;
using ZUVoriv.Core;

namespace ZUVoriv;

/// <summary>A clickable object that answers a click with a clip, a set of animator parameters, or both.</summary>
public class ObjectClickableAnimate : ObjectClickable
{
    private const float StartFade = 0.3f;

    /// <summary>Whose clips and animator are driven; without it, this object's own clips.</summary>
    public SceneObject? _Object;
    public AnimationClip? _Animation;
    public ClipWrap _WrapMode = ClipWrap.Loop;

    /// <summary>When above 0, seconds after which a looping clip gives way to the default one.</summary>
    public float _Time;

    /// <summary>Seconds of the fade back to the default clip.</summary>
    public float _ReturnFade = 0.3f;
    public AudioClip? _Audio;

    /// <summary>Plays the audio; without it, the channel on this object.</summary>
    public SoundChannel? _SnChannel;

    /// <summary>Each click takes one entry of these two lists, in turn or at random.</summary>
    public AnimationInfo[] _AnimationList = [];
    public List<AnimatorInfoList> _AnimatorList = [];
    public bool _RandomAnimation;

    private ClipPlayer? mAnimation;
    private Animator? mAnimator;
    private float mTime;
    private string mDefaultAnimation = "";
    private ClipWrap mDefaultWrapMode;
    private int mNextAnimationIndex;
    private int mNextAnimatorIndex;

    private bool IsAnimating => _Animation != null && mAnimation != null && mAnimation.IsPlaying(_Animation.Name);

    public override void OnActivate()
    {
        base.OnActivate();
        if (mAnimation != null && !IsAnimating)
        {
            ChooseAnimation(mAnimation);
            PlayAnimation(mAnimation);
        }

        PlayNextAnimatorInfos();
    }

    /// <summary>Taken in turn, the entries start at the second: the first is how the object begins.</summary>
    public virtual void PlayNextAnimatorInfos()
    {
        int count = _AnimatorList.Count;
        if (count > 0)
        {
            PlayAnimatorInfos(_RandomAnimation ? Rand.Range(0, count) : (mNextAnimatorIndex + 1) % count);
        }
    }

    public void PlayAnimatorInfos(int index)
    {
        if (mAnimator != null && _AnimatorList.ElementAtOrDefault(index) is { } entry)
        {
            mNextAnimatorIndex = index;
            entry._AnimInfos.ForEach(mAnimator.Apply);
            PlayAudio();
        }
    }

    protected override void OnCreate()
    {
        mAnimation = _Object != null ? _Object.GetComponent<ClipPlayer>() : animation;
        mAnimator = _Object != null ? _Object.GetComponent<Animator>() : null;
        if (mAnimation != null)
        {
            mDefaultAnimation = mAnimation.Clip != null ? mAnimation.Clip.Name : "";
            mDefaultWrapMode = mAnimation.Wrap;
        }

        if (_SnChannel == null)
        {
            _SnChannel = GetComponent<SoundChannel>();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_Animation == null || mAnimation == null)
        {
            return;
        }

        if (IsAnimating ? _Time > 0 && mTime <= 0 : !mAnimation.IsPlaying(mDefaultAnimation))
        {
            FadeTo(mAnimation, mDefaultAnimation, _ReturnFade, mDefaultWrapMode);
            mTime = _Time;
        }
        else if (IsAnimating)
        {
            mTime -= Time.Delta;
        }
    }

    private static void FadeTo(ClipPlayer player, string clipName, float seconds, ClipWrap wrap)
    {
        if (player[clipName] is { } clip)
        {
            player.FadeTo(clipName, seconds);
            clip.Wrap = wrap;
        }
    }

    private void ChooseAnimation(ClipPlayer player)
    {
        if (_AnimationList.Length == 0)
        {
            return;
        }

        AnimationInfo entry = _RandomAnimation ? Rand.Pick(_AnimationList) : _AnimationList[mNextAnimationIndex];
        mNextAnimationIndex = (mNextAnimationIndex + 1) % _AnimationList.Length;
        _Animation = player[entry._AnimationName]?.Clip;
        (_Time, _ReturnFade, _WrapMode, _Audio) = (entry._Time, entry._ReturnFade, entry._WrapMode, entry._Audio);
    }

    private void PlayAnimation(ClipPlayer player)
    {
        if (_Animation != null && !IsAnimating)
        {
            FadeTo(player, _Animation.Name, StartFade, _WrapMode);
            mTime = _Time;
            PlayAudio();
        }
    }

    private void PlayAudio()
    {
        if (_Audio != null && _SnChannel != null)
        {
            _SnChannel.pClip = _Audio;
            _SnChannel.Play();
        }
    }

    /// <summary>One of the clips that a click may play, with its own timing and audio.</summary>
    public class AnimationInfo
    {
        public string _AnimationName = "";
        public float _Time;
        public float _ReturnFade = 0.3f;
        public ClipWrap _WrapMode = ClipWrap.Loop;
        public AudioClip? _Audio;
    }
}
