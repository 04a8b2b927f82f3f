/*
 * Fills the card's five tip widgets from the species' fun-fact deck, up to the level reached, and
 * runs the mode in which the newest tips flash. ShowFFCMode sets the mode and calls Show, whose
 * Initialize calls AddFFCData; that rebuilds the texts and starts the flashing. OnExit ends the
 * mode through LeaveFFCMode. DisableUI works apart from this and remembers which controls it
 * switched off.
 */
using WQZoo.DebugConsole;
using ZUVoriv.UI;

namespace WQZoo;

// The care tips that the species' fun-fact cards have revealed.
public partial class UIAnimalInfoCard
{
    private const int FactsTab = 1;

    private UIWidget m_TxtBiome = null!;
    private UIWidget m_TxtSpaceReference = null!;
    private UIWidget m_TxtSocial = null!;
    private UIWidget m_TxtSupportRequirement = null!;
    private UIWidget m_TxtEnrichment = null!;

    /// <summary>Stands where a tip has not been won yet.</summary>
    private LocaleString m_UnknownFactText = new();

    /// <summary>The controls that <see cref="DisableUI"/> switches off.</summary>
    private List<UIBase> m_UIToDisableForFFC = [];

    /// <summary>
    /// The flashes switched on by UpdateFact, kept so that LeaveFFCMode can reset them.
    /// </summary>
    private readonly List<TextFlash> mTxtEffectObjs = [];
    /// <summary>
    /// The controls that were interactive when DisableUI switched them off, and so the ones to
    /// switch on again.
    /// </summary>
    private readonly List<UIBase> mUIDisabled = [];
    private bool mFFCMode;

    public bool IsFFCMode() => mFFCMode;

    /// <summary>
    /// Opens the card on its tips, with the newest flashing. Without an animal of the species there is nothing to open.
    /// </summary>
    public void ShowFFCMode(CatalogItem item, Animal? animal, Action? exitCallback)
    {
        string species = Utility.GetNameWithoutGender(item.ItemId);
        // With no animal given, the first placed one of the species stands in for it.
        animal = animal != null ? animal : Animal.pAll.Find(each => each.pSpecies == species && each.IsPlaced);
        if (animal == null)
        {
            // AddFFCData, which normally uses up this level, will not run, so it is cleared here
            // lest it carry over to the next card shown.
            FunFactCardConsole.FFCLevel = 0;
            exitCallback?.Invoke();
            return;
        }

        // Must be set before Show, because AddFFCData reads it during that call to decide whether
        // tips flash.
        mFFCMode = true;
        mAnimal = null;
        Show(animal, exitCallback);
        SelectTab(FactsTab);
    }

    public void AddFFCData(string animalId)
    {
        animalId = Utility.GetNameWithoutGender(animalId);
        // A console level of 1 or more takes the place of the earned level for one filling only,
        // as it is cleared right after.
        int level = FunFactCardConsole.FFCLevel >= 1 ? FunFactCardConsole.FFCLevel : FunFactCardService.GetCardLevel(animalId);
        FunFactCardConsole.FFCLevel = 0;
        UIWidget[] tips = [m_TxtBiome, m_TxtSpaceReference, m_TxtSupportRequirement, m_TxtEnrichment, m_TxtSocial];
        // Emptied first because UpdateFact appends; otherwise each refresh would repeat the tips.
        Array.ForEach(tips, tip => tip.pText = "");
        // The level is a count of cards: level 3 reads indexes 0 to 2, and in the flashing mode
        // index 2 is the newest. If that card is not a fact card, nothing flashes.
        foreach (var (index, card) in FunFactCardConfigs.GetDeck(animalId).Take(Math.Max(level, 0)).Index())
        {
            if (card._Type == FunFactCardType.Fact)
            {
                UpdateFactsInfo(card, showEffect: mFFCMode && index == level - 1);
            }
        }

        // A tip that no card has revealed yet says so, rather than standing blank.
        foreach (UIWidget tip in tips.Where(tip => tip.pText.Length == 0))
        {
            tip.pText = m_UnknownFactText.GetLocalizedString();
        }
    }

    public void DisableUI(bool disable)
    {
        if (disable)
        {
            // Controls that were already off are left out, so that enabling does not switch them
            // on.
            mUIDisabled.AddRange(m_UIToDisableForFFC.Where(control => control.pState == WidgetState.INTERACTIVE));
        }

        mUIDisabled.ForEach(control => control.pState = disable ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE);
        if (!disable)
        {
            mUIDisabled.Clear();
        }
    }

    private void UpdateFactsInfo(FunFactCard card, bool showEffect)
    {
        foreach (AnimalFact fact in card._Facts)
        {
            if (GetFactWidget(fact._Type) is { } widget)
            {
                UpdateFact(widget, fact._Text.GetLocalizedString(), showEffect);
            }
        }
    }

    /// <summary>
    /// A kind without a widget gives null, and UpdateFactsInfo then skips that fact.
    /// </summary>
    private UIWidget? GetFactWidget(AnimalFactType type) => type switch
    {
        AnimalFactType.Biome => m_TxtBiome,
        AnimalFactType.SpacePreference => m_TxtSpaceReference,
        AnimalFactType.Support => m_TxtSupportRequirement,
        AnimalFactType.Enrichment => m_TxtEnrichment,
        AnimalFactType.Social => m_TxtSocial,
        _ => null,
    };

    /// <summary>Adds a tip to those of its kind; the tips of the card just won flash.</summary>
    private void UpdateFact(UIWidget widget, string fact, bool showEffect)
    {
        // Several facts of one kind share a widget: "A" followed by "B" reads "A, B".
        widget.pText = widget.pText.Length > 0 ? widget.pText + ", " + fact : fact;
        // Two facts of the newest card may land in the same widget; its flash is then started and
        // recorded once.
        if (showEffect && widget.GetComponentInChildren<TextFlash>(includeInactive: true) is { } flash && !mTxtEffectObjs.Contains(flash))
        {
            flash.Enabled = true;
            mTxtEffectObjs.Add(flash);
            if (flash.TryGetComponent(out CustomAnchorEffect? anchor) && anchor.IsActiveAndEnabled)
            {
                anchor.OnRectUpdated();
            }
        }
    }

    /// <summary>
    /// Called on each exit of the card, flashing or not; with nothing recorded it only clears the
    /// mode.
    /// </summary>
    private void LeaveFFCMode()
    {
        foreach (TextFlash flash in mTxtEffectObjs)
        {
            flash.ResetEffects();
            flash.Enabled = false;
            if (flash.TryGetComponent(out CustomAnchorEffect? anchor))
            {
                anchor.ResetEffect();
            }
        }

        mTxtEffectObjs.Clear();
        mFFCMode = false;
    }
}
