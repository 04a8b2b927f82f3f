/*
 * Drives a demo screen in which a click on a named button starts one sample of the framework.
 * OnInitialize fills the pages and the drop-down from the pictures, subscribes to drops and
 * registers three logical inputs, which OnUpdate reads each frame to move and scale the walker.
 * OnClick maps the clicked widget's name to an action, and the helpers below carry out the longer
 * ones. Food dropped on the animal adds to a meal count kept for as long as the screen lives.
 */
using ZUVoriv.Input;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI.Util;

namespace ZUVoriv.UI.Gallery;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>The developer's gallery: one screen on which every part of the screen framework can be tried.</summary>
[Requires(typeof(UIWidgetDragDropController))]
public sealed class UIGallery : UI
{
    /// <summary>
    /// These names tie RegisterInputs to OnUpdate: a value is read under the same name it was
    /// registered with.
    /// </summary>
    private const string WalkAcross = "GalleryAcross";
    private const string WalkUp = "GalleryUp";
    private const string Grow = "GalleryGrow";
    private const string JoystickName = "Joystick";
    private const float GearSeconds = 2;
    private const int DefaultTimerSeconds = 10;

    public UIMenu m_Pages = null!;
    public UIDropDown m_DropDown = null!;

    /// <summary>Each fills a row of the pages and of the drop-down.</summary>
    public Sprite[] m_Pictures = [];

    public UITimerWidget m_Timer = null!;
    public UIEditBox m_Seconds = null!;
    public UIWidget m_Animal = null!;
    public UIWidget m_TxtFed = null!;

    /// <summary>The joystick moves it about its parent, and the pad makes it grow.</summary>
    public UIWidget m_Walker = null!;

    public SceneObject m_Options = null!;
    public SceneObject m_MiniGame = null!;

    /// <summary>Dialogs of the screen kit, which one button shows in turn.</summary>
    public SceneObject[] m_KitSamples = [];

    private int mMeals;
    private int mSamplesShown;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Array.ForEach(m_Pictures, AddRows);
        // The controller is sure to be there because the class requires it through its attribute.
        GetComponent<UIWidgetDragDropController>()!.OnWidgetDropped += OnFoodDropped;
        RegisterInputs();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResourceManager.DestroyLoadScreen();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Half the difference in size is how far the walker's middle can go before its edge meets
        // the parent's. A parent 400 wide and a walker 100 wide give 150, so axis values from -1
        // to 1 keep it inside, given centred anchors and pivot.
        Vector2 reach = (((RectTransform)m_Walker.Transform.Parent!).Rect.Size - m_Walker.pSize) / 2;
        m_Walker.pAnchoredPosition = (new Vector2(VTInput.GetAxis(WalkAcross), VTInput.GetAxis(WalkUp)) * reach).WithZ(0);
        // The input runs from 0 to 1, so the scale runs from normal to double size.
        m_Walker.pLocalScale = new Vector3(1 + VTInput.GetValue(Grow));
    }

    /// <summary>A joystick outlives its level, and the zoo has no use for this one.</summary>
    protected override void OnDestroy() => Destroy(UIJoystick.pInstance != null ? UIJoystick.pInstance.SceneObject : null);

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // The names must match those of the widgets in the template. A name that is not listed
        // gives null, and the click then does nothing here.
        Action? demo = widget.Name switch
        {
            "BtnLeave" => () => ResourceManager.LoadLevel(GameConfig.GetKeyData("LoginScene")!),
            "BtnDialog" => AskAQuestion,
            "BtnGear" => ShowGear,
            "BtnOptions" => () => Instantiate(m_Options),
            "BtnPassword" => () => UIPasswordConfirmationDB.Init("Try \"lion\"", "lion", () => Say("That is right."), null),
            "BtnToast" => () => UIMoveToMailBoxNotification.pInstance!.ShowNotification("A bouncy ball"),
            "BtnTurn" => () => UIDeviceOrientationPrompt.Show(DeviceOrientation.LandscapeLeft, () => Say("It is turned."), null),
            "BtnGame" => () => Instantiate(m_MiniGame),
            "BtnKit" => ShowNextKitSample,
            "BtnTimer" => StartTimer,
            _ => null,
        };
        demo?.Invoke();
    }

    private static void RegisterInputs()
    {
        VTInput.pHideJoystickOnCreation = false;
        VTInput.AddInput(WalkAcross, 0);
        // The modifier calls name no input, so each belongs to the input added just before it.
        // Both walking inputs use the same joystick, one per axis.
        VTInput.AddModifier(-1, 1, Axis.HORIZONTAL, JoystickPosition.BOTTOM_LEFT, "", JoystickName);
        VTInput.AddInput(WalkUp, 0);
        VTInput.AddModifier(-1, 1, Axis.VERTICAL, JoystickPosition.BOTTOM_LEFT, "", JoystickName);
        VTInput.AddInput(Grow, 0);
        // At 2 per second, a held button takes half a second to go from 0 to 1.
        VTInput.AddModifier(0, 1, "Pad", "BtnGrow", step: 2);
    }

    private static void Say(string text) => UIUtil.DisplayGenericDB("PfUIGenericDBSm", text, null, null, "DoNothing");

    private void AddRows(Sprite picture)
    {
        // A picture named "IconLion" gives the row name "Lion".
        string name = picture.Name.Replace("Icon", "");
        UIWidget tile = m_Pages.AddWidget(name);
        (tile.pText, tile.pSprite) = (name, picture);
        m_DropDown._Menu.AddWidget(name).pText = name;
    }

    /// <summary>The question stays open, so that the answer shows one dialog over another.</summary>
    private void AskAQuestion()
    {
        UIGenericDB question = UIUtil.DisplayGenericDB(
            "PfUIGenericDB", "Shall I open another dialog over this one?", "Dialogs", null, null, "Yes", "No", null, false)!;
        question.OnMessageReceived += answer =>
        {
            // Only "Yes" leaves the question open beneath a second dialog; any other answer
            // destroys it.
            if (answer == "Yes")
            {
                Say("Escape closes only this one.");
            }
            else
            {
                question.Destroy();
            }
        };
    }

    private void ShowGear()
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        // The call is made by method name, and nameof keeps that name right if HideGear is
        // renamed.
        CallLater(nameof(HideGear), GearSeconds);
    }

    private void HideGear() => UICursorManager.ShowExclusiveLoadingGear(false);

    private void ShowNextKitSample()
    {
        // The remainder wraps the counter round: three samples show as 0, 1, 2, 0. The array needs
        // at least one entry, since a remainder by zero throws.
        UI sample = Instantiate(m_KitSamples[mSamplesShown++ % m_KitSamples.Length]).GetComponent<UI>()!;
        sample.SetExclusive();
        sample.pEventReceiver.OnClick += (widget, _) =>
        {
            // The sample is closed from here, and only by its back button. Exclusivity is taken
            // away before the object that holds it is destroyed.
            if (widget == sample._BackButton)
            {
                sample.RemoveExclusive();
                Destroy(sample.SceneObject);
            }
        };
    }

    private void StartTimer()
    {
        // Text that is no whole number, and zero or less, falls back to 10 seconds; "30" gives 30,
        // while "", "abc" and "-5" give 10.
        int seconds = int.TryParse(m_Seconds.pText, out int typed) && typed > 0 ? typed : DefaultTimerSeconds;
        m_Timer.CheckTimerCompletion(seconds, ServerTime.pCurrentTime, _ => Say("The time is up."));
    }

    private void OnFoodDropped(UIWidget? food, UIWidget? background, Vector3 positionBeforePickUp)
    {
        if (background == m_Animal)
        {
            m_TxtFed.pText = $"Yum! Meals so far: {++mMeals}";
        }

        // Food goes back to where it was picked up whether or not the animal got it, so it can be
        // dropped again.
        if (food != null)
        {
            food.pLocalPosition = positionBeforePickUp;
        }
    }
}
