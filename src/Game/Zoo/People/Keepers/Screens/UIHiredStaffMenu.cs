/*
 * Lists the owned keepers and shows the number at work against the number owned, such as 2/5. The
 * counter is worked out again whenever a keeper's state changes.
 */
namespace WQZoo.Staff;

/// <summary>The player's keepers, and how many of them are at work.</summary>
public sealed class UIHiredStaffMenu : UIStaffMenu
{
    public override void Load(UIStaffIDCard card, List<StaffData> list)
    {
        base.Load(card, list);
        foreach (var keeper in pOwned)
        {
            // Removed first so that repeated loads leave one handler.
            keeper.OnStateChanged -= OnStaffUpdated;
            keeper.OnStateChanged += OnStaffUpdated;
        }

        OnStaffUpdated(null);
        PopulateMenu(pOwned);
    }

    private void OnStaffUpdated(HiredStaffData? keeper) =>
        m_StaffCounter.pText = $"{pOwned.Count(each => each.pStaffState == StaffState.Active)}/{pOwned.Count}";
}
