/*
 * Shows a text with up to four buttons and turns a click into messages. A caller sets the
 * messages, buttons and text after creating the dialog, and OnStart then plays the voice-over and
 * makes the screen exclusive. OnClick looks up the clicked widget's message and sends it to
 * _MessageObject and to the listeners of OnMessageReceived, then does the same with
 * _ButtonClicked. Last, it destroys the dialog if SetDestroyOnClick asked for that.
 */
using ZUVoriv.Audio;

namespace ZUVoriv.UI;

/// <summary>The game's message dialog. Each button sends the message that the caller named for it.</summary>
public class UIGenericDB : UI
{
    public UIButton? _BtnYes;
    public UIButton? _BtnNo;
    public UIButton? _BtnOK;
    public UIButton? _BtnClose;
    public UIWidget _TxtDialog = null!;
    public UIWidget? _TxtTitle;

    /// <summary>A voice-over that plays when the dialog starts.</summary>
    public AudioClip? _DialogVO;

    public string? _YesMessage = "";
    public string? _NoMessage = "";
    public string? _OKMessage = "";
    public string? _CloseMessage = "";

    /// <summary>Sent when an interactive text is clicked.</summary>
    public string? _TextMessage = "";

    /// <summary>Sent after any click.</summary>
    public string? _ButtonClicked = "";

    /// <summary>
    /// Receives each message by SendMessage, so a message must be the name of something that this
    /// object handles. Without an object only the event is raised.
    /// </summary>
    public SceneObject? _MessageObject;

    private bool mDestroyOnClick;
    private SoundChannel? mSoundChannel;

    public event Action<string>? OnMessageReceived;

    public void SetMessage(
        SceneObject? messageObject, string? yesMessage, string? noMessage, string? okMessage, string? closeMessage)
    {
        _MessageObject = messageObject;
        _YesMessage = yesMessage;
        _NoMessage = noMessage;
        _OKMessage = okMessage;
        _CloseMessage = closeMessage;
    }

    /// <summary>Sends a message now. An empty one is not sent.</summary>
    public void SetMessage(string? msg)
    {
        if (string.IsNullOrEmpty(msg))
        {
            return;
        }

        if (_MessageObject != null)
        {
            _MessageObject.SendMessage(msg);
        }

        OnMessageReceived?.Invoke(msg);
    }

    public void SetDestroyOnClick(bool destroy) => mDestroyOnClick = destroy;

    public void SetButtonVisibility(bool yesBtn, bool noBtn, bool okBtn, bool closeBtn)
    {
        ForEachButton(yesBtn, noBtn, okBtn, closeBtn, (button, flagged) => button.pVisible = flagged);
        // Yes is not passed on, so a dialog that shows Yes and No answers Escape with No, and one
        // that shows only Yes keeps the back button it had.
        SetBackButton(noBtn, okBtn, closeBtn);
    }

    /// <summary>Escape answers Close, else OK, else No, and never Yes.</summary>
    public void SetBackButton(bool noBtn, bool okBtn, bool closeBtn) =>
        _BackButton = closeBtn ? _BtnClose : okBtn ? _BtnOK : noBtn ? _BtnNo : _BackButton;

    public void SetButtonDisabled(bool disable, bool yesBtn, bool noBtn, bool okBtn, bool closeBtn)
    {
        WidgetState state = disable ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        // A button that is not flagged gets its own state back, so it stays as it was.
        ForEachButton(yesBtn, noBtn, okBtn, closeBtn, (button, flagged) => button.pState = flagged ? state : button.pState);
        if (!disable)
        {
            // Only enabling picks the back button again; disabling leaves it alone.
            SetBackButton(noBtn, okBtn, closeBtn);
        }
    }

    public void SetTitle(string text)
    {
        if (_TxtTitle != null)
        {
            _TxtTitle.pText = text;
        }
    }

    public void SetText(string? text, bool interactive = false)
    {
        _TxtDialog.pText = text;
        _TxtDialog.pState = interactive ? WidgetState.INTERACTIVE : WidgetState.NOT_INTERACTIVE;
    }

    public void SetTextByID(int inTextID, string defaultText, bool interactive = false) =>
        SetText(StringTable.GetStringData(inTextID, defaultText), interactive);

    /// <summary>
    /// The clip is read in OnStart, so it has to be set before then to be heard.
    /// </summary>
    public void SetClip(AudioClip? clip) => _DialogVO = clip;

    public void Destroy() => Destroy(SceneObject);

    /// <summary>Closes a dialog that closes on clicks, if the name is that of one of its buttons or of its text.</summary>
    public void Destroy(string widgetName)
    {
        // Widgets are matched by name, not by reference, so another widget that shares a closer's
        // name closes the dialog too.
        UIWidget?[] closers = [_BtnYes, _BtnNo, _BtnOK, _BtnClose, _TxtDialog];
        if (mDestroyOnClick && closers.Any(widget => widget != null && widget.Name == widgetName))
        {
            Destroy();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // On iOS the two buttons trade places, which needs both of them; their messages stay with
        // them.
        if (PlatformUtil.IsiOS() && _BtnYes != null && _BtnNo != null)
        {
            (_BtnYes.pLocalPosition, _BtnNo.pLocalPosition) = (_BtnNo.pLocalPosition, _BtnYes.pLocalPosition);
        }

        if (_DialogVO != null)
        {
            mSoundChannel = SoundChannel.Play(_DialogVO, "VO_Pool", true, SceneObject);
        }

        SetExclusive();
    }

    protected override void OnDisable() => RemoveExclusive();

    protected override void OnDestroy()
    {
        // The channel is stopped only while it still holds this dialog's clip, so that a different
        // sound playing on it by now is not cut off.
        if (mSoundChannel != null && SoundChannel.ClipCompare(mSoundChannel.pClip, _DialogVO))
        {
            mSoundChannel.Stop();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // The widget's own message goes first, then the general one, and destruction comes last,
        // so receivers run before the dialog is told to go.
        SetMessage(GetMessageOf(widget));
        SetMessage(_ButtonClicked);
        if (widget != null)
        {
            Destroy(widget.Name);
        }
    }

    /// <summary>
    /// A widget that is none of these gives null, which SetMessage drops; _ButtonClicked is still
    /// sent for it.
    /// </summary>
    private string? GetMessageOf(UIWidget widget) =>
        widget == _BtnYes ? _YesMessage
        : widget == _BtnNo ? _NoMessage
        : widget == _BtnOK ? _OKMessage
        : widget == _BtnClose ? _CloseMessage
        : widget == _TxtDialog ? _TextMessage
        : null;

    /// <summary>
    /// Pairs each button with its flag and skips those that the template lacks, so callers may pass
    /// true for a missing button.
    /// </summary>
    private void ForEachButton(bool yes, bool no, bool ok, bool close, Action<UIButton, bool> action)
    {
        (UIButton?, bool)[] buttons = [(_BtnYes, yes), (_BtnNo, no), (_BtnOK, ok), (_BtnClose, close)];
        foreach ((UIButton? button, bool flagged) in buttons)
        {
            if (button != null)
            {
                action(button, flagged);
            }
        }
    }
}
