/*
 * Offers console commands that edit the current user's inventory and switch the item ids in menus,
 * for as long as the component exists. Additions and removals change the local copy and are noted
 * as pending; the save word sends them together.
 */
namespace ZUVoriv.CommonInventory;

/// <summary>Adds the console commands that change the common inventory and show item ids.</summary>
public sealed class InventoryConsole : Component
{
    /// <summary>
    /// Kept in a field so that OnDestroy takes out the same objects that OnCreate added.
    /// </summary>
    private readonly Command[] mCommands = [new InventoryCommand(), new ItemIDCommand()];

    protected override void OnCreate() => CommandsList.pCommands.AddRange(mCommands);

    protected override void OnDestroy() => CommandsList.pCommands.RemoveAll(mCommands.Contains);

    private sealed class InventoryCommand() : Command("Inventory")
    {
        private const string Quantity = "quantity";

        /// <summary>
        /// Looked up at each use, because a logout or reset replaces the instance.
        /// </summary>
        private static CommonInventoryData Inventory => CommonInventoryData.pInstance;

        public override string Help() => "Inventory <clear | save | objectid | remove objectid>";

        public override void Execute(string[] args)
        {
            switch (args)
            {
                case ["clear", ..]:
                    Inventory.Clear();
                    WriteLine("- inventory cleared.");
                    break;
                case ["save", ..]:
                    // With nothing pending this reports success at once; otherwise the line
                    // appears when the server answers.
                    Inventory.Save(
                        (saved, _) => WriteLine(saved ? "CommonInventory Save successful" : "CommonInventory Save failed"));
                    break;
                case ["remove", var id, ..]:
                    // Takes one unit; the number printed is what is left, or -1 for an item that
                    // is not owned.
                    WriteLine($"--- Item = {id} removed quantity = {Inventory.RemoveItem(StringUtil.Parse(id, 0), false)}");
                    break;
                case ["remove"]:
                // A beginning of "parent", such as "par", ends here silently, as a bare "remove"
                // does.
                case [var word, ..] when "parent".StartsWith(word, StringComparison.OrdinalIgnoreCase):
                    break;
                // Without a second word the id is also the end of the range, so "12" adds just
                // item 12.
                case [var id, .. var rest] when StringUtil.Parse(id, 0) is > 0 and var first:
                    Add(first, rest.FirstOrDefault() ?? id);
                    break;
                default:
                    WriteLine("- inventory failed.");
                    break;
            }
        }

        private void Add(int first, string lastOrQuantity)
        {
            // The number is joined to the word: "12 quantity5" adds 5 units of item 12.
            if (lastOrQuantity.StartsWith(Quantity, StringComparison.Ordinal))
            {
                Inventory.AddItem(first, false, OnAdded, null, StringUtil.Parse(lastOrQuantity[Quantity.Length..], 1));
                return;
            }

            int last = StringUtil.Parse(lastOrQuantity, 1);
            WriteLine($"--- Added item = {first} thru = {last}");
            // "12 15" adds one unit each of 12, 13, 14 and 15; an end below the start adds none.
            for (int id = first; id <= last; id++)
            {
                Inventory.AddItem(id, false, OnAdded);
            }
        }

        /// <summary>
        /// Runs at once for a known entry, else after the item has loaded, with null if it could
        /// not be.
        /// </summary>
        private void OnAdded(UserItemData? entry, object? userData) =>
            WriteLine(entry == null ? "- inventory failed." : $"Item [{entry.Item.ItemName}] added quantity = {entry.Quantity}");
    }

    private sealed class ItemIDCommand() : Command("ItemID")
    {
        public override string Help() => "ItemID < 0 | 1 >  Show/Hide Item Ids on the menu.";

        public override void Execute(string[] args)
        {
            // Without an argument the ids are hidden.
            CommonInventoryData.pShowItemID = args is [var flag, ..] && StringUtil.Parse(flag, 0) != 0;
            WriteLine("--- Show ItemID = " + CommonInventoryData.pShowItemID);
        }
    }
}
