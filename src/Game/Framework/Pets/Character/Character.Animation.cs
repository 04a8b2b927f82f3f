using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// Clips by name from the creature's clip player: a clip that plays once holds its last pose, one that loops for ever
/// goes on until another starts, and a counted one plays its extra passes and then holds. Each start may play a sound.
/// </summary>
public partial class Character
{
    public virtual void PlayAnim(string aname) => PlayAnim(aname, 0, 1, 1);

    public virtual void PlayAnim(string aname, int numLoops, float aspeed, int alayer)
    {
        if (GetComponent<ClipPlayer>() is not { } clips)
        {
            return;
        }

        if (clips[aname] is not { } state)
        {
            VTDebug.LogWarning("Anim [" + aname + "] doesn't exist on " + SceneObject.Name);
            return;
        }

        mLastAnimName = aname;
        mNumLoops = numLoops;
        mAnimLength = state.Length;
        state.Wrap = numLoops != 0 ? ClipWrap.Loop : ClipWrap.Once;
        if (aspeed > 0.001f)
        {
            state.Speed = aspeed;
        }

        clips.FadeTo(aname, _CrossFadeTime);
        if (_SoundMapper != null)
        {
            PlayAnimSFX(aname, numLoops != 0);
        }
    }

    /// <summary>Counts down the passes of a counted clip; after the last it plays to its end and stops there.</summary>
    public void CheckAnimLoop()
    {
        if (mNumLoops <= 0 || GetComponent<ClipPlayer>()?[mLastAnimName] is not { IsPlaying: true } state || state.Length <= 0)
        {
            return;
        }

        while (mNumLoops > 0 && state.Time > state.Length)
        {
            mNumLoops--;
            state.Time -= state.Length;
        }

        if (mNumLoops == 0)
        {
            state.Wrap = ClipWrap.Once;
        }
    }

    /// <summary>A looping clip plays until stopped; any other only until its end.</summary>
    public bool IsAnimationPlaying(string aname) =>
        GetComponent<ClipPlayer>()?[aname] is { IsPlaying: true } state && (state.Wrap == ClipWrap.Loop || state.Progress <= 1);

    public void StopAnimAtLoopEnd(string aname)
    {
        if (GetComponent<ClipPlayer>()?[aname] is { IsPlaying: true } state)
        {
            state.Wrap = ClipWrap.Once;
            mNumLoops = 0;
        }
    }

    /// <summary>The idle clips lie below every other clip.</summary>
    public virtual void SetupAnimLayers()
    {
        foreach (ClipState state in GetComponent<ClipPlayer>()?.States ?? [])
        {
            if (IsAnimIdle(state.Name, out _))
            {
                state.Layer = -1;
            }
        }
    }

    public virtual string GetIdleAnimationName() => "Idle";

    public virtual string GetHoverIdleAnimationName() => GetFlutterAnim();

    public virtual bool IsAnimIdle(string aname, out bool lookatcam)
    {
        lookatcam = true;
        return aname == "Idle";
    }

    public virtual void PlayIdleAnimation()
    {
        mIdleAnimName = _CanFly && _Hover ? GetHoverIdleAnimationName() : GetIdleAnimationName();
        PlayAnim(mIdleAnimName, -1, 1, 0);
    }

    public virtual string GetFlutterAnim() => "Flutter02";

    public virtual string GetFlyAnim() => "Fly";

    public virtual void PlayFlyAnimation(Character_FlyStage stage)
    {
        if (stage == Character_FlyStage.jump)
        {
            PlayAnim("Jump", 0, 1, 0);
        }
        else
        {
            PlayAnim(stage == Character_FlyStage.fly ? GetFlyAnim() : GetFlutterAnim(), -1, 1, 0);
        }
    }

    public virtual void PlayMoveAnimation() => PlayAnim(mMoveSpeed >= _RunSpeed ? "Run" : "Walk", -1, 1, 0);

    /// <summary>The sound of a clip's start; a clip not yet loaded is asked for, and plays from a later start.</summary>
    public virtual void PlayAnimSFX(string aname, bool looping)
    {
        mAudio ??= GetComponent<AudioSource>();
        if (mAudio == null)
        {
            return;
        }

        SFXMap? entry = _SoundMapper?.Find(map => map._AnimName == aname);
        if (entry != null && entry._ClipRes == null && !string.IsNullOrEmpty(entry._ClipResName))
        {
            LoadSound(entry);
        }

        if (entry?._ClipRes is { } clip)
        {
            mAudio.Clip = clip;
            mAudio.Loop = looping;
            mAudio.Play();
        }
        else
        {
            mAudio.Stop();
        }
    }

    protected void LoadSound(SFXMap entry)
    {
        string path = entry._ClipResName ?? "";
        if (path.Split('/').Length != 3)
        {
            return;
        }

        entry._ClipRes = ResourceManager.LoadAssetFromBundle(path, typeof(AudioClip)) as AudioClip;
        if (entry._ClipRes == null)
        {
            ResourceManager.LoadAssetFromBundle(path, OnSFXResLoadingEvent, typeof(AudioClip));
        }
    }
}
