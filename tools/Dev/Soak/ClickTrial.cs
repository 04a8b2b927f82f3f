using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Dev.Soak;

/// <summary>
/// Clicks, drags, scrolls and types at random all over the zoo, and in turns in a photo round, the keeper's lodge, the
/// wardrobe, the shop, the den and family accounts, each entered the way a child would. No gesture may raise an exception, and every so
/// often the back key and the close buttons must lead back to the zoo's own screen.
/// </summary>
internal sealed class ClickTrial : ISoakTrial
{
    private const int GesturesBetweenWayOut = 200;
    private const int Width = 1280;
    private const int Height = 720;
    private const string Home = "UIToolbar/BtnInventory";
    private const string LodgeDoor = "UILodgeDoor/BtnLodge";
    private const string LeaveFamilyAccounts = "PfUIGenericDB/BtnYes";
    private const string Zebra = "PfWQZZebraGrevysFemale";
    private const string Meerkat = "PfWQZMeerkat*";
    private const string InZoo = "the zoo";

    private static int mZoosWelcomed;

    private static readonly string[] mLessonsAndQuestions =
        ["PfUIGenericDB/BtnNo", "PfUITutorialWindow/BtnScrollRight", "PfUITutorialWindow/BtnClose", "PfUITutorialWindow/BtnOK"];

    private static readonly string[] mKeys =
        ["Escape", "Enter", "Space", "Tab", "Backspace", "Delete", "Up", "Down", "Left", "Right", "A", "Z", "5", "F1", "Ctrl+Z"];

    private static readonly string[] mWaysOut =
    [
        "Escape", "BtnClose", "CloseBtn", "BtnScrollRight", "BtnBack", "OKBtn", "BtnOK", "BtnContinue", "BtnNext", "BtnCancel",
        "BtnNo", "BtnGate", "BtnDone", "BtnCloseShop", "BtnBackToZoo",
    ];

    // Where a stretch of gestures is played, beside the zoo itself, which takes its turn after the last of these.
    private static readonly (string Name, Action<Player> Enter)[] mPlaces =
    [
        ("the photo round", player =>
        {
            // The gestures in the zoo may have left the view anywhere: the child brings the first pen, where the mentor's
            // zebra lives or is to be placed, to the middle.
            player.CentreTheFirstPen();

            // The mentor's zebra may still wait among the animals in My things, or wait there again after the gestures put
            // it away. Only the first placing names it, and only the first comes in a crate, which is opened once its wait
            // is over before the animal can be photographed.
            player.Click("BtnInventory");
            player.Click("UIInventory/Strip/Animals");
            player.Wait(0.5f);
            string animal = Zebra;
            bool crated = false;
            if (player.CanClick("UIInventory/*Zebra*"))
            {
                player.Drag("UIInventory/*Zebra*", AnimalKeeping.FirstPen);
                player.Click("BtnPlace");
                player.Wait(1);
                crated = player.CanClick("BtnAccept");
                if (crated)
                {
                    player.Click("BtnAccept");
                }

                Console.WriteLine($"The zebra is placed from My things{(crated ? ", in its crate" : "")}");
            }
            else if (player.AnimalCount == 0 && !player.Sees("PfBubbleSegmentSpeedUp") && !player.Sees("PfBubbleAnimalArrive"))
            {
                // In a zoo still waiting for its first animal the zebra sits in the shelter, whose window lets it go back
                // to the wild. A child left with no animal adopts one from the store, and it comes in a crate too.
                FindWayOut(player);
                player.Click("BtnStore");
                ReadLessons(player);
                player.AdoptFromTheStore("Meerkat", AnimalKeeping.FirstPen);
                (animal, crated) = (Meerkat, true);
            }

            // An animal placed again from the shelter opens the shelter beside the toolbar, which the child closes too.
            FindWayOut(player);
            if (crated || player.Sees("PfBubbleAnimalArrive"))
            {
                Console.WriteLine("The animal's crate is opened");
                player.See("PfBubbleAnimalArrive", 300);
                player.Click("PfBubbleAnimalArrive");
                player.Wait(1);
            }

            // The first animal out of its crate brings a question about its name and the lesson about photos, each
            // read through or refused.
            ReadLessons(player);

            // A walking animal may dodge the double click: the child closes whatever opened and tries once more.
            try
            {
                player.LaunchPhotoFromCard(animal);
            }
            catch (JourneyException first)
            {
                Console.WriteLine($"The first try at the photo round failed: {first.Message.Split('\n').FirstOrDefault(line => line.StartsWith("FAILED", StringComparison.Ordinal))}\n{DescribeTaps(player, animal)}");
                FindWayOut(player);
                try
                {
                    player.LaunchPhotoFromCard(animal);
                }
                catch (JourneyException problem)
                {
                    throw new JourneyException($"{problem.Message}\n{DescribeTaps(player, animal)}");
                }
            }
        }),
        ("the lodge", player => player.OpenLodge()),
        ("the wardrobe", player => player.DressUpFromProfile()),
        ("the shop", player =>
        {
            // Gestures in the settings may have left the keeper walked by the arrow keys alone, and then a click on the
            // stepping stones walks it nowhere: a child who means to click its way there chooses clicks again first.
            player.ChooseKeeperControls("BtnBoth");

            // Opening the profile puts away a thing left half placed, and the shelter it came from opens again, as it
            // does whenever a placing is left: the child closes that before going to the lodge.
            FindWayOut(player);
            player.OpenLodge();
            try
            {
                player.WalkToTheShop();
            }
            catch (JourneyException problem)
            {
                // Whatever stopped the keeper on the way may have said so in the game's log.
                throw new JourneyException($"{problem.Message}\n{LastLogLines(player)}");
            }

            player.WaitUntil("Levels.Active.Name", "StoreScene", Arrival.Patience);
        }),
        ("the den", player =>
        {
            // The keeper comes in at its spot facing the cottage, whatever it did on earlier visits, so the den's door is
            // in view at once.
            player.OpenLodge();
            player.Click("DenDoor");
            player.WaitUntil("Levels.Active.Name", "LodgeDenRoom", Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
        }),
        ("family accounts", player =>
        {
            player.Click("BtnProfile");
            player.Click("TabSettings");
            player.Click("TabAccount");
            player.Click("BtnFamily");
            player.WaitUntil("Levels.Active.Name", "FamilyAccounts", Arrival.Patience);
        }),
    ];

    public string Name => "clicks";

    public int FullCount => 100_000;

    public void Run(int seed, int count, SoakReport report)
    {
        var random = new Random(seed);
        var player = new Player();
        var clicksIn = new Dictionary<string, int>();
        var rig = new RigWatch();
        string place = InZoo;
        Vector2? stretchStart = null;
        try
        {
            player.ReachZoo();
            for (int gesture = 0; gesture < count; gesture++)
            {
                int stretch = gesture / GesturesBetweenWayOut;
                string? fault = null;
                if (gesture % GesturesBetweenWayOut == 0)
                {
                    place = InZoo;
                    fault = Try(() => place = GoSomewhere(player, seed + stretch));
                }

                fault ??= Try(() => Gesture(player, random));
                clicksIn[place] = clicksIn.GetValueOrDefault(place) + 1;

                // Wherever the gestures took the zoo's view, it stays over the map.
                Vector2? rigAt = null;
                fault ??= Try(() =>
                {
                    if (rig.Check(player, out rigAt) is { } astray)
                    {
                        throw new JourneyException(astray);
                    }
                });
                if (gesture % GesturesBetweenWayOut == 0)
                {
                    stretchStart = rigAt;
                }

                if (place == InZoo && gesture % GesturesBetweenWayOut == GesturesBetweenWayOut - 1 && rigAt is { } end)
                {
                    report.Print(FormattableString.Invariant($"After gesture {gesture} in the zoo the rig stands at ({end.X:0.#}, {end.Y:0.#})"));

                    // Two hundred gestures that never moved the view were taken by something else: say what held them.
                    report.Print($"{(stretchStart == end ? "The view never moved in this stretch. " : "")}{DescribeZoo(player)}");
                }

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
                place = InZoo;
            }
        }
        finally
        {
            player.Dispose();
        }

        report.Print(rig.Summary);
        report.Print($"gestures by place: {string.Join(", ", clicksIn.OrderBy(each => each.Key).Select(each => $"{each.Key} {each.Value}"))}");

        // Every place has its turn within a run long enough for each to have a stretch, so one never entered is a fault.
        if (count >= (mPlaces.Length + 1) * GesturesBetweenWayOut)
        {
            foreach (string name in mPlaces.Select(each => each.Name).Append(InZoo).Where(name => !clicksIn.ContainsKey(name)))
            {
                report.Failed(count, $"No gesture was played in {name}", repeatsAlone: false);
            }
        }
    }

    /// <summary>
    /// From the zoo's own screen, goes by its named way to the place whose turn it is, or stays in the zoo, so that a short
    /// run sees every place; gives the place where the next gestures are played.
    /// </summary>
    private static string GoSomewhere(Player player, int turn)
    {
        if (turn % (mPlaces.Length + 1) == mPlaces.Length)
        {
            return InZoo;
        }

        (string name, Action<Player> enter) = mPlaces[turn % (mPlaces.Length + 1)];
        Console.WriteLine($"Gestures in {name}");
        try
        {
            enter(player);
        }
        catch (JourneyException problem)
        {
            throw new JourneyException($"The way to {name} failed: {problem.Message}");
        }

        return name;
    }

    /// <summary>
    /// What decides whether the animal's taps open anything: the card stays shut at the first-time tutorial's earliest
    /// stages, the close-up opens only once, nothing of the zoo takes a press while its clickables are off or a friend's
    /// zoo is visited, and the animal takes none while its own is off.
    /// </summary>
    private static string DescribeTaps(Player player, string animal)
    {
        string own = $"${animal}.{nameof(WQZoo.Animal)}";
        return DescribeZoo(player)
            + $"; the card is open: {Reading(player, $"{nameof(WQZoo.UIAnimalInfoCard)}.{nameof(WQZoo.UIAnimalInfoCard.pInstance)}.{nameof(WQZoo.UIAnimalInfoCard.pVisible)}")}"
            + $"; the animal's own clickable is on: {Reading(player, $"{own}.{nameof(WQZoo.Animal.pObjectClickable)}.{nameof(ZUVoriv.ObjectClickable._Active)}")}"
            + $", it has its item: {Reading(player, $"{own}.{nameof(WQZoo.Animal.pItemInstance)}") != "null"}"
            + $", it waits for a second tap: {Reading(player, $"{own}.{nameof(WQZoo.Animal.pAwaitsSecondTap)}")}"
            + $"; it stands at {Reading(player, $"${animal}.{nameof(WildQuarters.Engine.Transform)}.{nameof(WildQuarters.Engine.Transform.Position)}")}"
            + $" in {Reading(player, $"{own}.{nameof(WQZoo.Animal.pParentObject)}")}"
            + $"; the view's rig stands at {Reading(player, $"$CameraRig.{nameof(WildQuarters.Engine.Transform)}.{nameof(WildQuarters.Engine.Transform.Position)}")}"
            + $", its camera at {Reading(player, $"$CameraRig.{nameof(WQZoo.CameraController)}.{nameof(WQZoo.CameraController.m_Camera)}.{nameof(WildQuarters.Engine.Transform.LocalPosition)}")} on it"
            + $", the first pen shows at {Reading(player, $"where {AnimalKeeping.FirstPen}")}"
            + $"\n{LastLogLines(player)}";
    }

    private static string LastLogLines(Player player) =>
        $"The game's log ends:\n{string.Join('\n', Reading(player, "log").Split('\n').TakeLast(12))}";

    /// <summary>What lets the zoo's view and its things answer the pointer.</summary>
    private static string DescribeZoo(Player player) =>
        $"The first-time tutorial stands at {Reading(player, $"{nameof(WQZoo.Quest.FTUEController)}.{nameof(WQZoo.Quest.FTUEController.pStage)}")}"
            + $"; a close-up is under way: {Reading(player, $"{nameof(WQZoo.UIAnimalZoomHud)}.{nameof(WQZoo.UIAnimalZoomHud.pIsZooming)}")}"
            + $"; the view's controller is on: {Reading(player, $"$CameraRig.{nameof(WQZoo.CameraController)}.{nameof(WQZoo.CameraController.pActive)}")}"
            + $"; the zoo's clickables are on: {Reading(player, $"{nameof(ZUVoriv.ObjectClickable)}.{nameof(ZUVoriv.ObjectClickable.pGlobalActive)}")}"
            + $"; visiting: {Reading(player, $"{nameof(ZUVoriv.PlayFabServices.VisitManager)}.{nameof(ZUVoriv.PlayFabServices.VisitManager.pIsVisiting)}")}"
            + $"; a screen holds the pointer: {Reading(player, $"ZUVoriv.UI.UI.{nameof(ZUVoriv.UI.UI._GlobalExclusiveUI)}")}";

    /// <summary>A reading for a report, which says why where it cannot be read.</summary>
    private static string Reading(Player player, string path)
    {
        try
        {
            return path == "log" ? player.Do("log")
                : path.StartsWith("where ", StringComparison.Ordinal) ? player.Do(path)
                : player.Get(path);
        }
        catch (JourneyException problem)
        {
            return $"unread ({problem.Message.Split('\n')[0]})";
        }
    }

    private static void WelcomeNewZoo(Player player)
    {
        if (player.Sees("UIUserAgreement"))
        {
            player.AcceptAgreement();
        }

        string name = $"Bramble{Interlocked.Increment(ref mZoosWelcomed)}";
        Console.WriteLine($"A new child's zoo is welcomed: {name}");
        player.GoThroughWelcome(name);
        player.WaitForZoo();
    }

    private static void ReadLessons(Player player)
    {
        for (int page = 0; page < 8 && Array.Find(mLessonsAndQuestions, player.CanClick) is { } next; page++)
        {
            player.Click(next);
            player.Wait(0.5f);
        }
    }

    private static bool IsAgreementCovered(Player player) =>
        player.Sees("UIUserAgreement") && !player.CanClick("BtnAgreeTerms");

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
        for (int attempt = 0; attempt < 18; attempt++)
        {
            player.Wait(1.5f);
            // The zoo's own screen: a window left open beside the toolbar, such as the animal shelter, still lies over the
            // lodge's door, and the next place is entered by that door.
            if (player.Get("Levels.Active.Name") == "WQZoo" && player.CanClick(Home) && player.CanClick(LodgeDoor))
            {
                return;
            }

            // A new child's zoo, played from family accounts, begins with the first hour, which has journeys of its own. A
            // page read from the agreement lies over its box until it is closed, which the ways out below do first.
            if (player.Get("Levels.Active.Name") == "Login" && !player.Sees("UILogin") && !IsAgreementCovered(player))
            {
                WelcomeNewZoo(player);
                continue;
            }

            // Family accounts' back arrow asks "Go back to the zoo you played on this computer?": a child who wants the zoo
            // says yes, where any other question is better refused.
            if (player.Get("Levels.Active.Name") == "FamilyAccounts" && player.CanClick(LeaveFamilyAccounts))
            {
                player.Click(LeaveFamilyAccounts);
                continue;
            }

            string? wayOut = mWaysOut.Skip(1).FirstOrDefault(player.CanClick);
            List<string> offered = player.Offered();
            if (attempt % 3 == 2 || (wayOut is null && offered.Count == 0))
            {
                player.Key("Escape");
            }
            else if (attempt % 3 == 0 && wayOut is not null)
            {
                player.Click(wayOut);
            }
            else
            {
                // A child also presses what there is, each control in turn, such as the box to tick before OK: counted
                // apart from the other turns, so that none of them is always skipped.
                player.Click(offered.Count > 0 ? offered[presses++ % offered.Count] : wayOut!);
            }
        }

        throw new JourneyException($"No way back to the zoo from this screen:\n{player.Do("list")}");
    }
}
