using ZUVoriv.Audio;
using ZUVoriv.Resource;

namespace ZUVoriv;

/// <summary>Speaks one prompt after another while the player does nothing.</summary>
public class IdleManager : VTKinetBehaviour
{
    /// <summary>The prompts come in a new random order each round rather than as listed.</summary>
    public bool _ShuffleVO = true;

    public List<AudioClip> _VOs = [];
    public string _Pool = "VO_Pool";

    /// <summary>The prompts' priority on their channel; a higher one cuts in over a lower.</summary>
    public int _Priority;

    /// <summary>Seconds of inactivity before each prompt.</summary>
    public float _Interval = 30;

    /// <summary>A key held counts as the player doing something, as a touch does.</summary>
    public bool _ResetOnKeyInput = true;

    /// <summary>The chance, in percent, that a prompt which is due is spoken.</summary>
    public int _PlayProbabilty = 100;

    /// <summary>Receives "OnCoIdlePlay" and "OnCoIdleStop"; this object when empty.</summary>
    public SceneObject? _MessageObject;

    private float mTimer = 30;
    private bool mStopped = true;
    private int mNextPlayIdx;
    private string mDoNotPlay = "";
    private AudioClip? mClip;

    public void StartIdles()
    {
        mStopped = false;
        ResetIdles();
    }

    public void StopIdles() => mStopped = true;

    public void ResetIdles() => mTimer = _Interval;

    public void SetIdleVOs(IEnumerable<AudioClip> clips) => _VOs = [.. clips];

    public virtual void ShuffleIdles() => _VOs.Shuffle();

    /// <summary>Speaks the next prompt now, skipping the one that the help button has just spoken itself.</summary>
    public virtual void OnHelpPressed(string doNotPlayAudio)
    {
        mDoNotPlay = doNotPlayAudio;
        OnIdlePlay();
    }

    public virtual void OnIdlePlay()
    {
        if (_VOs.Count == 0)
            return;
        if (mNextPlayIdx >= _VOs.Count)
            mNextPlayIdx = 0;
        if (mDoNotPlay != "" && mDoNotPlay == _VOs[mNextPlayIdx].Name)
        {
            Advance();
            mDoNotPlay = "";
        }

        if (_PlayProbabilty >= Rand.Range(1, 100))
        {
            mClip = _VOs[mNextPlayIdx];
            SoundChannel.Play(mClip, _Pool, _Priority, false, SceneObject);
            Advance();
        }
        ResetIdles();
    }

    public void OnSnEvent(SoundEvent soundEvent)
    {
        if (soundEvent.mClip != mClip)
            return;
        SceneObject receiver = _MessageObject != null ? _MessageObject : SceneObject;
        if (soundEvent.mType == SoundEventType.PLAY)
            receiver.SendMessage("OnCoIdlePlay", soundEvent);
        else if (soundEvent.mType is SoundEventType.STOP or SoundEventType.END)
            receiver.SendMessage("OnCoIdleStop", soundEvent);
    }

    protected override void OnStart()
    {
        if (_ShuffleVO && _VOs.Count > 1)
            ShuffleIdles();
    }

    protected override void OnUpdate()
    {
        if (mStopped || ResourceManager.pLevelLoading || _VOs.Count == 0)
            return;

        mTimer -= Time.Delta;
        if (_ResetOnKeyInput && DeviceInput.AnyKeyHeld)
            ResetIdles();
        else if (mTimer <= 0)
            OnIdlePlay();
    }

    private void Advance() => mNextPlayIdx = (mNextPlayIdx + 1) % _VOs.Count;
}
