/*
 * Switches between the hiring board and the player's own keepers, both fed from one shared list.
 * Show, the tab buttons and the two public loaders all go through ShowTab, which shows one menu,
 * clears what the other left and loads the chosen one with its matching card.
 */
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>The staff building's screen, with a tab of keepers to hire and a tab of the player's own.</summary>
public sealed class UIStaffView : UI
{
    public UIStaffMenu m_UIStaffHiringBoard = null!;
    public UIStaffMenu m_UIHiredStaffList = null!;
    public UIStaffIDCard m_UIHireableStaffIDCard = null!;
    public UIStaffIDCard m_UIHiredStaffIDCard = null!;
    public UIToggleButton m_BtnHiringBoard = null!;
    public UIToggleButton m_BtnStaffList = null!;

    /// <summary>The manager's own list, so it is always up to date.</summary>
    public List<StaffData> pStaffDataList { get; set; } = [];

    public void Show()
    {
        pVisible = true;
        // Opens on the player's own keepers when the manager reports pReadyForWork, and otherwise
        // on the hiring board.
        ShowTab(owned: StaffManager.pInstance!.pReadyForWork);
        SetExclusive();
    }

    public void LoadStaffList() => ShowTab(owned: true);

    public void LoadHiringBoard() => ShowTab(owned: false);

    public void Exit()
    {
        pVisible = false;
        RemoveExclusive();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnHiringBoard || widget == m_BtnStaffList)
        {
            ShowTab(owned: widget == m_BtnStaffList);
        }
        else if (widget == _BackButton)
        {
            Exit();
        }
    }

    /// <summary>
    /// Pairs each menu with its own card; the hired card casts its keeper to HiredStaffData and
    /// would throw with the hiring board's keepers.
    /// </summary>
    private void ShowTab(bool owned)
    {
        (owned ? m_BtnStaffList : m_BtnHiringBoard).pChecked = true;
        (m_UIHiredStaffList.pVisible, m_UIStaffHiringBoard.pVisible) = (owned, !owned);
        // Both notices are cleared before loading; the chosen menu shows its own again if it has
        // no keepers.
        m_UIHiredStaffList.ShowNoStaffs(false);
        m_UIStaffHiringBoard.ShowNoStaffs(false);
        m_UIHiredStaffIDCard.pVisible = m_UIHireableStaffIDCard.pVisible = false;
        (owned ? m_UIHiredStaffList : m_UIStaffHiringBoard)
            .Load(owned ? m_UIHiredStaffIDCard : m_UIHireableStaffIDCard, pStaffDataList);
    }
}
