/*
 * Lists the keepers who are not yet HiredStaffData and counts the owned ones against the whole
 * list, such as 3/12. A purchase loads the same list again and then reports the hiring to the
 * quests.
 */
using WQZoo.Quest;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>The hiring board.</summary>
public sealed class UIHireableStaffMenu : UIStaffMenu
{
    /// <summary>Shown when every keeper has been hired.</summary>
    public UIWidget? m_NoHireableStaffs;

    public override UIWidget? pNoStaffs => m_NoHireableStaffs != null ? m_NoHireableStaffs : m_NoStaffs;

    public override void Load(UIStaffIDCard card, List<StaffData> list)
    {
        base.Load(card, list);
        m_StaffCounter.pText = $"{pOwned.Count}/{list.Count}";
        var offered = list.FindAll(keeper => keeper is not HiredStaffData);
        foreach (var keeper in offered)
        {
            // Load runs again on the same keepers, so the handler is removed before it is added;
            // doubled handlers would count one hiring twice.
            keeper.OnPurchased -= OnStaffPurchased;
            keeper.OnPurchased += OnStaffPurchased;
        }

        PopulateMenu(offered);
    }

    private void OnStaffPurchased(StaffData keeper, PurchaseResult? result)
    {
        keeper.OnPurchased -= OnStaffPurchased;
        Load(mUIStaffIDCard, mStaffDataList);
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.HireStaff, quantity = 1 });
    }
}
