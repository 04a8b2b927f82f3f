/*
 * Registers a console command that looks up an animal by id and then shows a card, or saves card
 * progress. Execute splits the typed words into an id, a level and the word "all", and Run checks
 * the id before it picks one action. Without a level or "all", ShowUnlockedCard goes by the
 * player's saved level. The forced level lives in a world system, so the static property reads and
 * writes the state of the current world.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo.DebugConsole;

/// <summary>Adds the console command that shows or grants an animal's fun-fact cards.</summary>
public sealed class FunFactCardConsole : Component
{
    /// <summary>
    /// Looked up at each use, because the current world can change while a static copy would stay
    /// behind.
    /// </summary>
    private static FunFactCardConsoleState Own => World.Current.Get<FunFactCardConsoleState>();

    /// <summary>Above 0, the level that the next card shows in place of the one that is unlocked.</summary>
    public static int FFCLevel { get => Own.FFCLevel; set => Own.FFCLevel = value; }

    protected override void OnCreate() => CommandsList.pCommands.Add(new FFC());

    private sealed class FFC() : Command("ffc")
    {
        public override string Help() => "ffc <animalId> <lvl>";

        public override void Execute(string[] args)
        {
            if (args is ["", ..])
            {
                WriteLine("Invalid Arguement : Correct Usage - " + Help());
            }
            else if (args is [.., var last])
            {
                // A lone word is the id, even if it is a number. Otherwise a last word that is a
                // positive number or "all" is taken off the end, and the rest is joined with
                // spaces: "Red", "Panda", "3" gives the id "Red Panda" and level 3.
                int level = args.Length > 1 && int.TryParse(last, out int number) ? number : 0;
                bool grantAll = args.Length > 1 && last.Equals("all", StringComparison.OrdinalIgnoreCase);
                Run(string.Join(' ', args.SkipLast(level > 0 || grantAll ? 1 : 0).Where(word => word != "")), level, grantAll);
            }
        }

        private void Run(string id, int level, bool grantAll)
        {
            // Cleared before the checks, so that a level forced by an earlier command does not
            // outlive one that stops at an error.
            FFCLevel = 0;
            // Part of a catalogue id is enough to match. A catalogue that is null counts as not
            // found.
            if (CatalogManager.pCatalogItems?.Exists(item => item.ItemId.Contains(id)) != true)
            {
                WriteLine("Catalog Item not found for " + id);
            }
            else if (!FunFactCardConfigs.IsFFCAvailable(id))
            {
                WriteLine($"FFC for {id} not configured.");
            }
            else if (level > 0)
            {
                FunFactCardManager.LoadFunFactCard(id, FFCLevel = level, isReward: true, null);
            }
            else if (grantAll)
            {
                // The number of available cards is saved as the level, which makes the last card
                // the one reached.
                FunFactCardService.SaveData(id, FunFactCardManager.GetAvailableCardCount(id), "", null);
            }
            else
            {
                ShowUnlockedCard(id);
            }
        }

        private void ShowUnlockedCard(string id)
        {
            // Progress is looked up by the name without its gender, while the other calls here
            // take the id as typed.
            int level = FunFactCardService.GetCardLevel(Utility.GetNameWithoutGender(id));
            if (level == 0)
            {
                WriteLine($"FFC for {id} not rewarded. Specify FFC Level.");
                WriteLine(Help());
            }
            else if (level > FunFactCardManager.GetAvailableCardCount(id))
            {
                // Reached only when the saved level is past the last card: with 5 cards, level 5
                // is still shown and level 6 is only logged.
                Log.Info("From Cheat... FFCs has maxed out for this animal. Reward ZadeRO etc...");
            }
            else
            {
                FunFactCardManager.LoadFunFactCard(id, level, isReward: false, null);
            }
        }
    }
}
