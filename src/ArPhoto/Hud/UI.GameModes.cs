/*
 * Runs the row of game-mode buttons, a carousel of three images whose sprites say which mode each
 * stands for. A layout call deals the sprites and picks the centred button as target; each update
 * then glides the row towards it, resizes the buttons and sets their colour and glow. AR offers
 * two modes and the plain scene three, which is why mARMode decides how many buttons are used and
 * what a wrapping one shows. The centred button also decides, outside AR, whether the joystick is
 * on. SetUpCarousels has to run first, as it creates this carousel and the bag's.
 */
namespace ZERezedAD;

public sealed partial class UI
{
    public const float cEmissive = 0.5f;
    public const float cEmissiveSpeed = GameClock.cEmissiveSpeed;
    public const float cGameModePosLerp = 8;
    public const float cGameModeSizeLerp = 30;
    public const float cFoodPanelPosLerp = 8;
    public const float cFoodPanelSizeLerp = 30;

    private static readonly Color cGameModeButtonDisabledColour = Color.Grey;

    /// <summary>Whether the game-mode buttons wrap round.</summary>
    public bool GameModeLooping;

    /// <summary>Left, centre (at x = 0) and right. A button's mode is whichever of the three sprites it shows.</summary>
    public Image GameModeButton0 = null!;
    public Image GameModeButton1 = null!;
    public Image GameModeButton2 = null!;
    public Sprite GameModeFeed = null!;
    public Sprite GameModePhoto = null!;
    public Sprite GameModeMove = null!;

    public Carousel GameModes { get; private set; } = null!;

    public Image? GameModeTargetCenterButton => GameModes.Target;

    /// <summary>How far a finger has pulled the game-mode buttons, in canvas units.</summary>
    public float GameModeDragOffset
    {
        get => GameModes.DragOffset;
        set => GameModes.DragOffset = value;
    }

    public GameModeButtonEventHandler GameModeButton0EventHandler => GameModeButton0.GetComponent<GameModeButtonEventHandler>()!;

    public GameModeButtonEventHandler GameModeButton1EventHandler => GameModeButton1.GetComponent<GameModeButtonEventHandler>()!;

    public GameModeButtonEventHandler GameModeButton2EventHandler => GameModeButton2.GetComponent<GameModeButtonEventHandler>()!;

    /// <summary>
    /// False until a first layout has chosen a target.
    /// </summary>
    public bool IsMoveMode => GameModes.Target != null && GameModes.Target.Sprite == GameModeMove;

    public Image? PhotoModeButton => ButtonShowing(GameModePhoto);

    public Image? FeedModeButton => ButtonShowing(GameModeFeed);

    public Image? MoveModeButton => ButtonShowing(GameModeMove);

    /// <summary>Leaves the photo button's glow to the tutorial.</summary>
    public bool LockPhotoModeButtonBlinking { get; set; }

    /// <summary>Gives the buttons their modes, and centres the one that suits the state.</summary>
    public void ResetGameModeButtonLayout(State state)
    {
        // The state is passed in because mState changes only at the HUD's next update. States
        // without mode buttons leave the layout as it is.
        if (state is not (State.Feed or State.Photo))
        {
            return;
        }

        Sprite[] modes = mARMode ? [GameModeFeed, GameModePhoto] : [GameModeMove, GameModeFeed, GameModePhoto];
        int current =
            Array.IndexOf(modes, state == State.Photo ? GameModePhoto : mARMode || BagOpened ? GameModeFeed : GameModeMove);
        for (int slot = 0; slot < Carousel.SlotCount; slot++)
        {
            // Looping puts the current mode in slot 1: in AR with photo current (1 of 2), the
            // slots get modes 0, 1 and 0, so feed stands on both sides. Without looping, slot and
            // mode agree, and in AR slot 2 has no mode, so it is hidden and loses its sprite.
            int mode = GameModeLooping ? (current + slot - 1 + modes.Length) % modes.Length : slot;
            GameModes.Slots[slot].SceneObject.SetActive(mode < modes.Length);
            GameModes.Slots[slot].Sprite = modes.ElementAtOrDefault(mode);
        }

        // Without looping the row shifts to bring the current mode to the centre: photo as mode 2
        // gives (1 - 2) * Spacing, a negative offset, which makes the right button the target.
        SetGameModeButtonLayout(
            GameModeButton0, GameModeButton1, GameModeButton2, GameModeLooping ? 0 : (1 - current) * GameModes.Spacing);
    }

    /// <summary>Puts the buttons at their places moved by <paramref name="xOffset"/>: a positive offset centres the
    /// left button, a negative one the right, none the middle.</summary>
    public void SetGameModeButtonLayout(Image leftButton, Image centerButton, Image rightButton, float xOffset)
    {
        GameModes.Place(xOffset);
        SetGameModeCenterButton(xOffset > 0 ? leftButton : xOffset < 0 ? rightButton : centerButton);
    }

    public void SetGameModeCenterButton(Image centerButton)
    {
        GameModes.Target = centerButton;
        // In AR the stick is left alone here, since RefreshJoystick keeps it hidden there.
        if (!mARMode)
        {
            SetJoystickActive(IsMoveMode || mState == State.Photo);
        }
    }

    /// <summary>
    /// The first match in slot order, as two buttons can show the same mode in a looping AR row;
    /// null when none shows it.
    /// </summary>
    private Image? ButtonShowing(Sprite mode) => GameModes.Slots.FirstOrDefault(button => button.Sprite == mode);

    private void SetUpCarousels()
    {
        GameModes = new Carousel([GameModeButton0, GameModeButton1, GameModeButton2], cGameModePosLerp, cGameModeSizeLerp);
        Foods = new Carousel([FoodPanelFood0, FoodPanelFood1, FoodPanelFood2], cFoodPanelPosLerp, cFoodPanelSizeLerp);
        // The glow is a colour of the material, so elements sharing one would all light up
        // together.
        Array.ForEach([.. GameModes.Slots, .. Foods.Slots, TutorialArrow], GiveOwnGlow);
    }

    private void UpdateGameModeUI()
    {
        if (GameModes.Target == null)
        {
            return;
        }

        GameModes.Glide();
        if (!GameModeLooping)
        {
            // The last button in use is the middle one in AR, where the right one is hidden.
            GameModes.KeepEndsInReach(last: mARMode ? GameModeButton1 : GameModeButton2);
        }

        foreach (Image button in GameModes.Slots)
        {
            UpdateGameModeButton(button);
        }
    }

    private void UpdateGameModeButton(Image button)
    {
        GameModes.Resize(button, mayShrinkAway: GameModeLooping);
        if (button.Sprite == GameModePhoto)
        {
            LightPhotoButton(button);
        }
        else
        {
            // Only the tint is reset; the alpha the button has by now is kept.
            button.Color = Color.White.WithAlpha(button.Color.A);
            // During the tutorial the glow is left as it stands, so that a lesson can light a
            // button without this putting it out each frame.
            button.Glow = TutorialManager.Singleton.IsActive ? button.Glow : 0;
        }

        // AR has only two modes for the three buttons, so one that wraps takes the other's picture.
        if (GameModeLooping && GameModes.Wrap(button) != 0 && mARMode)
        {
            button.Sprite = button.Sprite == GameModeFeed ? GameModePhoto : GameModeFeed;
        }
    }

    private void LightPhotoButton(Image button)
    {
        GameManager game = GameManager.Singleton;
        bool available = game.PhotoState.CanTakePhoto;
        button.Color = (available ? Color.White : cGameModeButtonDisabledColour).WithAlpha(button.Color.A);
        if (!LockPhotoModeButtonBlinking)
        {
            // Pulses as an invitation only while a photo can be taken and the round is not yet in
            // its photo state.
            button.Glow = available && !game.IsPhotoState() ? GameClock.Pulse(game.GameTime) * cEmissive : 0;
        }
    }
}
