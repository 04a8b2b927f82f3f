/*
 * Lets the player pick from a list of videos, plays the choice and claims its reward when it is
 * first watched to the end. InitVideos hands over the list, and the widgets are filled in the next
 * update after the panel comes on. The play button or a menu selection leads to PlayVideo, which
 * gets a player ready on first use and keeps it. The player's callbacks then report the start, the
 * end, closing and the previous and next buttons. List, menu and player meet in mCurrentIndex,
 * which must point at a video before it is played.
 */
using ZUVoriv.Audio;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.Video;

namespace WQZoo;

/// <summary>
/// Offers a species' videos, by one button or in a menu; plays them; and claims each one's reward at its first end.
/// </summary>
public class UIVideos : UI
{
    private const string MusicPool = "Music_Pool";
    private const string RewardMark = "IconReward";

    /// <summary>Only on the panel for several videos.</summary>
    public UIMenu? _VideosMenu;

    /// <summary>The address of the player's template, loaded when the panel has no player of its own.</summary>
    public string _VideoPlayerPath = "";

    public VideoOutput _VideoRenderMode;

    /// <summary>
    /// The panel's own player, which is preferred to loading one from the path.
    /// </summary>
    private SceneObject? m_VideoPlayer;

    /// <summary>Only on the panel for one video.</summary>
    private UIWidget? m_PlayBtn;

    private Label m_TxtVideoName = null!;
    private UIVideoRewards? m_UIVideoRewards;

    private List<VideoInfo> mVideos = [];
    private bool mFFCVideos;
    private int mCurrentIndex;
    /// <summary>
    /// Asks the next update to fill the widgets, and stays set until there is a video to show.
    /// </summary>
    private bool mNeedsFilling;
    /// <summary>
    /// The menu row last picked, kept so that its reward mark can be hidden; null on the panel for
    /// one video.
    /// </summary>
    private UIWidget? mSelectedWidget;
    private VideoController? mVideoController;
    private UIVideoController? mUIVideoController;

    /// <summary>
    /// Null when the list is empty or the index lies outside it.
    /// </summary>
    private VideoInfo? CurrentVideo => mVideos.ElementAtOrDefault(mCurrentIndex);

    /// <summary>
    /// Both controllers are set together in OnPlayerLoaded, so this one check covers both.
    /// </summary>
    public bool IsInitialized() => mUIVideoController != null;

    public void InitVideos(List<VideoInfo> videos, bool isFFCVideos)
    {
        mVideos = videos;
        mFFCVideos = isFFCVideos;
        mCurrentIndex = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        mNeedsFilling = true;
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        // Hiding the panel doesn't cancel a filling that is still due.
        mNeedsFilling |= newVisible;
    }

    /// <summary>Filled here, when a panel that has only just been switched on has all its widgets ready.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mNeedsFilling && CurrentVideo is { } video)
        {
            mNeedsFilling = false;
            SetUpPlayButton(video);
            BuildMenu();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SoundChannel.StopPool("VO_Pool");
        // A player that is already hidden needs no stopping.
        if (mUIVideoController != null && mUIVideoController.pVisible)
        {
            mUIVideoController.StopVideoPlayer();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mVideoController != null)
        {
            Destroy(mVideoController.SceneObject);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_PlayBtn && CurrentVideo is { IsLocked: false } video)
        {
            PlayVideo(video);
        }
        else if (widget == _BackButton)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        // A cleared selection leaves the index and the last row as they were, for the steps that
        // follow a video's end.
        if (widget == null || widget.pData is not VideoInfo video)
        {
            return;
        }

        mSelectedWidget = widget;
        // Set before playing, because OnVideoCompleted claims the reward for whatever video the
        // index points at.
        SetCurrentVideoIndex(mVideos.IndexOf(video));
        if (!video.IsLocked)
        {
            PlayVideo(video);
        }
    }

    /// <summary>The player may step back from any video but the first, and on to a next one that is open.</summary>
    public void SetCurrentVideoIndex(int index)
    {
        mCurrentIndex = index;
        if (mUIVideoController != null)
        {
            // With three videos of which the third is locked, index 1 allows a step back but none
            // on. After the last video there is no element, so the next button is off as well.
            mUIVideoController.UpdateVideoNavigationButtons(
                index > 0, mVideos.ElementAtOrDefault(index + 1) is { IsLocked: false });
        }
    }

    private static void ShowMark(UIWidget? widget, string mark, bool show)
    {
        if (widget != null && widget.FindWidget(mark) is { } icon)
        {
            icon.pVisible = show;
        }
    }

    private static void Describe(UIWidget widget, VideoInfo video)
    {
        ShowMark(widget, "IconLock", video.IsLocked);
        ShowMark(widget, "IconPlay", !video.IsLocked);
        ShowMark(widget, RewardMark, !video.IsLocked && !video.IsWatched);
        widget.SetImage(video.IconUrl);
    }

    private static void RestoreMusic() => SoundChannel.SetVolumeForPool(SoundChannel.pMusicGroupVolume, MusicPool);

    private void SetUpPlayButton(VideoInfo video)
    {
        if (m_PlayBtn != null)
        {
            m_PlayBtn.pVisible = true;
            Describe(m_PlayBtn, video);
        }
    }

    private void BuildMenu()
    {
        if (_VideosMenu == null)
        {
            return;
        }

        if (_VideosMenu.TryGetComponent(out UpdateScrollMenuForAspectRatio? layout))
        {
            layout.UpdateUI();
        }

        _VideosMenu.ClearChildren();
        foreach (VideoInfo video in mVideos)
        {
            UIWidget row = _VideosMenu.AddWidget("Video");
            row.SceneObject.SetActive(true);
            // A null or empty name falls back to "Video".
            row.pText = video.VideoName is { Length: > 0 } title ? title : "Video";
            // OnSelected reads the video back from here to find its index and play it.
            row.pData = video;
            row.pState = video.IsLocked ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;
            Describe(row, video);
        }

        // Goes through the same selection as a player's pick, so the first video starts by itself
        // unless it is locked.
        Select(0);
    }

    /// <summary>
    /// The previous and next buttons come here too; without a menu they do nothing.
    /// </summary>
    private void Select(int index)
    {
        if (_VideosMenu != null && _VideosMenu.GetWidgetAt(index) is { } row)
        {
            _VideosMenu.pSelectedWidget = row;
        }
    }

    private void PlayVideo(VideoInfo video)
    {
        if (IsInitialized())
        {
            StartPlayer(video);
        }
        else if (m_VideoPlayer != null)
        {
            OnPlayerLoaded(m_VideoPlayer, video);
        }
        else
        {
            // The video travels along as user data, since the player is ready only when the
            // callback comes.
            ObjectPrefabLoader.Load(_VideoPlayerPath, OnPlayerLoaded, userData: video);
        }
    }

    private void OnPlayerLoaded(SceneObject? player, object? video)
    {
        // The controllers stay null, so the next attempt to play loads again.
        if (player == null)
        {
            return;
        }

        player.SetActive(true);
        mVideoController = player.GetComponent<VideoController>()!;
        // The callbacks are in place before StartPlayer, so the first start is heard too.
        mVideoController.OnEndPointReached = _ => OnVideoCompleted();
        mVideoController.OnStarted = _ => OnVideoStarted();
        mUIVideoController = player.GetComponentInChildren<UIVideoController>()!;
        mUIVideoController.OnVideoPlayerClosed = _ => OnVideoEnded();
        mUIVideoController.OnPrevButtonClicked = () => Select(mCurrentIndex - 1);
        mUIVideoController.OnNextButtonClicked = () => Select(mCurrentIndex + 1);
        StartPlayer((VideoInfo)video!);
    }

    private void StartPlayer(VideoInfo video)
    {
        mVideoController!.Stop();
        mVideoController.pVideoPlayer.PlaysAtOnce = true;
        // Shown before the video is set up, because OnVideoStarted stops a fun-fact video whose
        // controls are hidden.
        mUIVideoController!.pVisible = true;
        mVideoController.Init(_VideoRenderMode, [video.pVideoUrl]);
        // The index doesn't change, but on the first play the controls did not exist when it was
        // set, so their buttons are brought up to date here.
        SetCurrentVideoIndex(mCurrentIndex);
        m_TxtVideoName.SceneObject.SetActive(true);
        m_TxtVideoName.Text = video.VideoName;
        if (m_PlayBtn != null)
        {
            m_PlayBtn.pVisible = false;
        }
    }

    private void OnVideoStarted()
    {
        // A fun-fact video that starts only after its controls were closed is stopped, and the
        // music plays on.
        if (mFFCVideos && !mUIVideoController!.pVisible)
        {
            mVideoController!.Stop();
        }
        else
        {
            // Silenced here; both the end of the video and the closing of the player bring the
            // volume back.
            SoundChannel.SetVolumeForPool(0, MusicPool);
        }
    }

    private void OnVideoEnded()
    {
        RestoreMusic();
        m_TxtVideoName.SceneObject.SetActive(false);
        if (_VideosMenu != null)
        {
            _VideosMenu.pSelectedWidget = null;
        }
        else if (IsActiveAndEnabled && CurrentVideo is { } video)
        {
            SetUpPlayButton(video);
        }
    }

    private void OnVideoCompleted()
    {
        if (mUIVideoController!.IsFullScreen())
        {
            mUIVideoController.DoFullScreen(false);
        }

        RestoreMusic();
        // The stored card decides, not the video's own flag. It is marked only once the reward has
        // been paid, so watching again after a failed claim asks again.
        if (CurrentVideo is { } video && !FunFactCardManager.IsVideoWatched(video.AnimalCategory, video.VideoLevel))
        {
            video.IsWatched = true;
            ShowMark(mSelectedWidget, RewardMark, false);
            UICursorManager.ShowExclusiveLoadingGear(true);
            FunFactCardService.GetVideoReward(new VideoRewardRequest(video.AnimalCategory, video.VideoLevel), OnVideoReward);
        }
    }

    private void OnVideoReward(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // Hidden before the answer is looked at, so that a failure doesn't leave the loading gear
        // up.
        UICursorManager.ShowExclusiveLoadingGear(false);
        // The service has already applied the rewards; here they are only shown.
        if (response is VideoRewardResponse { RewardedItems: { Count: > 0 } rewards } && m_UIVideoRewards != null)
        {
            m_UIVideoRewards.ShowRewards(rewards);
        }
    }
}
