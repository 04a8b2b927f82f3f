/*
 * Shows one animal's state and carries out the player's choices for it. Show, or UnHide when the
 * card returns, leads to Initialize, which fills the card and subscribes to the animal's events;
 * those events then refresh the meters and the collect button, or close the card when the animal
 * goes. Hiding or destroying the card unsubscribes. The class's other parts share mAnimal, which
 * stays set after closing because several actions leave the card first and then act on the animal.
 */
using WQZoo.Quest;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// An animal's card: its meters, what bothers it, what its fun-fact cards have taught, and what can be done with it.
/// </summary>
public partial class UIAnimalInfoCard : UIInfoCard<UIAnimalInfoCard>
{
    private UIAnimalHintsMenu m_HintsMenu = null!;

    /// <summary>Shown in place of the hints when nothing bothers the animal.</summary>
    private SceneObject? m_NoHintsNote;

    private int m_MeterMax = 100;
    private string m_ReleaseTutorialSlot = "Releasing Animals";
    private Image m_ImgMaleSymbol = null!;
    private Image m_ImgFemaleSymbol = null!;
    private UIButton m_BtnARPhotoMode = null!;
    private UIButton m_BtnCollect = null!;
    private UIButton m_BtnFFC = null!;
    private UIWidget m_TxtSize = null!;

    /// <summary>The animal's own picture in the card's title, where other cards show their kind's sign.</summary>
    private UIWidget? m_IcoTitle;
    private MeterInfo[] m_MeterInfos = [];

    /// <summary>The card stays shut at earlier stages of the first-time tutorial.</summary>
    private FTUEStage m_FTUEUnlockStage = FTUEStage.WelcomeAnimal;

    /// <summary>
    /// The animal whose events the card subscribes to; null until one is shown. Change it only
    /// after UnregisterEvents, which uses it to find what to unsubscribe from.
    /// </summary>
    private Animal? mAnimal;

    public override void Show(IZooObject zooObject, Action? exitCallback)
    {
        // Returns before the base class is called, so a card that is still locked changes nothing
        // on screen.
        if (FTUEController.pStage < m_FTUEUnlockStage)
        {
            return;
        }

        base.Show(zooObject, exitCallback);
        if (zooObject is Animal animal)
        {
            Initialize(animal);
        }
    }

    public override void RefreshUI()
    {
        ShowName();
        m_BtnSell.SetUsable(!FTUEController.pIsUnderFTUE);
        m_BtnStore.SetUsable(!FTUEController.pIsUnderFTUE);
    }

    /// <summary>The card hides behind other dialogs and comes back; what it missed meanwhile is read afresh.</summary>
    public override void UnHide()
    {
        base.UnHide();
        // Refreshes only if the remembered animal is still the object that the base card holds.
        if (mAnimal != null && mAnimal == pZooObject)
        {
            Initialize(mAnimal);
        }
    }

    public override void OnExit()
    {
        // Ends the flashing on the way out, so that the next ordinary opening does not start in
        // the fun-fact mode.
        LeaveFFCMode();
        base.OnExit();
    }

    public void CloseUI() => Leave();

    public void SetDisabled(bool isDisabled) => pState = isDisabled ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;

    /// <summary>
    /// The bar is clamped at both ends but the text only at the bottom: 130 fills the bar and, with
    /// a maximum of 100, reads "130 / 100", while -5 empties it and reads "0 / 100". A meter that
    /// the card lacks is ignored.
    /// </summary>
    public void SetMeterValue(MeterType type, int value)
    {
        if (FindMeter(type) is { } meter)
        {
            meter.pProgress = Math.Clamp(value / 100f, 0, 1);
            meter.pText = $"{Math.Max(value, 0)} / {m_MeterMax}";
        }
    }

    public void UpdateXpMeter()
    {
        if (mAnimal != null && FindMeter(MeterType.Experience) is { } meter)
        {
            meter.pProgress = mAnimal.pLevelProgress;
        }
    }

    /// <summary>
    /// Usable only with an animal and at least one whole coin to collect.
    /// </summary>
    public void UpdateCoinCollectionState() => m_BtnCollect.SetUsable(mAnimal != null && mAnimal.pCoinStored >= 1);

    /// <summary>
    /// Rebuilds the list from nothing, so it can be called at any time once mAnimal is set. The
    /// note depends on the row count and is therefore decided after the loop.
    /// </summary>
    public void LoadAnimalHints()
    {
        m_HintsMenu.ClearChildren();
        foreach (AnimalHint hint in AnimalHint.Of(mAnimal!))
        {
            m_HintsMenu.AddWidget(hint.Name).pText = hint.Describe(mAnimal!);
        }

        m_NoHintsNote.SetActiveIfPresent(m_HintsMenu.pChildWidgets.Count == 0);
    }

    /// <summary>
    /// Reached by name from the dialog that Store opens. Room is checked now, at the moment of
    /// confirming, and without it the card stays open and the animal stays put.
    /// </summary>
    public void OnStoreConfirmation()
    {
        if (HasRoomInStorage())
        {
            Leave();
            UIAnimalZoomHud.ZoomOut();
            mAnimal!.MoveToStorage();
        }
    }

    /// <summary>
    /// Runs once the portrait check accepts; the close-up is left before the photo mode loads.
    /// </summary>
    public void OnARPortraitAccept()
    {
        Leave();
        UIAnimalZoomHud.ZoomOut();
        ARModeHandler.LoadARMode(mAnimal);
    }

    /// <summary>The player kept the device sideways: the card stays as it is.</summary>
    public void OnARPortraitReject()
    {
    }

    protected override VirtualCurrency GetRenameCost() => ZooConfig.pInstance._AnimalRenameCost;

    protected override void OnTransformToolSelected() => UIAnimalZoomHud.ZoomOut();

    /// <summary>
    /// The base sale is handed to the tutorial window as a callback instead of being called here,
    /// so the window decides when it runs.
    /// </summary>
    protected override void Sell()
    {
        Hide();
        UITutorialWindow.ShowTutorial(m_ReleaseTutorialSlot, base.Sell, true);
    }

    /// <summary>
    /// Only asks; the move happens in OnStoreConfirmation. The dialog is given the method's name,
    /// so the method must stay callable by that name.
    /// </summary>
    protected override void Store() => ZooDialogs.Ask(
        this, string.Format(ZooConfig.GetTextByID("StoreAnimal"), mAnimal!.pName), null, nameof(OnStoreConfirmation),
        ZooDialogs.NoAction);

    protected override void OnNameAccepted(string name)
    {
        base.OnNameAccepted(name);
        // The hints' texts contain the animal's name and would go on showing the old one.
        LoadAnimalHints();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // The base card has handled its own buttons by now; the actions below all need an animal.
        if (mAnimal == null)
        {
            return;
        }

        if (widget == m_BtnCollect)
        {
            mAnimal.CollectGeneratedCoin();
            // Refreshed at once, so the button reflects what is left after collecting.
            UpdateCoinCollectionState();
        }
        else if (widget == m_BtnARPhotoMode)
        {
            ARModeHandler.RequirePortrait(OnARPortraitAccept, OnARPortraitReject);
        }
        else if (widget == m_BtnFFC)
        {
            FunFactCardManager.Show(mAnimal.pItemID ?? "", null);
        }
        else
        {
            // Whatever is not matched above goes to the zoom buttons' handler, which ignores
            // widgets it does not know.
            OnZoomClick(widget);
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (!newVisible)
        {
            // A hidden card stops listening; Initialize subscribes again when it comes back.
            UnregisterEvents();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterEvents();
    }

    /// <summary>
    /// Gives null for a type without an entry, which callers treat as nothing to update.
    /// </summary>
    private UIProgressBar? FindMeter(MeterType type) => Array.Find(m_MeterInfos, meter => meter._Type == type)?._Progress;

    private void Initialize(Animal animal)
    {
        // Has to come before mAnimal changes, while it still names the former animal. It also
        // keeps a refresh of the same animal from subscribing twice, which would run each handler
        // twice per event.
        UnregisterEvents();
        mAnimal = animal;
        m_IcoTitle.ShowPictureOf(animal.pCatalogItem);
        m_BtnZoom.ResetEffects();
        m_ImgMaleSymbol.SetActiveIfPresent(animal.pGender == Animal.Gender.Male);
        // Any gender other than male shows the female symbol, so exactly one of the two is chosen.
        m_ImgFemaleSymbol.SetActiveIfPresent(animal.pGender != Animal.Gender.Male);
        m_TxtSize.pText = animal.pRequiredSpace.ToString();
        m_TxtLevel.SetTextIfPresent(animal.pCurrentLevel.ToString());
        ShowNeeds();
        UpdateXpMeter();
        UpdateCoinCollectionState();
        AddFFCData(animal.pSpecies);
        LoadAnimalHints();
        RegisterEvents(animal);
    }

    /// <summary>
    /// Reads all four meters from the animal itself, whichever one changed, so they are shown as of
    /// the same moment.
    /// </summary>
    private void ShowNeeds()
    {
        SetMeterValue(MeterType.Wellness, mAnimal!.pWellness);
        SetMeterValue(MeterType.Comfort, mAnimal.pComfort);
        SetMeterValue(MeterType.Hunger, mAnimal.pHunger);
        SetMeterValue(MeterType.Cleanliness, mAnimal.pCleanliness);
    }

    /// <summary>
    /// Each subscription needs its match in UnregisterEvents, or a closed card would keep reacting
    /// to the animal.
    /// </summary>
    private void RegisterEvents(Animal animal)
    {
        animal.OnHospitalizationTriggered += OnAnimalGone;
        animal.OnRemoveCompleted += OnAnimalGone;
        animal.OnXpUpdated += UpdateXpMeter;
        animal.OnCoinGeneration += UpdateCoinCollectionState;
        animal.OnMeterValueChanged += OnMeterValueChanged;
    }

    /// <summary>
    /// May run several times in a row, as when the card is hidden and then destroyed: removing a
    /// handler that is not subscribed does nothing.
    /// </summary>
    private void UnregisterEvents()
    {
        if (mAnimal != null)
        {
            mAnimal.OnHospitalizationTriggered -= OnAnimalGone;
            mAnimal.OnRemoveCompleted -= OnAnimalGone;
            mAnimal.OnXpUpdated -= UpdateXpMeter;
            mAnimal.OnCoinGeneration -= UpdateCoinCollectionState;
            mAnimal.OnMeterValueChanged -= OnMeterValueChanged;
        }
    }

    /// <summary>The event's wellness leaves out the keepers' help, which the card counts in.</summary>
    private void OnMeterValueChanged(MeterType type, int value) => ShowNeeds();

    /// <summary>
    /// Serves both the hospital and the removal event, since in either case the card closes.
    /// </summary>
    private void OnAnimalGone(ZooObject animal) => Leave();
}
