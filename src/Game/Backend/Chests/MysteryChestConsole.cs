/*
 * Lets a chest be opened from the console by its item id, for as long as this component exists.
 * The command suggests and accepts only chests in the player's inventory, passes the chosen one to
 * MysteryChestManager, and logs the items and currencies when the show ends.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>Adds the console command that opens one of the player's chests.</summary>
public sealed class MysteryChestConsole : Component
{
    private readonly MysteryCommand mCommand = new();

    protected override void OnCreate() => CommandsList.pCommands.Add(mCommand);

    protected override void OnDestroy() => CommandsList.pCommands.Remove(mCommand);

    private sealed class MysteryCommand() : Command("Mystery")
    {
        private const string Open = "Open";

        /// <summary>
        /// Looked up afresh on each use; items without a catalogue entry are left out.
        /// </summary>
        private static List<ItemInstance> Chests =>
            PlayerInfo.Inventory._Items.FindAll(item => CatalogManager.GetItem(item.ItemId)?.Container != null);

        public override List<string>? GetPrompts(string[] args) => args switch
        {
            ["", ..] => [Open],
            [Open, "", ..] => Chests.ConvertAll(chest => chest.ItemId),
            _ => null,
        };

        public override void Execute(string[] args)
        {
            // An id that matches no chest, or another verb, does nothing. When several chests
            // share an id, the first is shown.
            if (args is [Open] or [Open, "", ..])
            {
                WriteLine("ERROR: Container Id cannot be empty");
            }
            else if (args is [Open, var itemId, ..] && Chests.Find(item => item.ItemId == itemId) is { } chest)
            {
                MysteryChestManager.ShowMysteryChest(chest, (items, currencies) =>
                {
                    VTDebug.Log("GrantedItems = " + WireJson.Write(items));
                    VTDebug.Log("VirtualCurrencies = " + WireJson.Write(currencies));
                });
            }
        }
    }
}
