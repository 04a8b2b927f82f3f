/*
 * Previews a chest's contents in two sections, one for guaranteed items and one for the candidates
 * of its draws. Show checks its arguments and makes the window visible, ShowPreviewWindow fills
 * the header and requests the tables, and the answer comes back through ChestDataAcquired to
 * Display, which builds the tiles. A pass-level selector reruns the same path for another chest in
 * the list given to Show. Clicking a tile opens a detail view, for which the random tables are
 * kept so that a chance can be worked out.
 */
using System.Globalization;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Shows what a chest always holds and what its draws may add.</summary>
public sealed class UIChestRewards : UI
{
    private UIWidget m_BtnClose = null!;
    private SceneObject m_Loading = null!;
    private SceneObject m_PassLevelObject = null!;
    private UIWidget m_PassLevelText = null!;
    private UIMenu m_GuaranteedChestPreviewSection = null!;
    private UIMenu m_RandomChestPreviewSection = null!;

    /// <summary>Each section with its heading; it is left out when it is empty.</summary>
    private SceneObject m_GuaranteedFrame = null!;
    private SceneObject m_RandomFrame = null!;

    private UIRewardPreview m_UIRewardPreview = null!;
    private UIWidget m_TxtReceiveRewards = null!;

    /// <summary>{0} is the number of draws.</summary>
    private LocaleString m_ReceiveRewardText = new("Recieve {0} of the Following Rewards");

    /// <summary>
    /// Kept from Show for the level selector; when Show was given no list this is empty, and the
    /// selector does nothing.
    /// </summary>
    private List<ChestDetail> mRewardListData = [];
    private List<MysteryChestData> mRandomChestData = [];

    /// <summary>The list names the chest of each pass level, and must have this one among them.</summary>
    public void Show(CatalogItem? catalogChestItem, List<ChestDetail>? rewardListData = null, int passLevel = 0)
    {
        if (catalogChestItem == null)
        {
            VTDebug.LogError("Null argument/s passed!");
            return;
        }

        if (rewardListData is { Count: > 0 } && !rewardListData.Exists(row => row.contentId == catalogChestItem.ItemId))
        {
            VTDebug.LogError("Preview item for zoo pass level does not match the reward item.");
            return;
        }

        mRewardListData = rewardListData ?? [];
        // Made visible before the request, because ChestDataAcquired drops an answer that finds
        // the window hidden.
        pVisible = true;
        ShowPreviewWindow(catalogChestItem, passLevel);
    }

    public void ExitUI() => pVisible = false;

    /// <summary>For a selector whose first entry is level 1.</summary>
    public void OnDropDownLevelChange(int value)
    {
        int level = value + 1;
        if (mRewardListData.Count == 0)
        {
            return;
        }

        if (mRewardListData.Find(row => row.passLevel == level) is not { } offer)
        {
            VTDebug.LogError(string.Format(
                CultureInfo.InvariantCulture, "No ZooPassPreviewDatum found for ZooPass level {0} in ShortTermBonusResponse!", level));
        }
        else if (CatalogManager.GetItem(offer.contentId) is { } chest)
        {
            ShowPreviewWindow(chest, level);
        }
        else
        {
            VTDebug.LogError(string.Format(
                CultureInfo.InvariantCulture, "No CatalogItem for Daily MysteryChest found for ZooPass level {0} in the Catalog!", level));
        }
    }

    /// <summary>In whole percent, of all the tables that list the entry's item.</summary>
    internal static float ChanceOf(MysteryChestItemData entry, List<MysteryChestData> tables)
    {
        // A table counts with its whole weight, and once even if it lists the item twice. An entry
        // of weight 20 in a table totalling 80 gives 100 * 20 / 80 = 25; if a second table
        // totalling 120 lists the item too, the divisor is 200 and the result 10.
        int totalWeight = tables.Where(table => table.Items.Exists(each => each.ItemId == entry.ItemId))
            .Sum(table => table.Items.Sum(each => each.Weight));
        // A total below 1 gives 0 instead of a division by zero. Halves round to the even number,
        // so 12.5 becomes 12.
        return totalWeight < 1 ? 0 : MathF.Round(100f * entry.Weight / totalWeight);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton || widget == m_BtnClose)
        {
            ExitUI();
        }
        else if (widget is RewardItemWidget { pMysteryChestItemData: var entry } tile)
        {
            float chance = tile.pIsRandomReward ? ChanceOf(entry, mRandomChestData) : 0;
            m_UIRewardPreview.Show(
                entry.pCatalogItem?.DisplayName ?? entry.ItemId!, tile.pTotalCurrencyCount, tile.pSprite, chance);
        }
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            SetExclusive();
            return;
        }

        // Clean-up hangs on the change of visibility and not on ExitUI, so it also runs when
        // pVisible is cleared directly.
        m_UIRewardPreview.Exit();
        RemoveExclusive();
        RemoveSpawnedWidgets();
    }

    /// <summary>Adds an entry of the guaranteed section for each of the table's entries.</summary>
    public void PopulateGuaranteedRewardWidgets(MysteryChestData table) =>
        Populate(m_GuaranteedChestPreviewSection, table, isRandom: false);

    /// <summary>Adds an entry of the random section for each candidate of the table.</summary>
    public void PopulateRandomRewardWidgets(MysteryChestData table) =>
        Populate(m_RandomChestPreviewSection, table, isRandom: true);

    /// <summary>Empties both sections, whose entries go back to their lists' pools.</summary>
    public void RemoveSpawnedWidgets()
    {
        // The counts are switched off before the entries are pooled; Populate switches each one
        // back on when an entry is used again.
        foreach (var entry in m_RandomChestPreviewSection.pChildWidgets.OfType<RewardItemWidget>())
        {
            entry.pItemCountWidget.SceneObject.SetActive(false);
        }

        m_GuaranteedChestPreviewSection.ClearChildren();
        m_RandomChestPreviewSection.ClearChildren();
    }

    private static void Populate(UIMenu section, MysteryChestData table, bool isRandom)
    {
        foreach (var (index, entry) in table.Items.Index())
        {
            // Indexes restart at 0 for each table, so tables of 2 and 3 entries name their tiles
            // 0, 1, 0, 1, 2; the name does not identify an entry within the section.
            var widget = (RewardItemWidget)section.AddWidget(index.ToString(CultureInfo.InvariantCulture));
            widget.pItemCountWidget.SceneObject.SetActive(true);
            widget._IsRandomReward = isRandom;
            widget.Init(entry);
        }
    }

    private void ShowPreviewWindow(CatalogItem chest, int passLevel)
    {
        m_PassLevelObject.SetActive(passLevel > 0);
        m_PassLevelText.pText = passLevel.ToString();
        // Each table is one draw, so a chest with 3 tables announces 3. The bundle is preferred to
        // the container, and a chest with neither announces 0.
        int draws = (chest.Bundle ?? chest.Container)?.Tables.Count ?? 0;
        VTDebug.Log($"Drop Table count: {draws} Item id: {chest.ItemId}");
        m_TxtReceiveRewards.pText = string.Format(m_ReceiveRewardText.GetLocalizedString(), draws);
        // Cleared before the request, so that the previous chest's tiles neither stay up during
        // loading nor mix with the new ones.
        RemoveSpawnedWidgets();
        m_Loading.SetActive(true);
        MysteryChestManager.GetMysteryChestDetails(chest, ChestDataAcquired);
    }

    private void ChestDataAcquired(List<MysteryChestData>? guaranteedChestData, List<MysteryChestData>? randomChestData)
    {
        // The answer may come after the window was closed or destroyed; filling it then would
        // leave tiles in a hidden window.
        if (this != null && pVisible)
        {
            Display(guaranteedChestData ?? [], randomChestData ?? []);
        }
    }

    private void Display(List<MysteryChestData> guaranteedChestData, List<MysteryChestData> randomChestData)
    {
        mRandomChestData = randomChestData;
        m_GuaranteedFrame.SetActive(guaranteedChestData.Count > 0);
        m_RandomFrame.SetActive(randomChestData.Count > 0);
        guaranteedChestData.ForEach(PopulateGuaranteedRewardWidgets);
        randomChestData.ForEach(PopulateRandomRewardWidgets);
        m_Loading.SetActive(false);
    }
}
