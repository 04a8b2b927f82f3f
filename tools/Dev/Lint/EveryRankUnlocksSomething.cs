namespace WildQuarters.Dev.Lint;

/// <summary>A rank that unlocks nothing to buy gives the child nothing to look forward to.</summary>
internal sealed class EveryRankUnlocksSomething : ILintPass
{
    public IEnumerable<string> Check(LintContext context)
    {
        int ranks = context.Data.Title.Get<int[]>("ZuvER").Length;
        var unlocked = context.Data.Catalogue.Items.Select(item => item.RankId).ToHashSet();
        return Enumerable.Range(1, ranks).Where(rank => !unlocked.Contains(rank))
            .Select(rank => $"Rank {rank} unlocks no catalogue item.");
    }
}
