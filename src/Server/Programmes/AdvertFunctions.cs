/*
 * Delivers what a watched video earns: AdvertLedger checks the limits and records the viewing,
 * then the event type selects gems, an ended wait or a doubled photo reward.
 */
using System.Globalization;

namespace WildQuarters.Server;

internal static class AdvertFunctions
{
    [ServerFunction("DeliverAdVideoReward", AnswerForm.Plain)]
    private static Dictionary<string, object> Deliver(Call call, AdEventType eventType, string? itemInstanceId, string? animalID)
    {
        // Comes before the switch, so that a video refused by the limits grants nothing.
        AdEventRules rules = AdvertLedger.Enter(call, eventType);
        return eventType switch
        {
            AdEventType.EARN_GEMS => new() { [Currency.Types.Gems] = GrantGems(call, rules) },
            AdEventType.SPEEDUPS =>
                new() { ["speedupSuccess"] = ItemStates.EndWait(call, call.Player.Inventory.Get(itemInstanceId)) },
            AdEventType.EXTRA_REWARDS => DoublePhotoReward(call, animalID),
            _ => throw new Refusal("That video has no reward to deliver."),
        };
    }

    private static Dictionary<string, object> DoublePhotoReward(Call call, string? animalID)
    {
        PhotoRewards.Grant(call, animalID, times: 2);
        return new() { ["Success"] = true };
    }

    private static int GrantGems(Call call, AdEventRules rules)
    {
        // The amount is text in the title data; parsing it first means that a malformed number
        // throws before the wallet changes.
        int gems = int.Parse(rules.RewardData, CultureInfo.InvariantCulture);
        call.Player.Wallet.Add(Currency.Types.Gems, gems);
        return gems;
    }
}
