/*
 * Displays the text, buttons and place handed to it, and reports presses by name to the object
 * given to SetText. OnClick turns widget names into messages, which Tell sends. Exit and
 * OnYesBtnClick also hide and destroy the board, so it cannot be shown again after them. Until
 * SetText has stored a target, presses go unreported.
 */
using ZUVoriv.UI;

/// <summary>The board of a step tutorial. It shows what it is given, and turns each button into a message.</summary>
public class UITutorialMessageDB : UI
{
    /// <summary>
    /// Sent by name, as are the messages below, so renaming a method on the target means changing
    /// its string here too.
    /// </summary>
    public string _PageExitMsg = "OnGenericInfoBoxExit";
    public string _YesBtnMsg = "OnGenericInfoBoxYes";
    public string _MsgBeforeClosing = "OnGenericInfoBoxExitInit";
    public string _OnNextBtnMsg = "OnNextButtonClicked";
    public string _OnBackBtnMsg = "OnBackButtonClicked";

    /// <summary>A page change, for a target that follows the pages; the board itself never sends it.</summary>
    public string _PageUpdateMsg = "PageUpdated";

    /// <summary>What positioning moves; the whole board when unset.</summary>
    public Transform? _Group;

    private const string NextButton = "BtnHelpNext";
    private const string BackButton = "BtnHelpBack";
    private const string DoneButton = "BtnHelpDone";
    private const string CloseButton = "BtnHelpClose";
    private const string YesButton = "BtnYes";
    private const string NoButton = "BtnNo";
    private const string Title = "TxtHelpHeader";

    private SceneObject? mMessageObject;
    /// <summary>
    /// Holds a place that waits for the next update, and is null when none is due.
    /// </summary>
    private Vector2? mPendingPosition;

    /// <summary>The close button leaves it to the message target whether the board closes.</summary>
    public bool pInitMessageBeforeExit { get; set; }

    public void SetText(SceneObject? inMessageObject, string inDefaultHeader, string inDefaultText)
    {
        // An empty text changes nothing: the old header, text and message target stay.
        if (string.IsNullOrEmpty(inDefaultText))
        {
            return;
        }

        mMessageObject = inMessageObject;
        With(Title, title => (title.pText, title.pVisible) = (inDefaultHeader, true));
        With("uiText", text => text.pText = inDefaultText);
    }

    public void SetButtonsActive(
        bool inBtnNext, bool inBtnBack, bool inBtnYes, bool inBtnNo, bool inBtnDone, bool inBtnClose, string iconName)
    {
        With(NextButton, button => button.pVisible = inBtnNext);
        With(BackButton, button => button.pVisible = inBtnBack);
        With(YesButton, button => button.pVisible = inBtnYes);
        With(NoButton, button => button.pVisible = inBtnNo);
        With(DoneButton, button => button.pVisible = inBtnDone);
        With(CloseButton, button => button.pVisible = inBtnClose);
        // The speaker plays only if a name is given and the icon widget has an animation.
        if (!string.IsNullOrEmpty(iconName) && FindWidget("NPCIcon") is { pAnim2D: { } speaker })
        {
            speaker.Play(iconName);
        }
    }

    /// <summary>
    /// The flag sets state and visibility together; next and back choose which of the two buttons
    /// it touches.
    /// </summary>
    public void SetInteractiveNextBackBtns(bool flag, bool next = true, bool back = true)
    {
        if (next)
        {
            With(NextButton, Switch);
        }

        if (back)
        {
            With(BackButton, Switch);
        }

        void Switch(UIWidget button) =>
            (button.pState, button.pVisible) = (flag ? WidgetState.INTERACTIVE : WidgetState.NOT_INTERACTIVE, flag);
    }

    public void SetIconTexture(Sprite? textureInst) => With("Icon", icon => icon.pSprite = textureInst);

    public void Show(bool inShow) => pVisible = inShow;

    /// <summary>A new board needs the delay, since its canvas has no size until the next frame.</summary>
    public void SetPosition(float px, float py, bool delayFrameCount)
    {
        // An immediate call clears a waiting place, which would otherwise move the board back on
        // the next update.
        mPendingPosition = delayFrameCount ? new Vector2(px, py) : null;
        if (!delayFrameCount)
        {
            Transform moved = _Group != null ? _Group : Transform;
            // Only x and y change; the depth stays as it was.
            moved.Position = new Vector3(px, py, moved.Position.Z);
        }
    }

    public void Exit() => CloseWith(_PageExitMsg);

    public void OnYesBtnClick() => CloseWith(_YesBtnMsg);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (mPendingPosition is { } position)
        {
            // Passing false also clears the waiting place, so it is applied once.
            SetPosition(position.X, position.Y, delayFrameCount: false);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        switch (widget.Name)
        {
            // Has to stand before the next case, which would close the board at once. Done and No
            // close it whatever the property says.
            case CloseButton when pInitMessageBeforeExit:
                Tell(_MsgBeforeClosing);
                break;
            case CloseButton or DoneButton or NoButton:
                Exit();
                break;
            case YesButton:
                OnYesBtnClick();
                break;
            case BackButton:
                Tell(_OnBackBtnMsg);
                break;
            case NextButton or "BtnOk":
                Tell(_OnNextBtnMsg);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Gives up exclusivity before the board goes, whichever way it is destroyed.
        RemoveExclusive();
        base.OnDestroy();
    }

    /// <summary>
    /// A template may lack a widget; the change is then left out.
    /// </summary>
    private void With(string widgetName, Action<UIWidget> change)
    {
        if (FindWidget(widgetName) is { } widget)
        {
            change(widget);
        }
    }

    private void CloseWith(string message)
    {
        Show(false);
        // Sent before the board is destroyed, while the target can still reach it.
        Tell(message);
        Destroy(SceneObject);
    }

    private void Tell(string message)
    {
        // No target is set if the board never got a text. Its exit then goes unheard, and
        // StartNextTutorial calls the tutorial's Exit itself.
        if (mMessageObject != null)
        {
            mMessageObject.SendMessage(message);
        }
    }
}
