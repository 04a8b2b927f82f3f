/*
 * Shows a mini-game's messages, question, power-up, help speech and game-over banner, and passes
 * clicks and hovers on to one event object through Report. OnUpdate drives what is timed: it first
 * looks the object up by name if need be, then steps the count-down, the timer, the health bar and
 * the game-over delay. A game ends in two stages, as ShowGameOver shrinks the banner and
 * EndScaleTo starts the delay that StepGameOver counts down. Show and Write skip a missing widget,
 * so the calls need no checks of their own.
 */
using System.Globalization;
using ZUVoriv.Audio;
using ZUVoriv.Resource;
using ZUVoriv.Tween;

namespace ZUVoriv.UI;

using Tween = ZUVoriv.Tween.Tween;

/// <summary>A ready-made HUD for small action games. The game drives it, and it answers with messages to one object.</summary>
public partial class UIGameHUD : UI
{
    public UIGameHUDItem _HUDItems = new();

    /// <summary>The name of the object that gets the messages, while the next field is unset.</summary>
    public string _EventObjectName = "";

    /// <summary>
    /// May be set directly, or is filled in by FindEventObject on an update. Reports made while it
    /// is null are dropped.
    /// </summary>
    public SceneObject? _EventObject;

    /// <summary>The level that the back button loads, if any.</summary>
    public string _ExitLevel = "";

    public Color _TextMessageColor = Color.White;

    /// <summary>How far a fading message drifts.</summary>
    public Vector2 _MessageMoveVector;

    /// <summary>0 lets messages fade at once; with any other value they stay.</summary>
    public float _MessageFadeStartTime = 5;

    /// <summary>Seconds that a message takes to fade away.</summary>
    public float _MessageFadeTime = 2;

    /// <summary>Seconds that the game-over banner takes to shrink away.</summary>
    public float _GameOverScaleTime = 1;

    /// <summary>Seconds from <see cref="EndScaleTo"/> to the message "OnGameOver".</summary>
    public float _GameOverDelayTime = 2;

    public AudioClip? _GameOverSound;
    public AudioClip[] _HelpVO = [];

    /// <summary>Play one of the help clips rather than all in turn.</summary>
    public bool _PlayRandomHelpVO;

    /// <summary>
    /// These four name the method called on the event object when the button is clicked, so each
    /// game can choose its own.
    /// </summary>
    public string _BackBtnMessage = "OnExit";
    public string _HelpBtnMessage = "OnHelp";
    public string _SpeakerBtnMessage = "OnSpeakerClick";
    public string _NextBtnMessage = "OnNextClick";

    /// <summary>
    /// Seconds left before "OnGameOver"; zero or less means that no delay is running.
    /// </summary>
    private float mGameOverTimer;

    public virtual void SetTextMessageColor(Color c) => _TextMessageColor = c;

    public virtual void SetTextMessagePosition(float x, float y)
    {
        if (_HUDItems._MessageText is { } message)
        {
            // A drift still running would go on moving the message away from the new position.
            StopTweens(message);
            message.pLocalPosition = new Vector3(x, y, 1);
        }
    }

    public virtual void ShowTextMessage(string mtext)
    {
        // Both the widget and its text label are needed, as the label carries the colour that
        // fades.
        if (_HUDItems._MessageText is not { _Text: { } label } message)
        {
            return;
        }

        // Otherwise the fade and drift of the previous message would carry on with the new text.
        StopTweens(message);
        message.pVisible = true;
        message.pText = mtext;
        // An earlier fade can leave the label transparent, so alpha goes back to 1 whatever alpha
        // _TextMessageColor has.
        label.Color = _TextMessageColor.WithAlpha(1);
        if (_MessageFadeStartTime != 0)
        {
            return;
        }

        Tween.ColorTo(label.SceneObject, label.Color, label.Color.WithAlpha(0), Linear(_MessageFadeTime));
        if (_MessageMoveVector != Vector2.Zero)
        {
            // The drift is relative to where the message stands now: from (10, 100), a vector of
            // (0, 50) ends at (10, 150).
            Vector3 start = message.pLocalPosition;
            Tween.MoveLocalTo(message.SceneObject, start, start + new Vector3(_MessageMoveVector, 0), Linear(_MessageFadeTime));
        }
    }

    public void StartPowerUp()
    {
        Show(_HUDItems._PowerUpItem);
        _HUDItems._PowerUpItem?.pAnim2D?.Play("Still", -1);
    }

    /// <summary>The HUD has one power-up item, so the name is not needed.</summary>
    public virtual void FlashPowerUp(string itemName) => _HUDItems._PowerUpItem?.pAnim2D?.Play("Flash", -1);

    public virtual void StopPowerUp(string itemName)
    {
        Show(_HUDItems._PowerUpItem, false);
        _HUDItems._PowerUpItem?.pAnim2D?.Stop();
    }

    /// <summary>
    /// Either part may be left out: a null sprite hides the icon, and null or empty text hides the
    /// text.
    /// </summary>
    public virtual void SetQuestion(Sprite? sprite, string? text)
    {
        Show(_HUDItems._QuestionGroup);
        Show(_HUDItems._QuestionIcon, sprite != null);
        Show(_HUDItems._QuestionText, !string.IsNullOrEmpty(text));
        Write(_HUDItems._QuestionText, text);
        if (_HUDItems._QuestionIcon != null && sprite != null)
        {
            _HUDItems._QuestionIcon.pSprite = sprite;
        }
    }

    /// <summary>
    /// Does not start the delay before "OnGameOver"; that takes a call to EndScaleTo.
    /// </summary>
    public void ShowGameOver()
    {
        HideButtons();
        if (_HUDItems._GameOver is { } banner)
        {
            banner.pVisible = true;
            Tween.ScaleTo(banner.SceneObject, banner.pLocalScale, Vector3.Zero, Linear(_GameOverScaleTime));
        }

        if (_GameOverSound != null)
        {
            SoundChannel.Play(_GameOverSound, true);
        }
    }

    /// <summary>Starts the delay after which the HUD hides and reports "OnGameOver".</summary>
    public void EndScaleTo(SceneObject? item) => mGameOverTimer = _GameOverDelayTime;

    public void Collect(SceneObject collectObj) => Report("OnCollect", collectObj);

    public void PlayHelpVO()
    {
        if (_HelpVO.Length > 0)
        {
            // A random pick is wrapped in an array of one, so that both cases go through the same
            // Play call.
            AudioClip[] clips = _PlayRandomHelpVO ? [_HelpVO[Rand.Range(0, _HelpVO.Length)]] : _HelpVO;
            SoundChannel.Play(clips, "VO_Pool", 0, true, SceneObject);
        }
    }

    public void PlaySpeakerAnimation()
    {
        if (_HUDItems._SpeakerBtn is { } speaker)
        {
            speaker.pAnim2D?.Play(0);
            // The button takes no input while it animates, so StopSpeakerAnimation has to run
            // before it can be used again. OnSnEvent calls it when the sound stops or ends.
            speaker.pState = WidgetState.NOT_INTERACTIVE;
        }
    }

    public void StopSpeakerAnimation()
    {
        if (_HUDItems._SpeakerBtn is { } speaker)
        {
            speaker.pAnim2D?.Stop();
            speaker.pState = WidgetState.INTERACTIVE;
        }
    }

    /// <summary>A message from the channel that plays the help.</summary>
    public void OnSnEvent(SoundEvent sndEvent)
    {
        if (sndEvent.mType is SoundEventType.STOP or SoundEventType.END or SoundEventType.END_QUEUE)
        {
            StopSpeakerAnimation();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A failed search skips the steps for this frame only, because it also clears the name and
        // the next call then returns true.
        if (FindEventObject())
        {
            TickCountDown();
            StepTimer();
            StepHealthBar();
            StepGameOver();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        // The clicked widget is compared with each button in turn, and a button that the game left
        // out is null and so does not match.
        if (widget == _BackButton)
        {
            Leave();
        }
        else if (widget == _HUDItems._HelpBtn)
        {
            Report(_HelpBtnMessage);
        }
        else if (widget == _HUDItems._SpeakerBtn)
        {
            Report(_SpeakerBtnMessage);
        }
        else if (widget == _HUDItems._NextBtn)
        {
            Report(_NextBtnMessage);
        }

        base.OnClick(widget, eventData);
    }

    protected override void OnHover(UIWidget widget, bool isHovering, PointerEvent eventData)
    {
        base.OnHover(widget, isHovering, eventData);
        // Sent for whichever widget is hovered, with the widget as argument so that the receiver
        // can tell them apart.
        Report(isHovering ? "ProcessHoverEnter" : "ProcessHoverExit", widget);
    }

    private static TweenParam Linear(float seconds) => new(seconds, EaseType.Linear);

    /// <summary>
    /// Both objects are stopped because ShowTextMessage puts the drift on the widget's object and
    /// the fade on its label's.
    /// </summary>
    private static void StopTweens(UIWidget message)
    {
        Tween.Stop(message.SceneObject);
        if (message._Text != null)
        {
            Tween.Stop(message._Text.SceneObject);
        }
    }

    private static void Show(UIWidget? widget, bool visible = true)
    {
        if (widget != null)
        {
            widget.pVisible = visible;
        }
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the player's
    /// locale.
    /// </summary>
    private static void Write(UIWidget? widget, int number) => Write(widget, number.ToString(CultureInfo.InvariantCulture));

    private static void Write(UIWidget? widget, string? text)
    {
        if (widget != null)
        {
            widget.pText = text;
        }
    }

    private void Report(string message, object? argument = null, bool requireReceiver = false)
    {
        if (_EventObject != null)
        {
            _EventObject.SendMessage(message, argument, requireReceiver);
        }
    }

    private bool FindEventObject()
    {
        // No name counts as success, so a HUD without a receiver still runs its timers and health
        // bar.
        if (_EventObject != null || _EventObjectName.Length == 0)
        {
            return true;
        }

        _EventObject = SceneObject.Find(_EventObjectName);
        if (_EventObject == null)
        {
            VTDebug.LogError("Message object " + _EventObjectName + " not found.");
            // Clearing the name keeps the search and the error from being repeated on every frame.
            _EventObjectName = "";
        }

        return _EventObject != null;
    }

    /// <summary>
    /// Used by both the count-down and the game-over banner. After a count-down, OnAnimEnd shows
    /// the back and help buttons again.
    /// </summary>
    private void HideButtons()
    {
        Show(_BackButton, false);
        Show(_HUDItems._HelpBtn, false);
        Show(_HUDItems._FireBtn, false);
    }

    private void Leave()
    {
        pVisible = false;
        // Sent before the level is loaded, so the receiver hears of the exit first. With no exit
        // level, hiding and reporting is all that happens.
        Report(_BackBtnMessage);
        if (_ExitLevel.Length > 0)
        {
            ResourceManager.LoadLevel(_ExitLevel);
        }
    }

    private void StepGameOver()
    {
        if (mGameOverTimer <= 0)
        {
            return;
        }

        mGameOverTimer -= Time.Delta;
        // Reached only while the delay was still above zero, so the report goes out once for each
        // EndScaleTo. A delay of 2 with frames of 0.5 seconds ends on the fourth.
        if (mGameOverTimer <= 0)
        {
            Show(_HUDItems._GameOver, false);
            pVisible = false;
            // Unlike the HUD's other reports, this one asks SendMessage to require a receiver.
            Report("OnGameOver", requireReceiver: true);
        }
    }
}
