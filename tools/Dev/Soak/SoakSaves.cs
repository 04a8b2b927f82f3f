using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>One step of a way to a save, by the name under which its length is measured and its kills are counted.</summary>
internal sealed record SaveStep(string Name, Action<Player> Take);

/// <summary>
/// Ways from the zoo to each of the lodge's saves: the pet that comes and is named, the keeper's look kept by the wardrobe,
/// a piece of the den moved, a picture drawn in the developer's workshop, and a purchase in the lodge's shop. Each way is
/// cut into steps, the last of which makes the save and waits for its answer. A kill may come in the middle of any.
/// </summary>
internal static class SoakSaves
{
    /// <summary>The developer console's password, whose digest a soak's data folder holds.</summary>
    public const string ConsolePassword = "open sesame";

    /// <summary>The lodge coins given before a purchase: more than any of <see cref="mWares"/> costs.</summary>
    public const int PurchaseGrant = 100;

    public const string Purchase = "a purchase";

    private const string ConsolePasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    private static readonly string[] mHair = ["Short hair", "Spiky hair", "Curly hair", "Pigtails", "Bob", "Top bun"];

    /// <summary>
    /// Wares of the lodge's shop that a new keeper may buy and a grant pays for, by the shelf that shows them: furniture,
    /// which a keeper may buy again and again, where a hat or clothes are bought once.
    /// </summary>
    private static readonly (string Shelf, string Ware)[] mWares =
        [("Furniture", "Armchair"), ("Furniture", "Bookshelf"), ("Furniture", "Lamp")];

    /// <summary>Each way, by the save that it ends in; the seed chooses what it changes.</summary>
    public static readonly (string Name, Func<Random, SaveStep[]> Steps)[] All =
    [
        ("the pet", _ => [new("the pet comes and is saved", Answered(player => player.OpenLodge()))]),
        ("the keeper's look", random =>
        {
            string hair = mHair[random.Next(mHair.Length)];
            return
            [
                new("into the wardrobe", player =>
                {
                    player.OpenLodge();
                    player.OpenWardrobeFromLodge();
                }),
                new("a new look tried", player => player.Wear(hair)),
                new("the look saved", Answered(player => player.LeaveWardrobe("Lodge"))),
            ];
        }),
        ("the den", random =>
        {
            string turn = random.Next(2) == 0 ? "BtnRight" : "BtnLeft";
            return
            [
                new("into the den", player =>
                {
                    player.OpenLodge();
                    player.Click("DenDoor");
                    player.AwaitLevel("LodgeDenRoom", Arrival.Patience);
                    player.SeeGone("PfUILoadScreen", Arrival.Patience);
                }),
                new("a den piece moved and saved", Answered(player =>
                {
                    player.Click("DenChair*");
                    player.Click(turn);
                })),
            ];
        }),
        ("a picture", _ => [new("into the workshop", OpenWorkshop), new("the picture saved", Answered(SaveAPicture))]),
        (Purchase, random =>
        {
            (string shelf, string ware) = mWares[random.Next(mWares.Length)];
            return
            [
                new("into the lodge's shop", player =>
                {
                    player.OpenLodge();
                    player.EnterTheShop();
                }),
                new("coins granted", Answered(player =>
                {
                    int coins = player.PurseCoins;
                    player.GrantPurseCoins(PurchaseGrant);
                    player.AwaitPurseCoins(coins + PurchaseGrant, Arrival.Patience);
                })),
                new("the purchase made", Answered(player =>
                {
                    player.Click($"Store/Content/{shelf}");
                    player.Click($"Items/'{ware}'");
                    player.Click("Preview/BtnBuy");
                    player.Click("BuyPopup/BtnBuy");
                    player.See("SyncPopup/BtnContinue", Arrival.Patience);
                    player.Click("SyncPopup/BtnContinue");
                })),
            ];
        }),
    ];

    /// <summary>A data folder whose settings open the developer console to the soak.</summary>
    public static string NewDataFolder()
    {
        string folder = Directory.CreateTempSubdirectory("wildquarters-kill-").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{ConsolePasswordDigest}}" }""");
        return folder;
    }

    /// <summary>A step that ends once every call that it made is answered, so that its length covers the save.</summary>
    private static Action<Player> Answered(Action<Player> step) => player =>
    {
        step(player);
        player.WaitForAnswers();
    };

    private static void OpenWorkshop(Player player)
    {
        player.Key("Ctrl+Shift+BackQuote");
        player.EnterInConsole(ConsolePassword);
        player.EnterInConsole("Load DevWorkshop");
        player.AwaitLevel("DevWorkshop", Arrival.Patience);
        player.SeeGone("PfUILoadScreen", Arrival.Patience);
        if (player.CanClick("Console/BtnClose"))
        {
            player.Click("Console/BtnClose");
        }

        player.See("'Press a part of the picture to fill it.'");
    }

    private static void SaveAPicture(Player player)
    {
        string[] centre = player.Do("where Picture").Split(',');
        player.Click($"{int.Parse(centre[0], System.Globalization.CultureInfo.InvariantCulture) + 40},{centre[1]}");
        player.Click("BtnSave");
    }
}
