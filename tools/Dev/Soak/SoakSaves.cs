using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Ways from the zoo to each of the lodge's saves: the pet that comes and is named, the keeper's look kept by the wardrobe,
/// a piece of the den moved, and a picture drawn in the developer's workshop. A kill may come in the middle of any.
/// </summary>
internal static class SoakSaves
{
    /// <summary>The developer console's password, whose digest a soak's data folder holds.</summary>
    public const string ConsolePassword = "open sesame";

    private const string ConsolePasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    private static readonly string[] mHair = ["Short hair", "Spiky hair", "Curly hair", "Pigtails", "Bob", "Top bun"];

    /// <summary>Each way, by the save that it ends in.</summary>
    public static readonly (string Name, Action<Player, Random> Go)[] All =
    [
        ("the pet", (player, _) => player.OpenLodge()),
        ("the keeper's look", DressTheKeeper),
        ("the den", (player, random) => MoveADenPiece(player, random)),
        ("a picture", (player, _) => SaveAPicture(player)),
    ];

    /// <summary>A data folder whose settings open the developer console to the soak.</summary>
    public static string NewDataFolder()
    {
        string folder = Directory.CreateTempSubdirectory("wildquarters-kill-").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{ConsolePasswordDigest}}" }""");
        return folder;
    }

    private static void DressTheKeeper(Player player, Random random)
    {
        player.OpenLodge();
        player.OpenWardrobeFromLodge();
        player.Wear(mHair[random.Next(mHair.Length)]);
        player.LeaveWardrobe("Lodge");
    }

    private static void MoveADenPiece(Player player, Random random)
    {
        player.OpenLodge();
        player.Click("DenDoor");
        player.AwaitLevel("LodgeDenRoom", Arrival.Patience);
        player.SeeGone("PfUILoadScreen", Arrival.Patience);
        player.Click("DenChair*");
        player.Click(random.Next(2) == 0 ? "BtnRight" : "BtnLeft");
    }

    private static void SaveAPicture(Player player)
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
        string[] centre = player.Do("where Picture").Split(',');
        player.Click($"{int.Parse(centre[0], System.Globalization.CultureInfo.InvariantCulture) + 40},{centre[1]}");
        player.Click("BtnSave");
    }
}
