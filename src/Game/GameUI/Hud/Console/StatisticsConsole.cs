using ZUVoriv.PlayFabServices;

namespace WQZoo.DebugConsole;

/// <summary>Adds the console command that gives rank points.</summary>
public sealed class StatisticsConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new UpdateStatistics());

    private sealed class UpdateStatistics() : Command("UpdateStatistics")
    {
        private const string Server = "Server";

        public override string Help() =>
            "UpdateStatistics <Stat name> <Server/Local> <Value to add> - Add statistics value to provided stat name";

        public override List<string>? GetPrompts(string[] args) => args switch
        {
            [""] => [RankType.ZuvER, RankType.PassPoints],
            [_, "", ..] => [Server, "Local"],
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
                RankManager.UpdatePlayerXP(name, points, "Console", updateServer: where == Server);
            }
            else
            {
                WriteLine(Help());
            }
        }
    }
}
