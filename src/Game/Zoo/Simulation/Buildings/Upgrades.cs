using System.Diagnostics.CodeAnalysis;
using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>The steps of an upgrade that are the same for movable and for fixed buildings.</summary>
internal static class Upgrades
{
    /// <summary>Whether an upgrade is running, or is over and waits for the player's tap.</summary>
    public static bool IsStarted([NotNullWhen(true)] UserItemState? state) => !string.IsNullOrEmpty(state?.UpgradeStateName);

    public static bool IsRunning(UserItemState? state) => IsStarted(state) && state.SecondsLeft(ServerTime.pCurrentTime) > 0;

    public static void Pay(VirtualCurrency? cost, string? itemId, SceneObject building, Action onPaid)
    {
        if (cost == null)
        {
            onPaid();
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        Payments.Charge(cost, paid =>
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            if (!paid)
            {
                ShowFailure(ZooConfig.GetTextByID("UpgradeFailed"), building, "OnUpgradeClose");
                return;
            }

            onPaid();
            AnalyticAgent.VirtualCurrencyUpdateEvent(cost.Code, -cost._Amount, itemId + " Upgrade");
        });
    }

    public static void ShowFailure(string text, SceneObject building, string okMessage) =>
        UIUtil.DisplayGenericDB("PfUIGenericDB", text, ZooConfig.GetTextByID("Error") + "!", building, okMessage);

    public static void RaiseObjective(CatalogItem? building) => QuestEvent.RaiseObjective(
        new { type = (int)ObjectiveType.Upgrade, item = building?.ItemId, categories = WireJson.Write(building?.Tags) });
}
