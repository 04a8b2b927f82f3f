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

    private readonly List<TextFlash> mTxtEffectObjs = [];
    private readonly List<UIBase> mUIDisabled = [];
    private bool mFFCMode;

    public bool IsFFCMode() => mFFCMode;

    /// <summary>
    /// Opens the card on its tips, with the newest flashing. Without an animal of the species there is nothing to open.
    /// </summary>
    public void ShowFFCMode(CatalogItem item, Animal? animal, Action? exitCallback)
    {
        string species = Utility.GetNameWithoutGender(item.ItemId);
        animal = animal != null ? animal : Animal.pAll.Find(each => each.pSpecies == species && each.IsPlaced);
        if (animal == null)
        {
            FunFactCardConsole.FFCLevel = 0;
            exitCallback?.Invoke();
            return;
        }

        mFFCMode = true;
        mAnimal = null;
        Show(animal, exitCallback);
        SelectTab(FactsTab);
    }

    public void AddFFCData(string animalId)
    {
        int level = FunFactCardConsole.FFCLevel >= 1 ? FunFactCardConsole.FFCLevel : FunFactCardService.GetCardLevel(animalId);
        FunFactCardConsole.FFCLevel = 0;
        List<FunFactCard> deck = FunFactCardConfigs.GetDeck(animalId);
        FunFactCard? newest = mFFCMode ? deck.ElementAtOrDefault(level - 1) : null;
        List<AnimalFact> known =
            [.. deck.Take(level).Where(card => card._Type == FunFactCardType.Fact).SelectMany(card => card._Facts)];
        ShowFacts(m_TxtBiome, AnimalFactType.Biome);
        ShowFacts(m_TxtSpaceReference, AnimalFactType.SpacePreference);
        ShowFacts(m_TxtSupportRequirement, AnimalFactType.Support);
        ShowFacts(m_TxtEnrichment, AnimalFactType.Enrichment);
        ShowFacts(m_TxtSocial, AnimalFactType.Social);

        void ShowFacts(UIWidget widget, AnimalFactType type)
        {
            string facts =
                string.Join(", ", known.Where(fact => fact._Type == type).Select(fact => fact._Text.GetLocalizedString()));
            widget.pText = facts.Length > 0 ? facts : m_UnknownFactText.GetLocalizedString();
            if (newest != null && newest._Facts.Exists(fact => fact._Type == type))
            {
                Flash(widget);
            }
        }
    }

    public void DisableUI(bool disable)
    {
        if (disable)
        {
            mUIDisabled.AddRange(m_UIToDisableForFFC.Where(control => control.pState == WidgetState.INTERACTIVE));
        }

        mUIDisabled.ForEach(control => control.pState = disable ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE);
        if (!disable)
        {
            mUIDisabled.Clear();
        }
    }

    private void Flash(UIWidget widget)
    {
        if (widget.GetComponentInChildren<TextFlash>(includeInactive: true) is { } flash && !mTxtEffectObjs.Contains(flash))
        {
            flash.Enabled = true;
            mTxtEffectObjs.Add(flash);
            if (flash.TryGetComponent(out CustomAnchorEffect? anchor) && anchor.IsActiveAndEnabled)
            {
                anchor.OnRectUpdated();
            }
        }
    }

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
