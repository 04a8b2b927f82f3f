/*
 * Steers one projector through a playlist that a single index walks, with the projector's origin
 * deciding whether the script list or the address list counts. Init sets origin and output, then
 * Play selects an item and asks the projector to prepare it. Playback of a newly chosen item
 * begins later, when the Prepared handler hooked up in OnCreate calls the projector's Play. The
 * projector's other events are passed on to the callback properties. Init turns the screen's sleep
 * off and OnDestroy lets it return.
 */
namespace ZUVoriv.Video;

/// <summary>Runs a playlist, of scripts or of addresses, on the projector of its object, and keeps the screen awake.</summary>
[Requires(typeof(Projector))]
public class VideoController : Component
{
    private const float TopSpeed = 10;

    public List<VideoScript> _VideoClips = [];
    public List<string> _VideoClipsUrl = [];

    /// <summary>Initialises itself when created, with the projector's own settings.</summary>
    public bool _InitializeOnAwake;

    private int mVideoClipIndex;

    public Action? OnInitialized { get; set; }
    public Action<Projector, string>? OnErrorReceived { get; set; }
    public Action<Projector>? OnEndPointReached { get; set; }
    public Action<Projector>? OnSeekCompleted { get; set; }
    public Action<Projector>? OnStarted { get; set; }

    /// <summary>
    /// Looked up on first use and then kept, so it can be used before OnCreate has run.
    /// </summary>
    public Projector pVideoPlayer => field ??= GetComponent<Projector>()!;
    public bool pIsPlaying => pVideoPlayer.IsPlaying;
    public bool pIsLooping => pVideoPlayer.Loops;
    public bool pIsPrepared => pVideoPlayer.IsPrepared;
    public float pTimeElapsed => pVideoPlayer.Position;

    /// <summary>Whole seconds, rounded down.</summary>
    public int pDuration => (int)pVideoPlayer.Length;

    public float pTimeRemains => pDuration - pTimeElapsed;
    /// <summary>
    /// Position can pass the rounded-down duration, so the clamp matters: 10.4 s of a 10.6 s video
    /// gives 10.4 / 10, held to 1. A duration of zero yields 0 instead of a division by zero.
    /// </summary>
    public float pNormalizedTime => pDuration > 0 ? Math.Clamp(pTimeElapsed / pDuration, 0, 1) : 0;
    public int pClipCount => IsByAddress ? _VideoClipsUrl.Count : _VideoClips.Count;

    /// <summary>Wraps round at both ends of the playlist.</summary>
    public int pVideoClipIndex
    {
        get => mVideoClipIndex;
        // Wrapping jumps to an end and carries no remainder: with three items, 3 and 7 both become
        // 0, and -1 becomes 2.
        set => mVideoClipIndex = value >= pClipCount ? 0 : value < 0 ? pClipCount - 1 : value;
    }

    private bool IsByAddress => pVideoPlayer.Origin == VideoOrigin.Address;

    private float Volume => pVideoPlayer.Soundtrack != null ? pVideoPlayer.Soundtrack.Volume : 0;

    public void Init(VideoOrigin videoSource, VideoOutput videoRenderMode)
    {
        Screen.StaysAwake = true;
        pVideoPlayer.Origin = videoSource;
        pVideoPlayer.Output = videoRenderMode;
        // Raised last, so that handlers find origin and output already set.
        OnInitialized?.Invoke();
    }

    public void Init(VideoOutput videoRenderMode, List<VideoScript>? videoClips)
    {
        // Null keeps the present playlist; an empty list replaces it but leaves the projector's
        // script as it was.
        _VideoClips = videoClips ?? _VideoClips;
        if (videoClips is [var first, ..])
        {
            pVideoPlayer.Script = first;
        }

        Init(VideoOrigin.Script, videoRenderMode);
    }

    public void Init(VideoOutput videoRenderMode, List<string>? videoClipsUrl)
    {
        _VideoClipsUrl = videoClipsUrl ?? _VideoClipsUrl;
        if (videoClipsUrl is [var first, ..])
        {
            pVideoPlayer.Address = first;
        }

        Init(VideoOrigin.Address, videoRenderMode);
    }

    public void Play() => Play(mVideoClipIndex);

    public void Play(string name) => Play(GetClipIndex(name));

    /// <summary>
    /// Resumes the current video if it is paused; starts any other, or one that is playing, from its beginning.
    /// </summary>
    public void Play(int index)
    {
        if (CanResume(index))
        {
            pVideoPlayer.Play();
            return;
        }

        pVideoClipIndex = index;
        if (IsByAddress)
        {
            pVideoPlayer.Address = GetUrlAtIndex(mVideoClipIndex) ?? "";
        }
        else
        {
            pVideoPlayer.Script = GetClipAtIndex(mVideoClipIndex);
        }

        // Stopping first also puts the speed back to 1, so a faster rate does not carry over to
        // the next video.
        Stop();
        PreparePlayer();
    }

    /// <summary>
    /// The index is compared before it wraps. With one item, PlayNextClip asks for 1, which differs
    /// from 0, so the item starts over even when paused.
    /// </summary>
    public bool CanResume(int index) =>
        index == mVideoClipIndex && !pIsPlaying && (IsByAddress ? pVideoPlayer.Address.Length > 0 : pVideoPlayer.Script != null);

    public void PreparePlayer() => pVideoPlayer.Prepare();

    public void Pause() => pVideoPlayer.Pause();

    public void Stop()
    {
        pVideoPlayer.Speed = 1;
        pVideoPlayer.Stop();
    }

    public void PlayNextClip() => Play(mVideoClipIndex + 1);

    public void PlayPreviousClip() => Play(mVideoClipIndex - 1);

    public void Restart()
    {
        if (pIsPrepared)
        {
            Stop();
            pVideoPlayer.Play();
        }
    }

    /// <summary>
    /// Until the projector is prepared, its own value is written back and the request has no
    /// effect.
    /// </summary>
    public void Loop(bool isLooping) => pVideoPlayer.Loops = pIsPrepared ? isLooping : pIsLooping;

    public void Seek(float normalizedTime) => pVideoPlayer.Seek(Math.Clamp(normalizedTime, 0, 1) * pDuration);

    /// <summary>
    /// The argument is an amount of seconds, not a rate: 20 at position 12 lands on 0.
    /// </summary>
    public void Rewind(float rewindSpeed) => pVideoPlayer.Seek(Math.Clamp(pTimeElapsed - rewindSpeed, 0, pDuration));

    /// <summary>
    /// Speed stays within 0 to TopSpeed, so 9.5 plus 1 gives 10; DecreasePlaybackSpeed comes here
    /// with the sign turned.
    /// </summary>
    public void IncreasePlaybackSpeed(float incrementfactor) =>
        pVideoPlayer.Speed = Math.Clamp(pVideoPlayer.Speed + incrementfactor, 0, TopSpeed);

    public void DecreasePlaybackSpeed(float decrementfactor) => IncreasePlaybackSpeed(-decrementfactor);

    public void SetVolume(float val)
    {
        if (pIsPrepared)
        {
            ApplyVolume(val);
        }
    }

    public void IncreaseVolume(float incrementfactor) => ApplyVolume(Volume + incrementfactor);

    public void DecreaseVolume(float decrementfactor) => ApplyVolume(Volume - decrementfactor);

    /// <summary>
    /// Gives the first exact, case-sensitive match, or -1 when there is none.
    /// </summary>
    public int GetClipIndex(string clipName) =>
        IsByAddress ? _VideoClipsUrl.IndexOf(clipName) : _VideoClips.FindIndex(clip => clip.Name == clipName);

    public VideoScript? GetClipAtIndex(int index) => _VideoClips.ElementAtOrDefault(index);

    public string? GetUrlAtIndex(int index) => _VideoClipsUrl.ElementAtOrDefault(index);

    protected override void OnCreate()
    {
        pVideoPlayer.Prepared += player => player.Play();
        // The callback is read when the event fires, so one assigned after creation is still
        // called.
        pVideoPlayer.Started += player => OnStarted?.Invoke(player);
        pVideoPlayer.Sought += player => OnSeekCompleted?.Invoke(player);
        pVideoPlayer.Ended += player => OnEndPointReached?.Invoke(player);
        pVideoPlayer.Failed += OnFailed;
        if (_InitializeOnAwake)
        {
            Init(pVideoPlayer.Origin, pVideoPlayer.Output);
        }
    }

    protected override void OnDestroy() => Screen.StaysAwake = false;

    private void OnFailed(Projector player, string message)
    {
        VTDebug.LogError($"The video {player.Address} cannot be played: {message}");
        OnErrorReceived?.Invoke(player, message);
    }

    private void ApplyVolume(float volume)
    {
        if (pVideoPlayer.Soundtrack != null)
        {
            pVideoPlayer.Soundtrack.Volume = volume;
        }
    }
}
