/*
 * Shows the HUD's message box, its short instant messages and the tutorial's layers. The message
 * box and the tutorial message lock the other controls while they are up and unlock them on
 * closing; instant messages, instructions and the overlay only fade and leave input alone. Unlock
 * takes full effect at the next update, when the current state is applied again. The fades go
 * through the records in mFades, whose targets tell whether a group is showing.
 */
using System.Collections;

namespace ZERezedAD;

public sealed partial class UI
{
    private const float cInstantMessageDuration = 1.5f;

    /// <summary>A box with two answers uses the outer buttons, and a box with one the middle.</summary>
    public CanvasGroup MessageBox = null!;
    public Label MessageBoxMessage = null!;
    public Button MessageBoxButton0 = null!;
    public Button MessageBoxButton1 = null!;
    public Button MessageBoxButton2 = null!;
    public Toggle MessageBoxTutorialOption = null!;

    public CanvasGroup InstantMessage = null!;

    public CanvasGroup TutorialMessageRoot = null!;
    public Image TutorialMessageBackground = null!;
    public Label TutorialMessage = null!;
    public CanvasGroup TutorialInstructionRoot = null!;
    public Label TutorialInstruction = null!;
    public CanvasGroup TutorialOverlayRoot = null!;
    public Image TutorialArrow = null!;
    public CanvasGroup TutorialCheatButton = null!;

    /// <summary>Where an element is lifted to, above the dimming. Its usual parent must fill the screen, as this does.</summary>
    public CanvasGroup TutorialHighlightRoot = null!;

    private Routine? mInstantMessageRoutine;

    public delegate void OnMessageBox();

    public delegate void OnMessageBoxButton();

    public event OnMessageBox? OnMessageBoxOpened;

    /// <summary>
    /// The second answer, button1Label with its callback, goes to MessageBoxButton2;
    /// MessageBoxButton1 is the middle one and stays hidden here.
    /// </summary>
    public void MessageBox2(
        string message, string button0Label, string button1Label, OnMessageBoxButton? button0Callback,
        OnMessageBoxButton? button1Callback,
        bool hasTutorialOption)
    {
        SetUpAnswer(MessageBoxButton0, button0Label, button0Callback);
        SetUpAnswer(MessageBoxButton1, null, null);
        SetUpAnswer(MessageBoxButton2, button1Label, button1Callback);
        OpenMessageBox(message, hasTutorialOption);
    }

    public void MessageBoxOK(string message, OnMessageBoxButton? buttonCallback)
    {
        SetUpAnswer(MessageBoxButton0, null, null);
        SetUpAnswer(MessageBoxButton1, "OK", buttonCallback);
        SetUpAnswer(MessageBoxButton2, null, null);
        OpenMessageBox(message, hasTutorialOption: false);
    }

    /// <summary>
    /// The tutorial option keeps its value on closing, so an answer's callback can still read it.
    /// If that callback opens another box, its Lock cancels the refresh that Unlock has just asked
    /// for.
    /// </summary>
    public void CloseMessageBox()
    {
        SetCanvasGroupEnabled(MessageBox, false);
        Unlock();
    }

    /// <summary>A message that is already showing takes the new text but keeps its time.</summary>
    public void ShowInstantMessage(string message, float messageDuration)
    {
        LabelIn(InstantMessage).Text = message;
        // Counts as showing until its fade-out begins. With 1.5 s, a text set after 1 s is gone
        // half a second later, while one set during the fade-out starts a full new run.
        if (!IsShowing(InstantMessage))
        {
            StopRoutine(mInstantMessageRoutine);
            mInstantMessageRoutine = StartRoutine(InstantMessageRoutine(messageDuration));
        }
    }

    public void HideInstantMessage()
    {
        // Ends the wait as well, so that its later fade-out can't cut into another message.
        StopRoutine(mInstantMessageRoutine);
        SetCanvasGroupVisible(InstantMessage, false);
    }

    public void EnableTutorialMessage(bool enable, bool enableBackground)
    {
        // The two tests differ on purpose of state: a message deafened by Lock is still showing,
        // so it can be enabled again and can also be hidden. Repeated calls otherwise do nothing,
        // and a changed enableBackground is then ignored.
        if (enable && !IsCanvasGroupEnabled(TutorialMessageRoot))
        {
            // Comes first, because Lock deafens BaseUI and the tutorial message too; the calls
            // below make these two respond again.
            Lock();
            TutorialMessageBackground.SceneObject.SetActive(enableBackground);
            SetCanvasGroupEnabled(BaseUI, true);
            SetCanvasGroupEnabled(TutorialMessageRoot, true);
        }
        else if (!enable && IsShowing(TutorialMessageRoot))
        {
            SetCanvasGroupEnabled(TutorialMessageRoot, false);
            Unlock();
        }
    }

    /// <summary>
    /// Changes only the alpha; the group has been deaf to taps since HideAllGroups, and so has the
    /// overlay.
    /// </summary>
    public void EnableTutorialInstruction(bool enable) => SetCanvasGroupVisible(TutorialInstructionRoot, enable);

    public void EnableTutorialOverlay(bool enable) => SetCanvasGroupVisible(TutorialOverlayRoot, enable);

    public void EnableTutorialCheatButton(bool enable) => SetCanvasGroupEnabled(TutorialCheatButton, enable);

    private void OpenMessageBox(string message, bool hasTutorialOption)
    {
        MessageBoxMessage.Text = message;
        MessageBoxTutorialOption.IsOn = false;
        MessageBoxTutorialOption.SceneObject.SetActive(hasTutorialOption);
        // Lock doesn't touch the message box's own group, so its buttons can answer while the
        // controls can't.
        Lock();
        SetCanvasGroupEnabled(MessageBox, true);
        OnMessageBoxOpened?.Invoke();
    }

    /// <summary>Without a label the button is hidden. The box closes first, so that the callback may open another.</summary>
    private void SetUpAnswer(Button button, string? label, OnMessageBoxButton? callback)
    {
        button.SceneObject.SetActive(label is not null);
        LabelIn(button).Text = label ?? "";
        // A fresh signal drops the handlers of the previous question, whose callback would
        // otherwise run again with this one's.
        button.Clicked = new Signal();
        button.Clicked.Raised += CloseMessageBox;
        if (callback != null)
        {
            button.Clicked.Raised += callback.Invoke;
        }
    }

    private IEnumerator InstantMessageRoutine(float messageDuration)
    {
        SetCanvasGroupVisible(InstantMessage, true);
        // A duration of zero or less means the default of 1.5 s; the fade-in runs within this
        // time.
        yield return Wait.Seconds(messageDuration > 0 ? messageDuration : cInstantMessageDuration);
        SetCanvasGroupVisible(InstantMessage, false);
    }
}
