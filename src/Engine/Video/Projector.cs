/*
 * Runs a scripted video from preparation to its end and reports each stage through events. Prepare
 * takes the script at hand or starts a download that OnUpdate collects; a usable script from
 * either goes to SetUp, which builds the stage and shows the first frame. After that Show keeps
 * position, picture and caption together, whether the time comes from Play, Seek or the per-frame
 * Advance. Jumps go through MoveTo, which realigns the soundtrack as well, and Stop takes
 * everything down again.
 */
using System.Text.Json;
using WildQuarters.Engine.Audio;
using WildQuarters.Engine.Gui;
using WildQuarters.Engine.Net;
using WildQuarters.Engine.Rendering;

namespace WildQuarters.Engine.Video;

/// <summary>Plays a <see cref="VideoScript"/>. It must be prepared first, and stopping it undoes that.</summary>
public sealed class Projector : Component
{
    public VideoOrigin Origin;
    public VideoScript? Script;
    public string Address = "";
    public VideoOutput Output;

    /// <summary>The size in pixels of the picture that is drawn into a texture.</summary>
    public Vector2 Resolution = new(1024, 576);

    /// <summary>Everything that shows that texture.</summary>
    public List<RawImage> Displays = [];

    /// <summary>Every label that shows the captions.</summary>
    public List<Label> Captions = [];

    /// <summary>Plays its own clip while the video runs, in step with it.</summary>
    public AudioSource? Soundtrack;

    /// <summary>Asks whoever controls it to start each video without waiting for the viewer.</summary>
    public bool PlaysAtOnce;

    public bool Loops;

    private RenderTexture? mPicture;
    private Transfer? mDownload;
    /// <summary>
    /// The script on stage, held apart from Script so that assigning a new one there changes
    /// nothing until the next Prepare.
    /// </summary>
    private VideoScript? mShown;
    private VideoStage? mStage;

    public event Action<Projector>? Prepared;
    public event Action<Projector>? Started;
    public event Action<Projector>? Sought;
    public event Action<Projector>? Ended;
    public event Action<Projector, string>? Failed;

    public bool IsPrepared => mStage != null;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the start.</summary>
    public float Position { get; private set; }

    public float Length => mShown != null ? mShown.Length : 0;

    public float Speed { get; set; } = 1;

    public void Prepare()
    {
        Stop();
        if (Origin == VideoOrigin.Script)
        {
            SetUp(Script);
        }
        else
        {
            mDownload = Transfer.Get(Address);
            mDownload.Send();
        }
    }

    /// <summary>Goes on from where it stands, or from the start once it has ended.</summary>
    public void Play()
    {
        // An unprepared projector is only prepared here; playback needs another call once Prepared
        // has been raised. A call during a download starts it afresh, since Prepare begins with
        // Stop.
        if (!IsPrepared)
        {
            Prepare();
            return;
        }

        // Set before MoveTo, because SyncSoundtrack reads it to decide whether the clip should
        // sound.
        IsPlaying = true;
        MoveTo(Position < Length ? Position : 0);
        Started?.Invoke(this);
    }

    public void Pause()
    {
        IsPlaying = false;
        SyncSoundtrack();
    }

    public void Stop()
    {
        // Pausing clears IsPlaying, so that OnUpdate does not advance a stage that is gone.
        Pause();
        mDownload?.Abort();
        mStage?.Strike();
        (mDownload, mStage, mShown, Position) = (null, null, null, 0);
        ShowCaption("");
    }

    public void Seek(float seconds)
    {
        if (IsPrepared)
        {
            MoveTo(Math.Clamp(seconds, 0, Length));
            Sought?.Invoke(this);
        }
    }

    protected override void OnCreate()
    {
        // Resolution and Displays are read only here, so later changes to them do not reach the
        // texture.
        mPicture = new RenderTexture((int)Resolution.X, (int)Resolution.Y);
        Displays.ForEach(display => display.Texture = mPicture);
    }

    protected override void OnUpdate()
    {
        if (mDownload is { IsDone: true } download)
        {
            // Cleared before Receive, since a handler of Prepared or Failed may call Prepare,
            // whose new download would be lost if the field were emptied afterwards.
            mDownload = null;
            Receive(download);
        }
        else if (IsPlaying)
        {
            Advance(Time.RealDelta * Speed);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Destroy(mPicture);

    private void Receive(Transfer download)
    {
        if (download.Error != null)
        {
            Failed?.Invoke(this, download.Error);
            return;
        }

        try
        {
            SetUp(VideoScript.Parse(download.Text ?? ""));
        }
        catch (JsonException error)
        {
            Failed?.Invoke(this, error.Message);
        }
    }

    private void SetUp(VideoScript? script)
    {
        // A positive length also means that ShotAt has a shot to return. Scenery, unlike the
        // actor, may be missing.
        if (script == null || script.Length <= 0 || Bundle.BuiltIn.Get<SceneObject>(script.Actor) is not { } actor)
        {
            Failed?.Invoke(this, "The video has nothing to show.");
            return;
        }

        mShown = script;
        mStage = new VideoStage(
            actor, Bundle.BuiltIn.Get<SceneObject>(script.Scenery), Output == VideoOutput.Texture ? mPicture : null);
        Show(0);
        Prepared?.Invoke(this);
    }

    private void Advance(float seconds)
    {
        Show(MathF.Min(Position + seconds, Length));
        if (Soundtrack != null)
        {
            Soundtrack.Pitch = Speed;
        }

        // With position 9.9, length 10 and a step of 0.2, the position was cut to 10, which counts
        // as the end. A looping video goes back to 0, drops the excess 0.1 and raises Ended on
        // each pass.
        if (Position >= Length)
        {
            IsPlaying = Loops;
            MoveTo(Loops ? 0 : Length);
            Ended?.Invoke(this);
        }
    }

    private void MoveTo(float position)
    {
        Show(position);
        SyncSoundtrack();
    }

    private void Show(float position)
    {
        Position = position;
        VideoShot shot = mShown!.ShotAt(position, out float seconds);
        mStage!.Show(shot, seconds);
        ShowCaption(shot.Caption);
    }

    private void ShowCaption(string caption)
    {
        foreach (Label label in Captions)
        {
            label.Text = caption;
        }
    }

    private void SyncSoundtrack()
    {
        if (Soundtrack == null || Soundtrack.Clip == null)
        {
            return;
        }

        Soundtrack.Stop();
        if (IsPlaying)
        {
            Soundtrack.Play();
            // A clip shorter than the video wraps round: at position 25, a clip of 10 seconds
            // resumes at 5.
            Soundtrack.PlaybackTime = Position % Soundtrack.Clip.Length;
        }
    }
}
