/*
 * Steps through the sprites of one UIAnimInfo at a time, timed by Time.RealNow rather than by
 * frame deltas. OnCreate caches each image's own sprite before the start-up animation can replace
 * it. Play shows the first frame at once, OnUpdate shows the next when the current one has had its
 * time, and Stop puts the cached sprite back and tells the widget and the listeners.
 */
namespace ZUVoriv.UI;

/// <summary>Plays flip-book animations, in real time, on the images of the widget on its object.</summary>
public sealed class UIAnim2D : VTKinetBehaviour
{
    public UIAnimInfo[] _Anims = [];

    /// <summary>The animation that plays from the start; negative for none.</summary>
    public int _StartUpIndex = -1;

    private UIWidget? mWidget;
    private float mLastTime;
    private float mNextDuration;
    private int mLoopCount;

    public event Action? OnAnimationComplete;

    public event Action<UIAnim2D>? OnFrameShown;

    /// <summary>The animation that is playing or played last.</summary>
    public UIAnimInfo? pCurrentAnimInfo { get; private set; }

    /// <summary>The index of the next frame to show.</summary>
    public int pSpriteIndex { get; private set; }

    public bool pIsPlaying { get; private set; }

    /// <summary>
    /// Gives -1 for an unknown name, which Play ignores.
    /// </summary>
    public int GetIndex(string animName) => Array.FindIndex(_Anims, anim => anim._Name == animName);

    public void Play(string animName) => Play(GetIndex(animName));

    public void Play(string animName, int loopCount) => Play(GetIndex(animName), loopCount);

    public void Play(int animIdx) => Play(animIdx, _Anims.ElementAtOrDefault(animIdx)?._LoopCount ?? 0);

    public void Play(int idx, int loopCount)
    {
        // An index out of range leaves the current animation as it is.
        if (_Anims.ElementAtOrDefault(idx) is not { } anim)
        {
            return;
        }

        pCurrentAnimInfo = anim;
        anim.pLoopCount = loopCount;
        pIsPlaying = true;
        // Must be reset before UpdateSprite, which shows the frame at this index and then moves
        // the index on.
        pSpriteIndex = 0;
        mLoopCount = 0;
        UpdateSprite(anim);
        PlayLegacyAnim(anim._ClipName);
    }

    public void Stop()
    {
        // Cleared before the listeners run, so one that calls Play from the completion event
        // leaves the new animation playing.
        pIsPlaying = false;
        if (mWidget != null && pCurrentAnimInfo != null)
        {
            pCurrentAnimInfo.SetOriginalSprite();
            mWidget.Anim2DAnimEnded(Array.IndexOf(_Anims, pCurrentAnimInfo));
            OnAnimationComplete?.Invoke();
        }
    }

    public void Stop(string animName)
    {
        if (pIsPlaying && pCurrentAnimInfo?._Name == animName)
        {
            Stop();
        }
    }

    protected override void OnCreate()
    {
        mWidget = GetComponent<UIWidget>();
        if (mWidget != null)
        {
            mWidget.SetAnim2D(this);
        }

        Array.ForEach(_Anims, anim => anim.CacheOriginalSprite());
        Play(_StartUpIndex);
    }

    protected override void OnUpdate()
    {
        // Moves on by at most one frame per update, because the clock restarts at each change; a
        // long stall skips no frames.
        if (!pIsPlaying || pCurrentAnimInfo is not { } anim || Time.RealNow - mLastTime <= mNextDuration)
        {
            return;
        }

        if (pSpriteIndex >= anim._SpriteInfo.Length)
        {
            pSpriteIndex = 0;
            // Compares before counting, so a loop count of 2 meets 0, 1 and 2 and stops at the end
            // of the third cycle. A negative count lies below the counter from the start.
            if (mLoopCount++ == anim.pLoopCount)
            {
                Stop();
                // Leaves at once, so that the sprite Stop has restored is not overwritten by frame
                // 0.
                return;
            }
        }

        UpdateSprite(anim);
    }

    private void UpdateSprite(UIAnimInfo anim)
    {
        mLastTime = Time.RealNow;
        // Read before the index moves on, so it is the time of the frame now shown. It is set
        // without an image too, which keeps the animation running to its end.
        mNextDuration = anim.GetFrameSeconds(pSpriteIndex);
        if (anim._Image != null && anim._SpriteInfo.Length > 0)
        {
            anim._Image.Sprite = anim._SpriteInfo[pSpriteIndex]._Sprite;
            OnFrameShown?.Invoke(this);
        }

        pSpriteIndex++;
    }

    private void PlayLegacyAnim(string clipName)
    {
        if (clipName.Length > 0 && GetComponent<ClipPlayer>() is { } player && player.HasClip(clipName))
        {
            player.Play(clipName);
        }
    }
}
