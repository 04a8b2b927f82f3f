using System.Diagnostics.CodeAnalysis;
using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>The steps of an upgrade that are the same for movable and for fixed buildings.</summary>
internal static class Upgrades
{
    /// <summary>Whether an upgrade is running, or is over and waits for the player's tap.</summary>
    public static bool IsStarted([NotNullWhen(true)] UserItemState? state) => !string.IsNullOrEmpty(state?.UpgradeStateName);

    public static bool IsRunning(UserItemState? state) => IsStarted(state) && state.SecondsLeft(ServerTime.pCurrentTime) > 0;

    /// <summary>
    /// Takes the cost of an upgrade, and hands the answer to <paramref name="onDeducted"/> with the cost as its user data.
    /// With no cost the upgrade is free and <paramref name="onFree"/> runs at once.
    /// </summary>
    public static void Pay(VirtualCurrency? cost, ServiceEventHandler onDeducted, Action onFree)
    {
        if (cost == null)
        {
            onFree();
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        if (cost._Amount <= 0)
        {
            onDeducted(ServiceTypes.UpdatePlayerCurrency, ServiceEventType.COMPLETE, null, cost);
            return;
        }

        CurrencyServices.UpdatePlayerVirtualCurrency(cost._Amount, cost.Code, Currency.Action.Subtract, onDeducted, cost);
    }

    /// <summary>
    /// Goes on with the upgrade only when the cost was taken: a refused payment would otherwise give the upgrade away.
    /// </summary>
    public static void OnCostDeducted(
        ServiceEventType eventType, object? userData, string? itemId, SceneObject building, Action onPaid)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (eventType != ServiceEventType.COMPLETE)
        {
            ShowFailure(ZooConfig.GetTextByID("UpgradeFailed"), building, "OnUpgradeClose");
            return;
        }

        onPaid();
        if (userData is VirtualCurrency cost)
        {
            AnalyticAgent.VirtualCurrencyUpdateEvent(cost.Code, -cost._Amount, itemId + " Upgrade");
        }
    }

    public static void ShowFailure(string text, SceneObject building, string okMessage) =>
        UIUtil.DisplayGenericDB("PfUIGenericDB", text, ZooConfig.GetTextByID("Error") + "!", building, okMessage);

    public static void RaiseObjective(CatalogItem? building) => QuestEvent.RaiseObjective(
        new { type = (int)ObjectiveType.Upgrade, item = building?.ItemId, categories = WireJson.Write(building?.Tags) });
}
