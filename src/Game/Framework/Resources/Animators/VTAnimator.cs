/*
 * Brings the Play overloads down to two ends: a state played on the animator, or a parameter set
 * through the cache. Both note the name and the frame first, and IsPlaying reads that note before
 * it asks the animator. OnCreate fills the parameter cache, and each change of controller goes
 * through UpdateAnimatorController, which fills it again. A controller from a bundle arrives
 * later, in OnAnimatorControllerLoaded.
 */
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv;

/// <summary>Drives the animator beside it by name: states, parameters, and the designer's own named animations.</summary>
public partial class VTAnimator : Component
{
    private List<AnimationInfo> m_Animations = [];

    private Animator? mAnimator;
    private AnimatorController? mDefaultAnimatorController;
    private int mAnimStartFrameCount;
    private string mCurrentAnimName = "";

    /// <summary>
    /// The name last noted by a play, which is a parameter's name when the play went through a
    /// parameter. It stays after the animation has ended.
    /// </summary>
    public string pCurrentAnimName => mCurrentAnimName;

    public Animator pAnimator
    {
        get
        {
            // The lookup repeats until it finds the component. The default controller is taken at
            // that moment, before UpdateAnimatorController can replace it, because its assignment
            // passes through this getter too. Without the component the result is null despite the
            // type.
            if (mAnimator == null && TryGetComponent(out mAnimator))
            {
                mDefaultAnimatorController = mAnimator.Controller;
            }

            return mAnimator!;
        }
    }

    public bool HasState(int layerIndex, string stateName) => pAnimator.HasState(stateName, layerIndex);

    /// <summary>Looks for a parameter of the type, or for a state when there is no type.</summary>
    public bool Contains(string name, int layer, ParameterKind parameterType) =>
        parameterType == ParameterKind.None ? HasState(layer, name) : HasParameter(name, parameterType);

    /// <summary>By a state's name or tag. A request of this frame counts, though the animator has yet to switch.</summary>
    public bool IsPlaying(string stateName, int animLayer = 0)
    {
        if (mCurrentAnimName == stateName && mAnimStartFrameCount == Time.Frame)
        {
            return true;
        }

        StateSnapshot current = pAnimator.CurrentState(animLayer);
        // During a blend the state being entered already counts, and the one being left still
        // counts by its tag.
        if (pAnimator.InTransition(animLayer) && (pAnimator.NextState(animLayer).Is(stateName) || current.HasTag(stateName)))
        {
            return true;
        }

        // A state that does not loop is over once its progress reaches 1: at 0.4 it is playing, at
        // 1 it is not. A looping one plays on past 1.
        return current.Is(stateName) ? current.Loops || current.Progress < 1 : current.HasTag(stateName);
    }

    /// <summary>
    /// Progress grows by 1 with each pass, so 2.6 means two full loops and gives 2.
    /// </summary>
    public int LoopCount(string stateName, int animLayer = 0) =>
        IsPlaying(stateName, animLayer) ? (int)pAnimator.CurrentState(animLayer).Progress : 0;

    public float GetStateClipLength(string clipName, int layerIndex = 0) =>
        pAnimator.CurrentState(layerIndex).Clip is { } clip && clip.Name == clipName ? clip.Length : 0;

    public float GetStateClipLength(int layerIndex) => pAnimator.CurrentState(layerIndex).Clip is { } clip ? clip.Length : 0;

    /// <summary>
    /// Loops add up: a clip of length 2 at progress 1.5 gives 3, not 1.
    /// </summary>
    public float GetClipCurrentTime(int layerIndex) =>
        GetStateClipLength(layerIndex) * pAnimator.CurrentState(layerIndex).Progress;

    /// <summary>Plays one of the designer's named animations, or without the list the state of that name.</summary>
    public void Play(string name, bool useAnimationList)
    {
        if (!useAnimationList)
        {
            Play(name);
        }
        else if (!IsPlaying(name))
        {
            GetAnimationInfo(name)?.pAnimatorInfo.Play(this);
        }
    }

    /// <summary>
    /// Does nothing while the state is playing, so a caller may repeat it every frame without
    /// restarting the animation.
    /// </summary>
    public void Play(string animName, int layer = 0, float offset = 0)
    {
        if (!IsPlaying(animName, layer))
        {
            NotePlayRequest(animName);
            pAnimator.Play(animName, layer, offset);
        }
    }

    /// <summary>Sets the parameter of that name, or plays the state when there is no type.</summary>
    public void Play(string animName, int layer, float offset, ParameterKind parameterType, object? val)
    {
        if (parameterType == ParameterKind.None)
        {
            Play(animName, layer, offset);
        }
        else if (!IsPlaying(animName, layer))
        {
            // The name is checked as a state or tag on the layer, but then set as a parameter; the
            // offset has no part in that.
            Play(animName, parameterType, val);
        }
    }

    // A value of a known type does what any other value does: the parameter takes it.
    public void Play(string animName, ParameterKind parameterType, int val) => Play(animName, parameterType, (object?)val);

    public void Play(string animName, ParameterKind parameterType, float val) => Play(animName, parameterType, (object?)val);

    public void Play(string animName, ParameterKind parameterType, bool val) => Play(animName, parameterType, (object?)val);

    /// <summary>
    /// Sets the parameter without asking IsPlaying. Convert turns a null value into 0 or false and
    /// rounds a half to the even number, so 2.5 gives 2 for an int. A trigger ignores the value.
    /// </summary>
    public void Play(string animName, ParameterKind parameterType, object? val)
    {
        NotePlayRequest(animName);
        switch (parameterType)
        {
            case ParameterKind.Float:
                SetFloat(animName, Convert.ToSingle(val));
                break;
            case ParameterKind.Int:
                SetInteger(animName, Convert.ToInt32(val));
                break;
            case ParameterKind.Bool:
                SetBool(animName, Convert.ToBoolean(val));
                break;
            case ParameterKind.Trigger:
                SetTrigger(animName);
                break;
        }
    }

    /// <summary>
    /// The first entry that matches, whatever its case, or null; IsPlaying, by contrast, compares
    /// the requested name exactly.
    /// </summary>
    public AnimationInfo? GetAnimationInfo(string name)
    {
        AnimationInfo? info = m_Animations.Find(animation => animation.pName.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (info == null)
        {
            Log.Info("Animation Name not found");
        }

        return info;
    }

    public void AddAnimInfo(AnimationInfo animInfo) => m_Animations.Add(animInfo);

    /// <summary>
    /// The cache is filled after the assignment, since it reads the parameters of the controller
    /// then in place.
    /// </summary>
    public void UpdateAnimatorController(AnimatorController? runtimeAnimatorController)
    {
        pAnimator.Controller = runtimeAnimatorController;
        CacheAnimatorParam();
    }

    public void UseDefaultAnimatorController() => UpdateAnimatorController(mDefaultAnimatorController);

    /// <summary>Swaps in the controller at ROOT/bundle/asset, behind the loading gear; then runs the action.</summary>
    public void LoadAnimatorController(string url, Action? animatorControllerLoadEvent)
    {
        // A path of the wrong shape is turned away before the gear shows, because no callback
        // would follow to hide it.
        if (url.Split('/').Length != 3)
        {
            VTDebug.LogError("Invalid resource path..! " + url);
            return;
        }

        // Shown before the request, so that the callback's hiding comes after it however soon the
        // load ends.
        UICursorManager.ShowExclusiveLoadingGear(true);
        ResourceManager.LoadAssetFromBundle(
            url, OnAnimatorControllerLoaded, typeof(AnimatorController), inUserData: animatorControllerLoadEvent);
    }

    protected override void OnCreate() => CacheAnimatorParam();

    private void NotePlayRequest(string animName)
    {
        mCurrentAnimName = animName;
        mAnimStartFrameCount = Time.Frame;
    }

    /// <summary>What the resource manager calls back with for a controller load.</summary>
    public void OnAnimatorControllerLoaded(
        string url, ResourceLoadEvent loadEvent, float progress, object? loadedObject, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Animator controller not fornd");
        }
        else if (!IsDestroyed)
        {
            // The new parameters are cached before the action runs, so it can set them at once. A
            // failed load, or a component destroyed meanwhile, skips both.
            UpdateAnimatorController(loadedObject as AnimatorController);
            (userData as Action)?.Invoke();
        }

        // Reached on failure and after destruction too, or the gear would stay up.
        UICursorManager.ShowExclusiveLoadingGear(false);
    }
}
