namespace WildQuarters.Server;

/// <summary>Draws the tips that visitors give.</summary>
internal static class VisitorFunctions
{
    [ServerFunction("EvaluateRandomResultTable", AnswerForm.Plain)]
    private static object DrawTip(Call call, string table, bool grantItem)
    {
        // Any other table is a chest's, and is drawn from only by opening one.
        Refusal.Unless(call.Title.Find<List<TipTable>>("VisitorCoinsConfig")?.Exists(tips => tips.Reward == table) == true,
            "That is no tip.");
        string itemId = call.Catalogue.Draw(table, call.Random);
        if (grantItem)
        {
            call.Player.Reward().AddItem(itemId);
        }

        return new { ResultItemId = itemId };
    }

    private sealed record TipTable(string Reward);
}
