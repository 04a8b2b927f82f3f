/*
 * Holds the mode's wording as public string fields whose initial values are the defaults.
 * ApplyTextUpdates walks the host's name and value pairs, hands each to SetValue, which finds the
 * field by reflection, and then calls Refresh to copy the checkbox text into its label. The field
 * names are therefore the keys a host uses: renaming a field silently cuts off the replacements
 * sent for it.
 */
namespace ZERezedAD;

/// <summary>Every text that the mode shows. The host can replace any of them by name.</summary>
public sealed class TextCollection : Component
{
    /// <summary>
    /// Fields from here on must stay public, writable strings: the reflection lookup finds public
    /// fields alone, and storing a string in a field of another type would throw.
    /// </summary>
    public string PhotoModeFarWarning = "Too far away, get closer";
    public string PhotoModeFaceWarning = "We need to see its face";
    /// <summary>
    /// Line breaks are part of the text, so a replacement has to bring its own.
    /// </summary>
    public string PhotoModeFrameWarning = "Keep animal head and portion\n of body in capture zone";
    public string PhotoModeFeedWarning = "It is too energetic !\n\nDo something to distract it";
    public string MessageBoxRetryMessage = "Mission Failed";
    public string MessageBoxRetryOKButton = "Retry";
    public string MessageBoxRetryExitButton = "Exit";
    /// <summary>
    /// Refresh copies this one into a label, so a new value does not show until Refresh runs again.
    /// </summary>
    public string MessageBoxRetryTutorialCheckbox = "Start Tutorial";
    public string MessageBoxExitMessage = "Are you sure to quit the game?";
    public string MessageBoxExitYesButton = "Yes";
    public string MessageBoxExitNoButton = "No";
    public string TutorialTimer = "You have to take a photo of the animal before timer runs out.";
    public string TutorialFightFlight = "Fight/Flight meter indicates the status of animal.";
    public string TutorialAlert =
        "When the animal aware your existance,\nDon't move and look aside.\nWait a few seconds and it will calm down.";
    public string TutorialJoystick = "Use joystick to move around.\nNote that moving too fast will alert the animal.";
    public string TutorialFeedIntro0 = "Before taking photo,\nyou need the target stay still.";
    public string TutorialFeedIntro1 = "Foods in your bag are good media to calm down the target.";
    public string TutorialFeedGoFeed = "Switch to feed mode";
    public string TutorialFeedOpenBag = "Tap to open the bag";
    public string TutorialFeedSelectFood = "Select the blinking favourite food";
    public string TutorialFeedThrowIntro0 = "Drag and throw the food,\nlet it lands on green ring.";
    /// <summary>
    /// Joined from two literals but still one field, so a replacement covers all four lines.
    /// </summary>
    public string TutorialFeedThrowIntro1 =
        "If the food drops in green ring hole,\nthe animal will be alerted.\n"
        + "Don't move and avoid eye-contact.\nWait a few seconds and it will calm down.";
    public string TutorialFeedThrowIntro2 = "If the food hit the animal,\ngame is over.";
    public string TutorialFeedThrow = "Drag and throw the food, let it lands on green ring.";
    public string TutorialFeedThrowShort = "Too short! Drag the food further up.";
    public string TutorialFeedThrowLong = "Too far! Drag the food up a little less.";
    public string TutorialFeedThrowSucceed = "Good job!\nNow wait until the target start eating.";
    public string TutorialPhotoFeed = "Feed the target before taking photo";
    public string TutorialPhotoIntro0 = "Target has stayed still.\nYou can take photo now.";
    public string TutorialPhotoIntro1 = "We need to see target face in photo.\nMove in front of target before start.";
    public string TutorialPhotoMoveFront = "Move in front of the target.\nPress Cheat if you have difficulties.";
    /// <summary>
    /// The NonAR texts are separate keys: replacing TutorialPhotoMoveFront leaves this one at its
    /// default, and a host that changes the wording for both modes must send both names.
    /// </summary>
    public string TutorialPhotoMoveFrontNonAR = "Go move mode.\n Then use joystick to move in front of target.";
    public string TutorialPhotoLookAt = "Look at target";
    public string TutorialPhotoLookAtNonAR = "Look at target.\nGo move mode and use joystick to rotate";
    public string TutorialPhotoMoveCloser = "Move closer to target.\nPress Cheat if you have difficulties";
    public string TutorialPhotoMoveCloseNonAR = "Move closer to target.\nGo move mode and use joystick to move";
    public string TutorialPhotoWaitEating = "Wait until eating started";
    public string TutorialPhotoGoPhoto = "Switch to photo mode";
    public string TutorialPhotoZoom = "Zoom the camera.\nTarget has to fill up the frame";
    public string TutorialPhotoAdjustFrame = "Adjust the camera frame.\nYou need its face in photo";
    public string TutorialPhotoAdjustFrameNonAR = "Adjust the camera frame with joystick.\nYou need its face in photo";
    public string TutorialPhotoSoon = "Good job!\nPhoto will be taken when all spots turned to green";
    public string TutorialAlertWarning = "Target is alert! Don't move.";
    public string TutorialEyeContactWarning = "You have eye contact with Target!\nLook aside.";
    public string TutorialEyeContactWarningNonAR = "You have eye contact with Target!\nLook aside with joystick.";
    public string TutorialNearWarning = "You move too closed to target.\nStep back!";
    public string TutorialNearWarningNonAR = "You move too closed to target.\nStep back with joystick!";

    /// <summary>False when no text has exactly that name.</summary>
    public bool SetValue(string name, string value)
    {
        // The match is case-sensitive: "TutorialTimer" finds its field, while "tutorialTimer"
        // gives null, changes nothing and returns false. A null name throws.
        System.Reflection.FieldInfo? text = typeof(TextCollection).GetField(name);
        text?.SetValue(this, value);
        return text is not null;
    }

    public void ApplyTextUpdates()
    {
        foreach ((string name, string value) in GameApiImpl.GameTextUpdates)
        {
            // The result is dropped, so an unknown name is skipped without a log entry and the
            // remaining updates still apply. If a name occurs twice, the later value wins.
            SetValue(name, value);
        }

        // Has to follow the loop, or the checkbox label would keep the text from before the
        // updates.
        Refresh();
    }

    /// <summary>The one text that is on the HUD before anything asks for it.</summary>
    public void Refresh() =>
        UI.Singleton.MessageBoxTutorialOption.GetComponentInChildren<Label>(includeInactive: true)!.Text =
            MessageBoxRetryTutorialCheckbox;
}
