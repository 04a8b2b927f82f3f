/*
 * Registers a console command that adds a typed number of points to a named statistic. GetPrompts
 * offers words for the first two arguments while they are being typed, and Execute checks the
 * finished line and hands it to RankManager.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo.DebugConsole;

/// <summary>Adds the console command that gives rank points.</summary>
public sealed class StatisticsConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new UpdateStatistics());

    public sealed class UpdateStatistics() : Command("UpdateStatistics")
    {
        private const string Server = "Server";

        private readonly List<string> mCommands = [RankType.ZuvER, RankType.PassPoints];
        private readonly List<string> mSaveCommands = [Server, "Local"];

        public override string Help() =>
            "UpdateStatistics <Stat name> <Server/Local> <Value to add> - Add statistics value to provided stat name";

        /// <summary>
        /// An empty string marks the word still to be typed: alone it asks for the statistic, in
        /// second place for the target. Null means nothing to suggest.
        /// </summary>
        public override List<string>? GetPrompts(string[] args) => args switch
        {
            [""] => mCommands,
            [_, "", ..] => mSaveCommands,
            _ => null,
        };

        public override void Execute(string[] args)
        {
            if (args is [] or ["", ..])
            {
                WriteLine("ERROR in command");
            }
            else if (args is [var name, var where, var value, ..] && int.TryParse(value, out int points))
            {
                // The comparison is exact and minds case, so any word other than "Server" leaves
                // the server out. Words after the third are ignored.
                RankManager.UpdatePlayerXP(name, points, "Console", updateServer: where == Server);
            }
            else
            {
                WriteLine(Help());
            }
        }
    }
}
