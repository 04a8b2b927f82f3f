/*
 * Shows and redeems zoo passes through the caller's PassHolding, and lets developers add pass
 * points or revoke a month.
 */
namespace WildQuarters.Server;

internal static class PassFunctions
{
    [ServerFunction("getUserZooPassDetails", AnswerForm.Coded)]
    private static ZooPassData Details(Call call) => call.Player.Pass.Describe();

    [ServerFunction("buyZooPass", AnswerForm.Coded)]
    private static ZooPassData Buy(Call call, int[] purchasedMonths)
    {
        Refusal.Unless(purchasedMonths.Length > 0, "Name a month.");
        // Redeem skips a month already held, so repeating a request uses up no second item; an
        // unpaid month is refused.
        Array.ForEach(purchasedMonths, month => call.Player.Pass.Redeem(month));
        return Details(call);
    }

    [ServerFunction("debugAddPassPoints", AnswerForm.Coded, DevOnly = true)]
    private static int AddPoints(Call call, int points) => call.Player.Statistics.Add(RankType.PassPoints, points);

    [ServerFunction("debugClearZooPassMonth", AnswerForm.Coded, DevOnly = true)]
    private static ZooPassData Clear(Call call, int month)
    {
        call.Player.Pass.Revoke(month);
        return Details(call);
    }
}
