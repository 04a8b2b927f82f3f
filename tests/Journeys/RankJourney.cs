/*
 * Raises a new player's rank through the developer's console and checks that the celebration
 * appears and the rank outlasts a restart. The console needs a password digest in the settings, so
 * the journey makes its own data folder, writes the settings there and only then starts the player
 * on it.
 */
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

public sealed class RankJourney : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-rank-").FullName;
    private readonly Player mPlayer;

    public RankJourney()
    {
        File.WriteAllText(
            Path.Combine(mFolder, "settings.json"), """{ "ConsolePasswordDigest": "54ef36ec71201fdf9d1423fd26f97f6b" }""");
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder });
    }

    public void Dispose()
    {
        // The player goes first, since the game works in the folder that is deleted next.
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void ANewRankIsCelebratedAndKept()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Key("Ctrl+Shift+BackQuote");
        Enter("open sesame");
        // Without a value the command changes nothing and answers with what is missing.
        Enter("UpdateStatistics ZuvER Server");
        Assert.EndsWith("Add statistics value to provided stat name", mPlayer.TextOf("TxtOutput"));
        Enter("BuildInfo");
        Enter("UpdateStatistics ZuvER Server 60");
        mPlayer.See("'You reached rank 2!'");
        mPlayer.See("Unlocks/'Arctic Fox'");
        mPlayer.Click("Console/BtnClose");
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        // BuildInfo was entered before the rank rose; its dialog is looked for once the console
        // and the rank window are closed.
        mPlayer.See("PfUIGenericDB/'BuildInfo'");
        mPlayer.See("TxtZuvER/'2'");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.See("TxtZuvER/'2'");
    }

    private void Enter(string line)
    {
        // Clicks no box, so the console must already be open and have the keyboard.
        mPlayer.Type(line);
        mPlayer.Key("Enter");
    }
}
