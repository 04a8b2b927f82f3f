using WQZoo.Quest;
using WQZoo.Staff;
using ZUVoriv.Input;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The card of a habitat: how its animals are doing, its food, its cleanliness and who looks after it.</summary>
public partial class UIHabitatInfoCard : UIInfoCard<UIHabitatInfoCard>
{
    private int m_MeterMax = 100;
    private string m_CleaningTutorialSlot = "Cleaning";
    private Habitat? mCleanedHabitat;
    private UIHabitatSlotsMenu m_UIHabitatSlotsMenu = null!;
    private UIWidget m_TxtIncome = null!;
    private UIWidget m_TxtMultiSpeciesBonus = null!;
    private UIWidget m_TxtLinkedSupportStructure = null!;
    private UIWidget m_TxtEnrichment = null!;
    private UIWidget m_TxtAssignedStaff = null!;
    private LocaleString m_CellText = new("Hexes");
    private MeterInfo[] m_MeterInfos = [];
    private UIWidget m_BtnAddFood = null!;
    private UIWidget m_BtnCleanHabitat = null!;

    /// <summary>Covers the zoo around the card. A click on it closes the card, unless it points at a habitat.</summary>
    private UIWidget m_BtnOutside = null!;
    private LocaleString m_IncomeUnitText = new();
    private LocaleString m_MultiSpeciesBonusText = new();
    private LocaleString m_NoneText = new();

    /// <summary>The stage of the first tutorial from which the card opens.</summary>
    private FTUEStage m_FTUEUnlockedStage = FTUEStage.WelcomeAnimal;

    private Habitat? pHabitat => mZooObject as Habitat;

    public override void Show(IZooObject zooObject, Action? exitCallback)
    {
        if (FTUEController.pStage < m_FTUEUnlockedStage)
        {
            // The habitat has stopped taking clicks until its card closes.
            exitCallback?.Invoke();
            return;
        }

        StopListening();
        base.Show(zooObject, exitCallback);
        if (zooObject is Habitat habitat)
        {
            habitat.OnFoodStorageUpdated += ShowFood;
            habitat.OnMeterValueChanged += OnMeterValueChanged;
            habitat.OnWellnessValueChanged += ShowAnimalMeters;
        }
    }

    public override void RefreshUI()
    {
        if (pHabitat is not { } habitat)
        {
            return;
        }

        ShowAnimalMeters();
        OnMeterValueChanged(MeterType.Cleanliness, habitat.pCleanliness);
        ShowFood();
        ShowDetails(habitat);
        ShowBiome(habitat);
        m_UIHabitatSlotsMenu.DisplayHabitatSlots(habitat);
        ShowName();
    }

    public override void OnExit()
    {
        base.OnExit();
        StopListening();
        m_UIHabitatSlotsMenu.OnExit();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (pHabitat is not { } habitat)
        {
            return;
        }

        if (widget == m_BtnUpdateBiome)
        {
            UIBiomeSelection.Show(OnBiomeSelected, null, habitat.pItemID ?? "", m_BtnUpdateBiome.pData as CatalogItem);
        }
        else if (widget == m_BtnAddFood)
        {
            ShowFood(habitat, habitat.pFoodStore + habitat.RefillFood());
        }
        else if (widget == m_BtnCleanHabitat)
        {
            StartCleaning(habitat);
        }
        else if (widget == m_BtnOutside && !IsPointingAtHabitat())
        {
            Leave();
        }
    }

    protected override VirtualCurrency GetRenameCost() => ZooConfig.pInstance._HabitatRenameCost;

    protected override void OnNameAccepted(string name)
    {
        base.OnNameAccepted(name);
        pHabitat?.mHabitatName = name;
    }

    protected override void Store()
    {
        if (HasRoomInStorage())
        {
            base.Store();
        }
    }

    private static bool IsPointingAtHabitat() =>
        Physics.CastRay(Ground.RayThrough(VTInput.mousePosition.XY), out RayHit hit, Ground.Reach)
        && hit.Collider.GetComponentInParent<Habitat>() != null;

    private static int Mean(List<Animal> animals, Func<Animal, int> meter) =>
        animals.Count > 0 ? animals.Sum(meter) / animals.Count : 0;

    private static IEnumerable<string> GetSupportNames(Habitat habitat) => habitat
        .GetNeighborItems<SupportStructure>(structure => structure.GetLinkedNeighborHabitats().Contains(habitat), 1)
        .Select(structure => structure._OutputStates[structure.pOutputStateIndex]._Name);

    private static IEnumerable<string> GetEnrichmentNames(Habitat habitat) =>
        habitat.pBiome != null ? habitat.pBiome.GetEnrichments().Select(enrichment => enrichment.pName) : [];

    private void StopListening()
    {
        if (mZooObject is Habitat habitat)
        {
            habitat.OnFoodStorageUpdated -= ShowFood;
            habitat.OnMeterValueChanged -= OnMeterValueChanged;
            habitat.OnWellnessValueChanged -= ShowAnimalMeters;
        }
    }

    private void ShowDetails(Habitat habitat)
    {
        m_TxtIncome.pText = m_IncomeUnitText.Format(habitat._Animals.Sum(animal => animal.m_CoinsPerMinute));
        m_TxtMultiSpeciesBonus.pText = OrNone(
            habitat.pMultiSpeciesXPBonus < 1 ? "" : m_MultiSpeciesBonusText.Format(habitat.pMultiSpeciesXPBonus));
        m_TxtLinkedSupportStructure.pText = OrNone(string.Join(", ", GetSupportNames(habitat)));
        m_TxtEnrichment.pText = OrNone(string.Join(", ", GetEnrichmentNames(habitat)));
        m_TxtAssignedStaff.pText = OrNone(string.Join('\n', GetKeeperLines(habitat)));

        string OrNone(string text) => text != "" ? text : m_NoneText.GetLocalizedString();
    }

    /// <summary>Each working keeper whose area covers some of the habitat's cells, with how many.</summary>
    private static IEnumerable<HiredStaffDetail> GetHiredStaffDetails(Habitat habitat) =>
        from keeper in StaffManager.pInstance != null ? StaffManager.pInstance.pActiveStaffDataList : []
        let served = keeper.pWorkingArea?.Count(cell => ReferenceEquals(cell.pData, habitat)) ?? 0
        where served > 0
        select new HiredStaffDetail(keeper.pCatalogItem.DisplayName, served);

    private IEnumerable<string> GetKeeperLines(Habitat habitat) =>
        from detail in GetHiredStaffDetails(habitat)
        select $"- {detail.StaffName} ({detail.HexServed}/{habitat.GetOccupiedCells().Count} {m_CellText.Format()})";

    /// <summary>A keeper working in the habitat, and the number of its cells that the keeper serves.</summary>
    public sealed record HiredStaffDetail(string StaffName, int HexServed);

    private void ShowAnimalMeters()
    {
        List<Animal> animals = pHabitat!._Animals;
        SetMeterValue(MeterType.Wellness, Mean(animals, animal => animal.pWellness), m_MeterMax);
        SetMeterValue(MeterType.Comfort, Mean(animals, animal => animal.pComfort), m_MeterMax);
    }

    private void OnMeterValueChanged(MeterType type, int value)
    {
        SetMeterValue(type, value, m_MeterMax);
        if (type == MeterType.Cleanliness)
        {
            bool isShopping = UIToolbar.pInstance is { } toolbar && (toolbar.pStoreOpen || toolbar.m_CurrencyStore.pVisible);
            m_BtnCleanHabitat.pVisible = pHabitat!.pDebrisObjects.Count > 0 && !isShopping;
        }
    }

    private void ShowFood() => ShowFood(pHabitat!, pHabitat!.pFoodStore);

    private void ShowFood(Habitat habitat, int food)
    {
        SetMeterValue(MeterType.Hunger, food, habitat.pFoodCapacity);
        m_BtnAddFood.pVisible = food != habitat.pFoodCapacity;
        m_BtnAddFood.SetUsable(!habitat.pRefillingFood && habitat.GetRequiredFoodStorage() != 0);
    }

    private void SetMeterValue(MeterType type, int current, int max) =>
        Array.Find(m_MeterInfos, meter => meter._Type == type)?.Show(current, max);

    private void StartCleaning(Habitat habitat)
    {
        if (SceneObject.FindComponent<UIHabitatCleaning>() is { } cleaning)
        {
            OnExit();
            mCleanedHabitat = habitat;
            UITutorialWindow.ShowTutorial(m_CleaningTutorialSlot, () => cleaning.Show(habitat, OnHabitatCleaningClosed), true);
        }
    }

    /// <summary>The card comes back for the habitat that was cleaned.</summary>
    private void OnHabitatCleaningClosed()
    {
        if (mCleanedHabitat != null)
        {
            Show(mCleanedHabitat, OnClose);
        }
    }
}
