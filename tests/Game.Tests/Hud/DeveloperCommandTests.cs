/*
 * Exercises the debug console's statistics command and the build info text directly, without a
 * console window. The first test seeds a track in the static RankManager, adds StatisticsConsole,
 * then looks the command up in the shared CommandsList and collects its output through
 * OnWritingLine. The second sets the static BackendClient.TitleId before it asks BuildInfo for a
 * line.
 */
using WildQuarters.Platform;
using WQZoo.DebugConsole;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;

namespace WildQuarters.Game.Tests.Hud;

public sealed class DeveloperCommandTests() : GameTest(options => options with { ContentFolder = GameContent })
{
    /// <summary>Rows: the words typed after "UpdateStatistics", the tester's ZuvER points afterwards (from 100), and the line written.</summary>
    [Theory]
    [InlineData("ZuvER Local 10", 110, "")]
    [InlineData("ZuvER Local 0", 100, "")]
    [InlineData("ZuvER Local -5", 100, "")]
    [InlineData("ZuvER local 10", 110, "")]
    [InlineData("", 100, "ERROR in command")]
    [InlineData(null, 100, "ERROR in command")]
    [InlineData(" Local 10", 100, "ERROR in command")]
    public void TheStatisticsCommandAddsLocalPointsToTheNamedTrack(string? typed, int points, string written)
    {
        RankManager.pRankList[RankType.ZuvER] = new UserRankData { Name = RankType.ZuvER, Thresholds = [0, 1000, 2000], Value = 100 };
        Add<StatisticsConsole>();
        // Single throws unless exactly one command has this name, so a second registration left in
        // the shared list fails here.
        Command command = CommandsList.pCommands.Single(each => each.pName == "UpdateStatistics");
        List<string> lines = [];
        command.OnWritingLine += lines.Add;

        // Null gives no words at all, an empty text splits into one empty word, and " Local 10"
        // into three with an empty stat name; all of them must end in the error line.
        command.Execute(typed == null ? [] : typed.Split(' '));

        Assert.Equal(points, RankManager.GetValue(RankType.ZuvER));
        Assert.Equal(written == "" ? [] : [written], lines);
        Assert.Equal("UpdateStatistics <Stat name> <Server/Local> <Value to add> - Add statistics value to provided stat name", command.Help());
        // The empty word decides what is prompted: first place gives the tracks, second gives
        // Server and Local, even when a word already follows it.
        Assert.Equal([RankType.ZuvER, RankType.PassPoints], command.GetPrompts([""]));
        Assert.Equal(["Server", "Local"], command.GetPrompts([RankType.ZuvER, ""]));
        Assert.Equal(["Server", "Local"], command.GetPrompts([RankType.ZuvER, "", "3"]));
        // The chain is null only if all three calls return null, so words without an empty one get
        // no prompts, even a partial "Zu".
        Assert.Null(command.GetPrompts([RankType.ZuvER]) ?? command.GetPrompts(["Zu"]) ?? command.GetPrompts([RankType.ZuvER, "Loc"]));
    }

    [Theory]
    [InlineData("General", "", "General  InActive")]
    [InlineData("PlayFab", "", "PlayFab  NA")]
    [InlineData("PlayFab", "Zoo7", "PlayFab  Zoo7")]
    [InlineData("Nobody", "Zoo7", "NobodyId is not available.")]
    public void TheBuildInfoNamesEachIdentifierOrSaysItIsMissing(string requirement, string title, string line)
    {
        BackendClient.TitleId = title;
        var info = new BuildInfoConsole.BuildInfo([new KeyDataPair { _Key = "General", _Value = "AppId" }]);
        Assert.Equal(line, info.GetText(requirement));
        Assert.Equal("InActive", info.GetAdRegisteredInfo("General", "AppId"));
    }
}
