/*
 * Books one keeper for a shift. The request and the keeper's state are checked first, then the
 * wallet is charged, and only then is the new state written into the keeper's custom data and
 * saved.
 */
namespace WildQuarters.Server;

/// <summary>Puts keepers on their shifts.</summary>
internal static class StaffFunctions
{
    public const string StateKey = "StaffState";

    private const int Free = 1;
    private const int Working = 2;
    private const float MaxShiftHours = 24;

    [ServerFunction("scheduleStaff", AnswerForm.InResult)]
    private static ScheduleStaffResult Schedule(Call call, ScheduleStaffRequest request)
    {
        var keeper = call.Player.Inventory.Get(request.StaffId);
        var kind = call.Catalogue.Get(keeper.ItemId);
        // Having this price is what makes a catalogue item a keeper here.
        var rate = kind.GetAttribute<VirtualCurrency?>("sc", null);
        Refusal.Unless(rate != null, "That is no keeper.");
        Refusal.Unless(request is { ScheduledHours: > 0 and <= MaxShiftHours, CostMultiplier: >= 1 }, "That is no shift.");
        Refusal.Unless(request.ForceSchedule || keeper.GetAttribute(StateKey, Free) == Free, "That keeper is busy or resting.");

        var balances = new Dictionary<string, int>();
        // Multiplied in 64 bits and capped: 2,000,000 times 2,000 charges 2,147,483,647, where 32
        // bits would wrap to a negative amount.
        Charge(rate.Code, int.CreateSaturating((long)rate._Amount * request.CostMultiplier));
        // Forcing costs this extra even when the keeper was free. In the same currency, the later
        // balance replaces the earlier one.
        if (request.ForceSchedule && kind.GetAttribute<VirtualCurrency?>("fsc", null) is { } extra)
        {
            Charge(extra.Code, extra._Amount);
        }

        var result = new ScheduleStaffResult(AttributeText.Write(Working), AttributeText.Write(call.Now), balances);
        foreach (var (key, value) in request.ToCustomData(result))
        {
            keeper.CustomData[key] = value;
        }

        call.Player.Inventory.Save(keeper);
        return result;

        void Charge(string currency, int amount) => balances[currency] = call.Player.Wallet.Spend(currency, amount);
    }
}
