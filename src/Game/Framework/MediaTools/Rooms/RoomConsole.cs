/*
 * Adds a "Visit" command to the console's list when the component is created; the command checks
 * that a room and a VisitManager exist, then passes the request on to VisitManager.
 */
using ZUVoriv.PlayFabServices;

namespace ZUVoriv.Rooms;

/// <summary>Registers the console's command that visits another player's zoo, or goes home.</summary>
public class RoomConsole : Component
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new VisitFriend());

    /// <summary>"Visit {player id}", or "Visit Self" to go home.</summary>
    public class VisitFriend() : Command("Visit")
    {
        private const string Self = "Self";

        private readonly List<string> mCommands = [Self];

        public override string Help() => "Visit <PlayfabId>/(Self) - Load zoo of other player";

        /// <summary>
        /// Offers "Self" only while the sole argument is still blank; once something is typed,
        /// there are no prompts.
        /// </summary>
        public override List<string>? GetPrompts(string[] args) => args is [""] ? mCommands : null;

        public override void Execute(string[] args)
        {
            if (SceneObject.FindComponent<RoomManager>() == null || VisitManager.pInstance == null)
            {
                WriteLine("ERROR: No room found at present.");
                return;
            }

            // The match is case-sensitive, so "Visit self" is taken as a player's id. Further
            // arguments are ignored.
            if (args is [Self, ..])
                VisitManager.pInstance.BackToOwnZoo();
            else if (args is [] or ["", ..])
                WriteLine("ERROR: Provide valid PlayfabId of user you want to visit.");
            else
                VisitManager.pInstance.VisitPlayer(args[0], false);
        }
    }
}
