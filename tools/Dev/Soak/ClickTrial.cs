using System.Globalization;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Clicks, drags, scrolls and types at random all over the zoo. No gesture may raise an exception, and every so often
/// the back key and the close buttons must lead back to the zoo's own screen.
/// </summary>
internal sealed class ClickTrial : ISoakTrial
{
    private const int GesturesBetweenWayOut = 250;
    private const int Width = 1280;
    private const int Height = 720;
    private const string Home = "UIToolbar/BtnInventory";

    private static readonly string[] mKeys =
        ["Escape", "Enter", "Space", "Tab", "Backspace", "Delete", "Up", "Down", "Left", "Right", "A", "Z", "5", "F1", "Ctrl+Z"];

    private static readonly string[] mWaysOut =
    [
        "Escape", "BtnClose", "CloseBtn", "BtnScrollRight", "BtnBack", "OKBtn", "BtnOK", "BtnContinue", "BtnNext", "BtnCancel",
        "BtnNo",
    ];

    public string Name => "clicks";

    public int FullCount => 100_000;

    public void Run(int seed, int count, SoakReport report)
    {
        var random = new Random(seed);
        var player = new Player();
        try
        {
            player.ReachZoo();
            for (int gesture = 0; gesture < count; gesture++)
            {
                string? fault = Try(() => Gesture(player, random));
                if (fault is null && (gesture % GesturesBetweenWayOut == GesturesBetweenWayOut - 1 || gesture == count - 1))
                {
                    fault = Try(() => FindWayOut(player));
                }

                if (fault is null)
                {
                    report.Passed();
                    continue;
                }

                report.Failed(gesture, fault, repeatsAlone: false);
                player.Dispose();
                player = new Player();
                player.ReachZoo();
            }
        }
        finally
        {
            player.Dispose();
        }
    }

    private static string? Try(Action gesture)
    {
        try
        {
            gesture();
            return null;
        }
        catch (JourneyException problem)
        {
            return problem.Message;
        }
    }

    private static void Gesture(Player player, Random random)
    {
        string Anywhere() => FormattableString.Invariant($"{random.Next(Width)},{random.Next(Height)}");
        switch (random.Next(20))
        {
            case < 10:
                player.Click(Anywhere());
                break;
            case < 13:
                player.Drag(Anywhere(), Anywhere(), random.Next(1, 6) / 10f);
                break;
            case 13:
                player.Hold(Anywhere(), 0.8f);
                break;
            case 14:
                player.Wheel(Anywhere(), random.Next(-3, 4));
                break;
            case 15:
                player.Type(random.Next(3) == 0 ? "Zoo 7!" : "a");
                break;
            case 16:
                player.DoubleClick(Anywhere());
                break;
            default:
                player.Key(mKeys[random.Next(mKeys.Length)]);
                break;
        }
    }

    /// <summary>Goes back as a child would: the back key, then any button that closes or confirms, a few times over.</summary>
    private static void FindWayOut(Player player)
    {
        int presses = 0;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            player.Wait(1.5f);
            if (player.Get("Levels.Active.Name") == "WQZoo" && player.CanClick(Home))
            {
                return;
            }

            string? wayOut = mWaysOut.Skip(1).FirstOrDefault(player.CanClick);
            List<string> offered = player.Offered();
            if (attempt % 3 == 2 || (wayOut is null && offered.Count == 0))
            {
                player.Key("Escape");
            }
            else
            {
                // With no button that says so, a child presses what there is, each control in turn: counted apart from
                // the back key's turns, so that none of them is always skipped.
                player.Click(wayOut ?? offered[presses++ % offered.Count]);
            }
        }

        throw new JourneyException($"No way back to the zoo from this screen:\n{player.Do("list")}");
    }
}
