using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Sells or stores a support structure, after showing which habitats would lose its help.</summary>
public class UISupportStructureSell : UIZooObjectSell
{
    private UIHabitatLinkMenu m_HabitatMenu = null!;
    private UIWidget m_TxtNoLinks = null!;
    private SceneObject m_RewardPanel = null!;

    /// <summary>The title for a structure without links. Has a place for its name.</summary>
    private LocaleString m_ConfirmSellText = new();

    public override void Close()
    {
        base.Close();
        m_HabitatMenu.ClearChildren();
    }

    protected override void ShowNextStoreSellDB()
    {
        List<Habitat> linked = pZooObject is SupportStructure structure ? structure.GetLinkedNeighborHabitats() : [];
        if (!mSell && linked.Count == 0)
        {
            OnStoreSelected();
            return;
        }

        ShowSellCostDB();
        m_BtnStore.SetVisibleIfPresent(!mSell);
        m_BtnSell.pVisible = mSell;
        m_RewardPanel.SetActive(mSell);
        m_TxtNoLinks.pVisible = linked.Count == 0;
        m_HabitatMenu.pVisible = linked.Count > 0;
        m_HabitatMenu.Populate(linked);
        m_TxtTitle.SetTextIfPresent(linked.Count > 0 && m_StoreSellData is [var titles, ..]
            ? GetTitle(titles)
            : m_ConfirmSellText.Format(mItemInstance?.DisplayName));
    }

    protected override void OnStoreSelected() => StoreThroughZoo();
}
