/*
 * Drives a video's controls on top of a VideoController, which does the playing. Clicks and
 * sliders become calls on the controller, while OnUpdate reads its time back into the slider and
 * labels. OnUpdate also runs the idle timer: input wakes the controls, and in full screen a
 * playing video without input lets them slide away. DoFullScreen switches the two displays, and
 * UpdateControlPosition puts the bar in the place that mFullScreen calls for, so the flag must be
 * set first.
 */
using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace ZUVoriv.Video;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>A video's picture and controls. In full screen the controls slide away while nobody touches anything.</summary>
public class UIVideoController : UI.UI
{
    private const float SpeedStep = 0.15f;

    /// <summary>Checked while the video plays.</summary>
    public UIToggleButton _PlayPauseToggleButton = null!;

    public UIButton _PlaybackSpeedUp = null!;
    public UIButton _PlaybackSpeedDown = null!;
    public UIButton _NextButton = null!;
    public UIButton _PrevButton = null!;
    public UIToggleButton _FullScreenButton = null!;
    public UIButton _CloseButton = null!;
    public VideoSlider _ProgressSlider = null!;
    public Slider? _VolumeSlider;
    public Label? _TimeElapsedText;
    public Label? _TimeRemainText;
    public SceneObject _DefaultScreenDisplay = null!;
    public SceneObject _FullScreenDisplay = null!;
    public VideoController _VideoController = null!;

    /// <summary>Modal whenever it shows, and not only in full screen.</summary>
    public bool _SetExclusive;

    /// <summary>The bar of controls, and the places that it slides between in full screen.</summary>
    private SceneObject m_ControlsAnchor = null!;

    private SceneObject m_ControlsAnchorFullScreen = null!;
    private SceneObject m_ControlsAnchorOffscreen = null!;

    /// <summary>The bar's backdrop in full screen. Its height is the bar's.</summary>
    private RectTransform m_ControlsBackground = null!;

    private TweenParam m_ControlsTweenParam = new(0.3f);
    /// <summary>
    /// Counted down by Time.Delta: at 0.5 an update, the controls go on the tenth idle update.
    /// </summary>
    private float m_ControlsHideDuration = 5;

    private bool mFullScreen;
    private Vector3 mControlsLocalPositionNormalScreen;
    private float mControlsHideTimer;
    private bool mControlsVisible = true;
    private Vector2 mLastMousePosition;
    /// <summary>
    /// The whole seconds last written to the labels; -1 stands for nothing shown yet, so that the
    /// first pair is written.
    /// </summary>
    private (int Gone, int Left) mShownSeconds = (-1, -1);

    public Action<Projector>? OnVideoPlayerClosed { get; set; }
    public Action? OnNextButtonClicked { get; set; }
    public Action? OnPrevButtonClicked { get; set; }

    public bool IsFullScreen() => mFullScreen;

    public int GetClipCount() => _VideoController.pClipCount;

    public void DoFullScreen(bool fullScreen)
    {
        // The button is set here as well, so that it stays right when the call does not come from
        // a click, as in StopVideoPlayer.
        mFullScreen = _FullScreenButton.pChecked = fullScreen;
        _FullScreenDisplay.SetActive(fullScreen);
        _DefaultScreenDisplay.SetActive(!fullScreen);
        // In full screen going back leaves full screen; otherwise it closes the video.
        _BackButton = fullScreen ? _FullScreenButton : _CloseButton;
        m_ControlsBackground.SceneObject.SetActive(fullScreen);
        mControlsHideTimer = m_ControlsHideDuration;
        UpdateControlPosition(true);
        // With _SetExclusive the panel's visibility decides this, and leaving full screen must not
        // end it.
        if (!_SetExclusive)
        {
            ExclusiveWhile(fullScreen);
        }
    }

    public void StopVideoPlayer()
    {
        // Leaves full screen first, so that the displays, the bar and the back button are in their
        // normal state at the next showing.
        if (mFullScreen)
        {
            DoFullScreen(false);
        }

        _VideoController.Stop();
        pVisible = false;
        OnVideoPlayerClosed?.Invoke(_VideoController.pVideoPlayer);
    }

    public void UpdateVolume()
    {
        if (_VolumeSlider != null)
        {
            _VideoController.SetVolume(_VolumeSlider.Fraction);
        }
    }

    /// <summary>
    /// With three clips, index 0 enables only next, index 1 both and index 2 only previous.
    /// </summary>
    public void UpdateVideoNavigationButtons() =>
        UpdateVideoNavigationButtons(
            _VideoController.pVideoClipIndex >= 1, _VideoController.pVideoClipIndex < GetClipCount() - 1);

    public void UpdateVideoNavigationButtons(bool enablePrev, bool enableNext)
    {
        _PrevButton.pState = enablePrev ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        _NextButton.pState = enableNext ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _VideoController.OnInitialized += VideoControllerInitialized;
        // Reads the player's state instead of just unchecking, so that a video that plays on stays
        // checked.
        _VideoController.pVideoPlayer.Ended += player => _PlayPauseToggleButton.pChecked = player.IsPlaying;
        _ProgressSlider.pOnSliderDrag += _VideoController.Seek;
        if (_VolumeSlider != null)
        {
            _VolumeSlider.Changed.Raised += _ => UpdateVolume();
        }

        if (_SetExclusive)
        {
            SetExclusive();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Taken while the bar is in its normal place, since UpdateControlPosition returns it here
        // outside full screen.
        mControlsLocalPositionNormalScreen = m_ControlsAnchor.Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_VideoController.pIsPrepared)
        {
            ShowProgress();
        }

        // Any input refills the timer. It runs down only in full screen with the controls showing
        // and the video playing, since the subtraction is the last condition; a pause therefore
        // holds it.
        bool hasMouseMoved = DeviceInput.MousePosition != mLastMousePosition;
        mLastMousePosition = DeviceInput.MousePosition;
        if (hasMouseMoved || DeviceInput.AnyKeyHeld || DeviceInput.Touches.Count > 0)
        {
            WakeControls();
        }
        else if (mFullScreen && mControlsVisible && _PlayPauseToggleButton.pChecked && (mControlsHideTimer -= Time.Delta) <= 0)
        {
            UpdateControlPosition(false);
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (_SetExclusive)
        {
            ExclusiveWhile(newVisible);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _PlayPauseToggleButton)
        {
            PlayOrPause();
        }
        else if (widget == _FullScreenButton)
        {
            DoFullScreen(!mFullScreen);
        }
        else if (widget == _PlaybackSpeedUp || widget == _PlaybackSpeedDown)
        {
            _VideoController.IncreasePlaybackSpeed(widget == _PlaybackSpeedUp ? SpeedStep : -SpeedStep);
        }
        else if (widget == _NextButton)
        {
            StepPlaylist(1, OnNextButtonClicked);
        }
        else if (widget == _PrevButton)
        {
            StepPlaylist(-1, OnPrevButtonClicked);
        }
        else if (widget == _CloseButton)
        {
            StopVideoPlayer();
        }
    }

    private static void ShowTime(Label? label, int seconds)
    {
        if (label != null)
        {
            label.Text = StringUtil.FormatTimeMMSS(seconds, ":");
        }
    }

    private void VideoControllerInitialized()
    {
        // Forces the labels to be written for the new video, even when its seconds equal the last
        // ones shown.
        mShownSeconds = (-1, -1);
        if (_VideoController.pVideoPlayer.PlaysAtOnce)
        {
            _PlayPauseToggleButton.pChecked = true;
            _VideoController.Play();
        }

        // With a single clip the buttons keep the state they have, which an owner can set through
        // the other overload.
        if (GetClipCount() > 1)
        {
            UpdateVideoNavigationButtons();
        }
    }

    private void PlayOrPause()
    {
        if (_PlayPauseToggleButton.pChecked)
        {
            _VideoController.Play();
        }
        else
        {
            _VideoController.Pause();
        }
    }

    private void StepPlaylist(int step, Action? listeners)
    {
        if (GetClipCount() > 1)
        {
            _VideoController.Play(_VideoController.pVideoClipIndex + step);
            UpdateVideoNavigationButtons();
        }

        // Listeners are told even when there is no playlist to step through, so an owner can move
        // on by itself.
        listeners?.Invoke();
    }

    private void ShowProgress()
    {
        // The slider moves at each call, the labels only when a whole second changes. Both numbers
        // are cut down: 12.7 of 60 gives 12 and 47.
        _ProgressSlider.pSliderPosition = _VideoController.pNormalizedTime;
        (int Gone, int Left) seconds =
            ((int)_VideoController.pTimeElapsed, (int)(_VideoController.pDuration - _VideoController.pTimeElapsed));
        if (seconds != mShownSeconds)
        {
            mShownSeconds = seconds;
            ShowTime(_TimeElapsedText, seconds.Gone);
            ShowTime(_TimeRemainText, seconds.Left);
        }
    }

    private void WakeControls()
    {
        mControlsHideTimer = m_ControlsHideDuration;
        if (!mControlsVisible)
        {
            UpdateControlPosition(true);
        }
    }

    private void UpdateControlPosition(bool showControls)
    {
        mControlsVisible = showControls;
        // An earlier slide would go on moving the bar, so it is stopped first.
        Tween.Stop(m_ControlsAnchor);
        if (!mFullScreen)
        {
            m_ControlsAnchor.Transform.LocalPosition = mControlsLocalPositionNormalScreen;
            return;
        }

        // A backdrop of height 100 at scale 0.5 gives 50: the bar is shown 25 above the
        // full-screen anchor and hidden 50 below the offscreen one.
        Vector3 height = Vector3.UnitY * m_ControlsBackground.Rect.Height * m_ControlsBackground.WorldScale.Y;
        Vector3 target = showControls
            ? m_ControlsAnchorFullScreen.Transform.Position + height / 2
            : m_ControlsAnchorOffscreen.Transform.Position - height;
        // Starts from where the bar is now, so that a slide reversed midway does not jump.
        Tween.MoveTo(m_ControlsAnchor, m_ControlsAnchor.Transform.Position, target, m_ControlsTweenParam);
    }
}
