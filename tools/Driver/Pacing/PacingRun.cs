using System.Diagnostics;

namespace WildQuarters.Driver.Pacing;

/// <summary>How the zoo stood at the end of a day of visits.</summary>
/// <param name="Animals">Those in the habitats; those in the hospital are <paramref name="Patients"/>.</param>
/// <param name="Stuck">Visits in which nothing could be collected, bought or grown.</param>
public sealed record PacingDay(
    int Day, int Rank, int Points, int Coins, int Food, int Animals, int Patients, int Habitats, int Stuck, TimeSpan Took)
{
    public override string ToString() => FormattableString.Invariant(
        $"day {Day,2}: rank {Rank,2}, {Points,5} points, {Coins,6} coins, {Food,5} food, {Animals,2} animals, {Patients} in hospital, {Habitats,2} habitats, {Stuck} stuck visits, {Took.TotalMinutes:0.0} min");
}

/// <summary>
/// A new player who comes in the morning, at lunch and in the evening, day after day, and plays each visit out.
/// </summary>
public sealed class PacingRun(Player player, Action<string> note)
{
    /// <summary>The time away before each visit of a day: the night, the morning, the afternoon.</summary>
    private static readonly TimeSpan[] mAway = [TimeSpan.FromHours(13), TimeSpan.FromHours(5), TimeSpan.FromHours(6)];

    public IEnumerable<PacingDay> Play(int days)
    {
        player.ArriveAsNewPlayer();
        var visitor = new VisitingPlayer(player, note);
        player.WelcomeFirstAnimal();
        for (int day = 1; day <= days; day++)
        {
            var clock = Stopwatch.StartNew();
            int stuck = 0;
            for (int visit = 0; visit < mAway.Length; visit++)
            {
                if (day > 1 || visit > 0)
                {
                    player.Restart(mAway[visit]);
                    player.WaitForZoo();
                }

                note($"day {day}, visit {visit + 1}");
                var before = Standing.Of(visitor);
                visitor.Visit();
                if (!Standing.Of(visitor).IsAhead(before))
                {
                    note("stuck: nothing to collect, buy or grow");
                    stuck++;
                }
            }

            yield return new PacingDay(
                day, visitor.Rank, visitor.Points, visitor.Coins, visitor.Food, visitor.Animals, visitor.Patients, visitor.Habitats, stuck, clock.Elapsed);
        }
    }

    private sealed record Standing(int Points, int Coins, int Food, int Animals, int Habitats)
    {
        public static Standing Of(VisitingPlayer visitor) =>
            new(visitor.Points, visitor.Coins, visitor.Food, visitor.Animals, visitor.Habitats);

        /// <summary>Something was earned, collected or added; spending alone is not getting anywhere.</summary>
        public bool IsAhead(Standing before) => Points > before.Points || Coins > before.Coins || Food > before.Food
            || Animals > before.Animals || Habitats > before.Habitats;
    }
}
