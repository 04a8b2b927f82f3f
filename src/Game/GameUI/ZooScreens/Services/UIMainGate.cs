/*
 * Shows the main gate's coin store and income together with figures for the whole zoo: rank,
 * visitors, mean wellness and two lists of species. RefreshUI fills all but the visitor counts,
 * which callers push in through their own methods. Between refreshes, events from the gate,
 * RankManager and the animals redraw just the part they concern. UnHide makes those subscriptions,
 * so the gate must be set before it runs; Hide and OnDestroy drop them.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The main gate's card: the coins that wait there, and an overview of the whole zoo.</summary>
public class UIMainGate : UIBuildingInfoCard<UIMainGate>
{
    private const int FullMeter = 100;

    private UIWidget m_TxtIncome = null!;
    private UIWidget m_TxtStorage = null!;
    private UIWidget m_TxtCurrentVisitors = null!;
    private UIWidget m_TxtTotalVisitors = null!;
    private UIWidget m_BtnCollect = null!;
    private UIWidget m_ZuvER = null!;
    private UIWidget? m_TxtStartDate;
    private UIProgressBar m_WellnessMeter = null!;
    private UIProgressBar m_CoinStorage = null!;

    /// <summary>Every species of the catalogue. Its rows may have an "IcoLock".</summary>
    private UIMenu m_UnlockedAnimals = null!;

    /// <summary>The species that the list offers, gathered the first time it is shown.</summary>
    private List<CatalogItem> mAnimalsList = [];

    /// <summary>The species that live here. Its rows have "TxtQuantity", "TxtName" and "TxtWellness".</summary>
    private UIMenu m_ZooAnimals = null!;
    private LocaleString m_IncomeUnitText = new();
    private LocaleString m_CoinsText = new();
    private LocaleString m_ZuvERText = new("ZuvER: Level {0}");

    /// <summary>Ends the name of a species of which there are several, unless the catalogue knows its plural.</summary>
    private LocaleString m_PluralLetterText = new();

    /// <summary>
    /// The animals whose meter event this card is subscribed to, copied because Animal.pAll may
    /// hold others by the time the handlers are removed.
    /// </summary>
    private readonly List<Animal> mWatchedAnimals = [];

    /// <summary>
    /// Needs mZooObject to be a MainGate, as the cast throws for any other kind of object.
    /// </summary>
    private MainGate pMainGate => (MainGate)mZooObject!;

    public override void RefreshUI()
    {
        int rate = pMainGate.pProductionRate;
        int bonus = Utility.GetLeastValue(pMainGate._WellnessBonuses, GetMeanWellness(Animal.pAll));
        // Whole-number arithmetic drops the fraction: a rate of 50 with a bonus of 15 gives 50 +
        // 750 / 100 = 57.
        m_TxtIncome.pText = m_IncomeUnitText.Format(rate + (rate * bonus / 100));
        if (PlayerInfo.PlayerCombinedInfo.Payload.Account is { } account)
        {
            m_TxtStartDate.SetTextIfPresent(Utility.GetFormattedDate(account.Created));
        }

        ShowRank();
        UpdateCoinStatus();
        ShowWellness();
        PopulateAllAnimals();
        PopulateZooAnimals();
        base.RefreshUI();
    }

    /// <summary>The card listens for as long as it shows, also after one of its dialogs has brought it back.</summary>
    public override void UnHide()
    {
        base.UnHide();
        // Dropping the old subscriptions first keeps a second UnHide, with no Hide between, from
        // attaching the handlers twice.
        UnRegisterEvent();
        RegisterEvent();
    }

    public override void Hide()
    {
        base.Hide();
        UnRegisterEvent();
    }

    public void UpdateCurrentVisitorCount(int count) => m_TxtCurrentVisitors.pText = count.ToString();

    public void UpdateTotalVisitorCount(int count) => m_TxtTotalVisitors.pText = count.ToString();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The rank events are static, so they would go on calling a destroyed card that had not
        // been hidden first.
        UnRegisterEvent();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnCollect)
        {
            pMainGate.PlayParticleOnUI(m_BtnCollect.pPosition);
            pMainGate.CollectGeneratedCoins();
            UpdateCoinStatus();
            // Has to follow UpdateCoinStatus, which sets the button from the store; this way it
            // stays unusable until the next coin update, whatever the store holds.
            m_BtnCollect.SetUsable(false);
        }
    }

    /// <summary>
    /// Adds to the base message how much the coin cap grows at the next level, measured from the
    /// present cap.
    /// </summary>
    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} +{Amounts.Format(GetGainOfNextLevel("pcap", pMainGate.pProductionCap))}";

    /// <summary>
    /// The mean is rounded down, so 80 and 75 give 155 / 2 = 77, and held within 0 to 100. An empty
    /// collection gives 0 instead of a division by zero.
    /// </summary>
    private static int GetMeanWellness(IReadOnlyCollection<Animal> animals) =>
        animals.Count > 0 ? Math.Clamp(animals.Sum(animal => animal.pWellness) / animals.Count, 0, FullMeter) : 0;

    private static string ConvertAnimalIdToProfileIconItemId(string animalId) =>
        Utility.GetNameWithoutGender(animalId) + " Profile Icon";

    private void RegisterEvent()
    {
        mWatchedAnimals.AddRange(Animal.pAll);
        mWatchedAnimals.ForEach(animal => animal.OnMeterValueChanged += OnMeterValueUpdated);
        pMainGate.OnCoinGeneration += UpdateCoinStatus;
        RankManager.OnRankInitialized += ShowRank;
        RankManager.OnRankUpdated += OnUpdateRank;
    }

    /// <summary>
    /// Works without a prior RegisterEvent: the list is then empty, removing an absent handler does
    /// nothing, and a missing gate is skipped.
    /// </summary>
    private void UnRegisterEvent()
    {
        mWatchedAnimals.ForEach(animal => animal.OnMeterValueChanged -= OnMeterValueUpdated);
        mWatchedAnimals.Clear();
        (mZooObject as MainGate)?.OnCoinGeneration -= UpdateCoinStatus;
        RankManager.OnRankInitialized -= ShowRank;
        RankManager.OnRankUpdated -= OnUpdateRank;
    }

    /// <summary>
    /// Both arguments go unused, since one animal's change means taking the mean over all of them
    /// again.
    /// </summary>
    private void OnMeterValueUpdated(MeterType meterType, int value) => ShowWellness();

    private void OnUpdateRank(UserRankData userRankData) => ShowRank();

    private void ShowRank() => m_ZuvER.pText = m_ZuvERText.Format(RankManager.GetRank(RankType.ZuvER));

    private void ShowWellness()
    {
        int wellness = GetMeanWellness(Animal.pAll);
        m_WellnessMeter.pProgress = (float)wellness / FullMeter;
        m_WellnessMeter.pText = $"{wellness} / {FullMeter}";
    }

    private void UpdateCoinStatus()
    {
        // The fraction is cut off, so 0.9 of a coin reads as 0 and leaves the button unusable.
        int stored = (int)pMainGate.pCoinStored;
        m_BtnCollect.SetUsable(stored >= 1);
        m_TxtStorage.pText = $"{stored} / {pMainGate.pProductionCap}  {m_CoinsText.GetLocalizedString()}";
        // The bar uses the uncut store, so it can move while the text stands still; a cap of 0 is
        // divided as 1.
        m_CoinStorage.pProgress = pMainGate.pCoinStored / Math.Max(1, pMainGate.pProductionCap);
    }

    private void PopulateAllAnimals()
    {
        m_UnlockedAnimals.ClearChildren();
        // The list is kept for later refreshes, while the rows and their locks are rebuilt each
        // time. An empty result is not kept and is looked up again.
        if (mAnimalsList.Count == 0)
        {
            // Leaving out ids that contain "Female" keeps a species with an item for each gender
            // from getting two rows; the rest go by rising rank.
            mAnimalsList = [.. CatalogManager.GetItemsByCategory(ZooConfig.pInstance._AnimalCategories)
                .Where(item => !item.ItemId.Contains("Female")).OrderBy(item => item.RankId)];
        }

        OnAnimalsListLoaded(mAnimalsList);
    }

    /// <summary>One row a species, open or locked; a locked one shows its rank and a lock, not its picture.</summary>
    public void OnAnimalsListLoaded(List<CatalogItem> animals)
    {
        foreach (CatalogItem species in animals)
        {
            bool isLocked = species.IsLocked();
            CatalogItem? icon =
                isLocked ? null : CatalogManager.GetItem(ConvertAnimalIdToProfileIconItemId(species.ItemId), ignoreCase: true);
            UIWidget row = m_UnlockedAnimals.AddWidget(species.DisplayName);
            row.SetUsable(!isLocked);
            row.pText = species.RankId.ToString();
            // A missing icon, whether the species is locked or the catalogue has no such item,
            // also hides the background behind it.
            row._RawImageBackground.SetActiveIfPresent(icon != null);
            row.ShowPictureOf(icon);
            row.FindWidget("IcoLock").SetVisibleIfPresent(isLocked);
        }
    }

    private void PopulateZooAnimals()
    {
        m_ZooAnimals.ClearChildren();
        // Grouping never yields an empty group, so the first member can stand for its species.
        foreach (List<Animal> group in Animal.pAll.GroupBy(animal => animal.pSpecies, (_, members) => members.ToList()))
        {
            CatalogItem species = group[0].pCatalogItem!;
            // A lone animal keeps the display name. For several, the catalogue's plural wins, and
            // only without one is the plural ending added to the display name.
            string name = group.Count == 1
                ? species.DisplayName
                : species.ItemNamePlural ?? species.DisplayName + m_PluralLetterText.GetLocalizedString();
            // This mean covers the one species, unlike the meter above, which covers the whole
            // zoo.
            int wellness = GetMeanWellness(group);
            Color color =
                Utility.GetLeastValue<ThresholdColor, Color>(ZooConfig.pInstance._AnimalWellnessThresholdColor, wellness, true);

            UIWidget row = m_ZooAnimals.AddWidget(name);
            row.ShowPictureOf(species);
            row.FindWidget("TxtQuantity").SetTextIfPresent(group.Count.ToString());
            row.FindWidget("TxtName").SetTextIfPresent(name);
            row.FindWidget("TxtWellness").SetTextIfPresent($"<color=#{color.ToHex()}>{wellness}/{FullMeter}</color>");
        }
    }
}
