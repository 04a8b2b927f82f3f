/*
 * Builds a list of rows from keepers and loads the chosen one into a card. Load only stores the
 * card and the list; subclasses extend it, pick the keepers to show and pass them to PopulateMenu.
 * The first keeper is selected at once, and later clicks on rows replace the one on the card.
 */
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>A list of keepers, which shows the chosen one on a card.</summary>
public abstract class UIStaffMenu : UIMenu
{
    public UIWidget m_StaffCounter = null!;
    public List<RankWidget> m_RankTemplates = [];

    /// <summary>Shown in place of an empty list.</summary>
    public UIWidget? m_NoStaffs;

    protected List<StaffData> mStaffDataList = [];
    protected UIStaffIDCard mUIStaffIDCard = null!;

    /// <summary>The notice shown in place of an empty list.</summary>
    public virtual UIWidget? pNoStaffs => m_NoStaffs;

    /// <summary>
    /// A new list on each read, so changing it does not touch mStaffDataList.
    /// </summary>
    protected List<HiredStaffData> pOwned => [.. mStaffDataList.OfType<HiredStaffData>()];

    public virtual void Load(UIStaffIDCard card, List<StaffData> list) => (mUIStaffIDCard, mStaffDataList) = (card, list);

    protected void PopulateMenu(IReadOnlyList<StaffData> keepers)
    {
        ClearChildren();
        foreach (var keeper in keepers)
        {
            // Sets the template for the row added next. A rank without one keeps the template
            // already in use, which may be that of the keeper before.
            _Template = m_RankTemplates.Find(template => template._Rank == keeper.pStaffRank)?._Widget ?? _Template;
            var row = (UIStaffInfo)AddWidget(keeper.pCatalogItem.DisplayName);
            row.SceneObject.SetActive(true);
            row.Load(keeper);
        }

        ShowNoStaffs(keepers.Count == 0);
        // Hidden first, so an empty list leaves no earlier keeper on the card; otherwise Load
        // shows it again.
        mUIStaffIDCard.pVisible = false;
        if (keepers.Count > 0)
        {
            pSelectedWidget = GetWidgetAt(0);
            mUIStaffIDCard.Load(keepers[0]);
        }
    }

    public void ShowNoStaffs(bool show)
    {
        var notice = pNoStaffs;
        if (notice != null)
        {
            notice.pVisible = show;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        // Rows carry their keeper in pData, set by UIStaffInfo.Load; clicks on widgets without one
        // are ignored.
        if (widget.pData is StaffData keeper)
        {
            mUIStaffIDCard.Load(keeper);
        }
    }
}
