/*
 * Plays the game as a player would to check its daily rewards: the calendar with its missed days,
 * the billboard's films and their daily limit, and the pass with its gift. The first two tests
 * drive a player held in a local variable, the third the one in the field. Balances are read
 * before a reward and compared as differences, so the sums a newcomer starts with don't matter.
 * StoredEvents reads the server's database in the player's data folder, to check that what the
 * game recorded also arrived there.
 */
using Microsoft.Data.Sqlite;
using WildQuarters.Driver;
using WildQuarters.Engine.Audio;
using WildQuarters.Platform;
using WQZoo.Calendar;

namespace WildQuarters.Journeys;

public sealed class DailyRewardsJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheFirstEntryOfADayOpensTheCalendarAndMissedDaysAreCaughtUpByFilmAndByGems()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        // A newcomer's calendar stands at day 10. Three days pass here, but this is the first
        // entry since, so it moves on by one to 11, and leaves 12 and 13 as days to catch up.
        player.Restart(after: TimeSpan.FromDays(3));
        player.AwaitLevel("WQZoo", 90);
        // The calendar began on the day the player first came, and moves on by one for each day they come.
        player.See("UICalendarPanel/Reached/'11'", 90);
        (int coins, int gems) = (player.Coins, player.Balance("CC"));

        player.Click("UICalendarPanel/11/BtnPlayAd");
        player.Click("BtnWatchAd");
        player.See("PfUIHouseVideo");
        player.SeeGone("PfUIHouseVideo", 60);
        player.See("UICalendarPanel/Reached/'12'");
        player.AwaitBalance("CC", gems + 10);

        // Until this day's price has come the gems button spends nothing.
        player.Do("server stop");
        // With the server stopped there is no price to show, so the button must be disabled and
        // its text empty, behind the dialog that reports the trouble.
        player.Click("UICalendarPanel/12/BtnPlayAd");
        player.See("PfUIGenericDB/BtnOK");
        Assert.Equal("DISABLED", player.Get($"$UIRecoveryDay.{nameof(UIRecoveryDay)}.{nameof(UIRecoveryDay.m_BtnSpendGems)}.{nameof(UIRecoveryDay.m_BtnSpendGems.pState)}"));
        Assert.Equal("", player.TextOf("BtnSpendGems"));
        player.Do("server start");
        player.Click("PfUIGenericDB/BtnOK");
        // Escape closes the catch-up dialog. It is opened afresh below, now with the server
        // running, and then shows its price of 3.
        player.Key("Escape");
        player.SeeGone("BtnSpendGems");

        player.Click("UICalendarPanel/12/BtnPlayAd");
        player.See("BtnSpendGems/'3'");
        player.Click("BtnSpendGems");
        player.See("UICalendarPanel/Reached/'13'");
        player.AwaitBalance("CC", gems + 10 - 3);

        // The film and the gems are recorded with what they were for.
        string events = player.Get($"{nameof(EventJournal)}.{nameof(EventJournal.Current)}.{nameof(EventJournal.Current.Entries)}");
        Assert.Contains("ad_watched (event_source=Recover Missed Reward)", events);
        // The pattern [^)]* keeps the match inside one event's brackets, and \b keeps an amount
        // such as 30 from passing for 3.
        Assert.Matches(@"gems_spent \([^)]*amount=3\b", events);
        Assert.Matches(@"ad_complete \(rewarded=True; network=\w+; placement=DAILY_LOGIN\)", events);

        player.Restart();
        player.AwaitLevel("WQZoo", 90);
        // The calendar must stay shut on a second entry the same day. A check for something absent
        // passes at once, so the load screen has to go first and the calendar gets two more
        // seconds in which it could open.
        player.SeeGone("PfUILoadScreen", 90);
        player.Wait(2);
        Assert.False(player.Sees("UICalendarPanel/BtnClose"));
        Assert.Equal((coins, gems + 10 - 3), (player.Coins, player.Balance("CC")));

        // The same events reached our server, which keeps them under this player.
        string[] stored = StoredEvents(player);
        Assert.Contains("""ad_watched {"event_source":"Recover Missed Reward"}""", stored);
        Assert.Contains(stored, row => row.StartsWith("gems_spent ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBillboardsFilmsStopAtTheDailyLimitAlsoAfterARestart()
    {
        using var player = new Player();
        player.ArriveAsNewPlayer();
        int gems = player.Balance("CC");

        // A film closed early pays nothing, counts for nothing and gives the sound back.
        player.Click("PfBillboard");
        player.Click("PfUIGenericDB/BtnYes");
        player.See("PfUIHouseVideo");
        Assert.Equal(0, player.Get<float>($"{nameof(AudioSystem)}.{nameof(AudioSystem.Current)}.{nameof(AudioSystem.Current.MasterVolume)}"));
        player.Key("Escape");
        player.SeeGone("PfUIHouseVideo");
        // The pause leaves time for a wrongly paid reward to arrive before the balance is
        // compared.
        player.Wait(1);
        Assert.Equal((gems, 1f), (player.Balance("CC"), player.Get<float>($"{nameof(AudioSystem)}.{nameof(AudioSystem.Current)}.{nameof(AudioSystem.Current.MasterVolume)}")));

        for (int film = 1; film <= 3; film++)
        {
            player.Click("PfBillboard");
            player.Click("PfUIGenericDB/BtnYes");
            player.See("PfUIHouseVideo");
            player.SeeGone("PfUIHouseVideo", 60);
            // A film pays 3 gems, so the balance stands at 3, 6 and 9 above the start after the
            // three rounds.
            player.AwaitBalance("CC", gems + (3 * film));

            // Each film is followed by an hour's rest.
            player.Restart(after: TimeSpan.FromMinutes(61));
            player.WaitForZoo();
        }

        string limit = "'That is all of today's videos for the billboard. Come back tomorrow!'";
        player.Click("PfBillboard");
        player.Click("PfUIGenericDB/BtnYes");
        player.See(limit);
        // The count of films must outlast the game's process: after this restart the billboard
        // still refuses, and the 9 gems earned stay 9.
        player.Restart();
        player.WaitForZoo();
        player.Click("PfBillboard");
        player.Click("PfUIGenericDB/BtnYes");
        player.See(limit);
        Assert.Equal(gems + 9, player.Balance("CC"));

        // Every film came from the same network: the one closed early did not leave it busy.
        const string FromFamily = """ad_start {"rewarded":true,"network":"Family","placement":"EARN_GEMS"}""";
        player.Restart();
        player.WaitForZoo();
        // Four starts are expected: the film closed early and the three watched to the end. The
        // two refused clicks start none. Rows are compared whole, so a film from another network
        // would lower the count.
        Assert.Equal(4, StoredEvents(player).Count(row => row == FromFamily));
    }

    [Fact]
    public void ANewcomerHasNoDayToCatchUpBuysThePassAndOpensAGift()
    {
        // A newcomer has missed none of the days of the month before they came.
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Click("BtnCalendar");
        mPlayer.See("UICalendarPanel/Reached/'10'");
        Assert.False(mPlayer.Sees("UICalendarPanel/*/BtnPlayAd") || mPlayer.Sees("UICalendarPanel/*/BtnGems"));
        mPlayer.Click("UICalendarPanel/BtnClose");

        mPlayer.Click("BtnDailyGifts");
        // The first gift of the pass can't be collected until the pass is bought; after the
        // purchase and a restart the same button is there to click.
        Assert.False(mPlayer.Sees("Pass1/BtnCollect"));
        mPlayer.Click("UIShortTermBonus/BtnBuyPass");
        mPlayer.Click("BtnBuyZooPass");
        mPlayer.BuyAsGrownUp();
        mPlayer.SeeGone("BtnBuyZooPass");
        mPlayer.See("'Well done! Your Zoo Pass has reached level 2.'");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.See("'Pass level 2'");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.Click("BtnDailyGifts");
        mPlayer.Click("Pass1/BtnCollect");
        mPlayer.See("PfUIMysteryChest/Chest");
    }

    /// <summary>
    /// Gives the player's events as the server stored them, one string per row: the name, a space,
    /// then the details. The rows come in no promised order, so callers should look for a row or
    /// count rows, not rely on positions.
    /// </summary>
    private static string[] StoredEvents(Player player)
    {
        string file = Path.Combine(player.DataFolder, "server", "server.db");
        // Opened read-only, the connection can't alter the server's data or create a missing file,
        // and without pooling the file is closed as soon as the connection is disposed.
        using var store = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        store.Open();
        using var query = store.CreateCommand();
        // In SQLite, joining text to NULL gives NULL, so missing details are turned into empty
        // text. Such an event then reads as its name and a trailing space.
        query.CommandText = "SELECT name || ' ' || coalesce(details, '') FROM analytics_events WHERE player_id = $id";
        query.Parameters.AddWithValue("$id", player.PlayerId);
        using var rows = query.ExecuteReader();
        List<string> stored = [];
        while (rows.Read())
        {
            stored.Add(rows.GetString(0));
        }

        return [.. stored];
    }
}
