using System.Globalization;
using System.Numerics;
using WildQuarters.Engine;
using WildQuarters.Engine.Gui;
using WQZoo;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Driver.Pacing;

/// <summary>
/// A player who looks in a few times a day, spends no real money and does what a child would: answers every bubble,
/// empties the gate, keeps the kitchen cooking, claims finished quests, and builds, buys land and adopts as the coins allow.
/// </summary>
public sealed class VisitingPlayer(Player player, Action<string> note)
{
    private const int ActionsAVisit = 120;
    private const int CoinsKept = 400;
    private const int HabitatPrice = 400;
    private const int BasketPrice = 180;
    /// <summary>Food kept in hand for each habitat: what its trough holds.</summary>
    private const int FoodKept = 200;

    /// <summary>The map's cell across, and two of its rows along: the steps between small pens that sit side by side.</summary>
    private const float HexAcross = 20.78461f;
    private const float HexAlong = 2 * 18;

    /// <summary>The middle of the habitat that the zoo starts with.</summary>
    private const float FirstPenAlong = 18;

    /// <summary>Bubbles that pay, feed or move something on with one click.</summary>
    private static readonly string[] mBubbles =
    [
        "PfBubbleAnimalArrive", "PfBubbleCoinGenerationComplete", "PfBubbleFoodStorage", "PfBubbleAnimalLevelUp",
        "PfBubbleUpgradeComplete", "PfBubbleStaffWorkCompleted", "PfBubbleSegmentUnlocked", "PfBubbleCleanMode",
    ];

    /// <summary>Buttons that close a message, claim a prize or say no to a question, in the order a child would press them.</summary>
    private static readonly string[] mWaysOn =
    [
        "UIZuvERRankUp/BtnOK", "UIQuest/BtnNext", "UIQuest/BtnContinue", "PfUIFunFactCard/BtnClose", "Show/BtnScrollRight",
        "Show/BtnClose", "PfUIGenericDB/BtnNo", "PfUIGenericDB/BtnOK", "UIToolbar/BtnClaim", "UIQuest/BtnClaim",
    ];

    /// <summary>Messages that open by themselves over whatever is in hand, and the button that puts each away.</summary>
    private static readonly string[] mMessages =
    [
        "UIZuvERRankUp/BtnOK", "PfUIGenericDB/BtnOK", "UIQuest/BtnNext", "UIQuest/BtnContinue", "PfUIFunFactCard/BtnClose",
        "Show/BtnClose", "*InfoCard/Window/BtnClose",
    ];

    /// <summary>
    /// The habitats filled in turn: the one the zoo starts with, then small pens that the player builds, each for a
    /// peaceful kind that is happy four to a pen, as the ranks open them.
    /// </summary>
    private readonly List<Pen> mPens =
    [
        new("Savanna", "WQZZebraGrevys", 1, AnimalKeeping.FirstPen),
        new("Jungle", "WQZTamarinGoldenLion", 1),
        new("Arctic", "WQZPenguinEmperor", 1),
        new("Savanna", "WQZMeerkat", 1),
        new("Savanna", "WQZTortoiseAfricanPancake", 2),
        new("Forest", "WQZLemurRingTailed", 4),
        new("Wetland", "WQZFlamingoAmerican", 7),
        new("Mountain", "WQZChinchillaLongTailed", 9),
        new("Savanna", "WQZPrairieDogBlacktailed", 11),
    ];

    /// <summary>The kinds of the pens that follow, in turn, once all of those above are full; the newest first.</summary>
    private static readonly (string Land, string Species, int Rank)[] mMoreKinds =
    [
        ("Savanna", "WQZPrairieDogBlacktailed", 11), ("Mountain", "WQZChinchillaLongTailed", 9),
        ("Wetland", "WQZFlamingoAmerican", 7), ("Forest", "WQZLemurRingTailed", 4), ("Savanna", "WQZMeerkat", 1),
    ];

    private int mMorePens;

    /// <summary>The pieces of land for sale, each next to one bought before it.</summary>
    private static readonly string[] mLands =
        ["WestMeadow", "EastMeadow", "Heartland", "WestWood", "EastWood", "Highland", "WestShore", "EastShore"];

    /// <summary>Lawn where a new pen may go, in the land that the zoo starts with and in those bought since.</summary>
    private readonly Queue<string> mLawn = new(LawnAround(0, 0));

    private int mLandsBought;

    public int Rank => player.Get<int>(GamePath.Of(nameof(RankManager.GetRank)).Call("ZuvER"));

    public int Coins => player.Get<int>(GamePath.Of(nameof(PlayerInfo._Currency)).At("ZC"));

    public int Food => player.Get<int>(GamePath.Of(nameof(PlayerInfo._Currency)).At("FI"));

    /// <summary>The points earned towards the ranks, all told.</summary>
    public int Points => player.Get<int>(GamePath.Of(nameof(RankManager.GetValue)).Call("ZuvER"));

    public int Animals => player.AnimalCount;

    /// <summary>Animals that fell ill and wait in the hospital, out of their habitats.</summary>
    public int Patients => player.Get<int>(GamePath.Of(nameof(Hospital.GetHospitalizedAnimals)).Call(GamePath.Of(nameof(ZooConfig.pInstance._AnimalCategories)).Reference).Then("Count"));

    public int Habitats => player.HabitatCount;

    /// <summary>One visit: everything on offer, until nothing more can be done.</summary>
    public void Visit()
    {
        Answer();
        Look(SpotOf("$PfMainGate"));
        Open("PfMainGate", "UIMainGate/BtnCollect");
        // The gate's coins pay for the kitchen's batch, even in a zoo that had spent every coin.
        Cook();
        StockUp();
        TendHabitats();
        Open("UIToolbar/BtnDailies", "UIQuest/BtnClaim");
        Grow();
        Answer();
    }

    /// <summary>Answers bubbles and messages until none is left.</summary>
    private void Answer(bool closeWindows = true)
    {
        for (int action = 0; action < ActionsAVisit; action++)
        {
            if (player.CanClick("UIHabitatCleaning/BtnDone"))
            {
                Sweep("UIHabitatCleaning/BtnDone");
            }
            else if ((Reachable(mWaysOn) ?? Reachable(Food > 0 ? mBubbles : [.. mBubbles.Except(["PfBubbleFoodStorage"])])) is { } next)
            {
                PressIfStill(next);
            }
            else if (closeWindows && Reachable("Window/BtnClose", "Panel/BtnClose", "Board/BtnClose") is { } close)
            {
                PressIfStill(close);
            }
            else
            {
                return;
            }
        }

        note($"Still busy after {ActionsAVisit} actions.");
    }

    /// <summary>
    /// Brushes the litter in view, piece by piece, then says done. A piece that stays may lie in another habitat, and is
    /// passed over; the brush also sweeps up what it passes on its way, and a swept piece takes a moment to fade.
    /// </summary>
    private void Sweep(string done)
    {
        int passedOver = 0;
        for (int stroke = 0; stroke < 12 && Litter() is var left && left > passedOver; stroke++)
        {
            // A rank or a mission may be won by the sweeping itself, and its message covers the brush.
            for (int message = 0; message < 8 && !player.CanClick("UIHabitatCleaning/Brush") && Reachable(mMessages) is { } ok; message++)
            {
                PressIfStill(ok);
            }

            if (!player.CanClick("UIHabitatCleaning/Brush"))
            {
                break;
            }

            note($"sweep litter {passedOver + 1} of {left}");
            try
            {
                player.Drag("UIHabitatCleaning/Brush", $"PfDebris*#{passedOver + 1}", 1);
            }
            catch (JourneyException) when (!player.CanClick("UIHabitatCleaning/Brush"))
            {
                // The habitat was clean, and its cleaning closed, before the next stroke began.
                note("the brush went away");
                return;
            }

            player.Wait(1.2f);
            passedOver += Litter() < left ? 0 : 1;
        }

        PressIfStill(done);
    }

    /// <summary>The pieces of litter on screen, up to ten.</summary>
    private int Litter() => Enumerable.Range(1, 10).TakeWhile(piece => player.Sees($"PfDebris*#{piece}")).Count();

    /// <summary>Collects a finished batch, and starts another whenever the kitchen stands idle.</summary>
    private void Cook()
    {
        Look(SpotOf("$PfCommissary"));
        if (player.Sees("PfBubbleCommissary/Completed"))
        {
            Open("PfBubbleCommissary", "UIZooCommissary/BtnCollect", "UIZooCommissary/BtnGenerateFood");
        }
        else if (player.Sees("PfBubbleCommissary/Idle"))
        {
            Open("PfBubbleCommissary", "UIZooCommissary/BtnGenerateFood");
        }
    }

    /// <summary>
    /// Brings into view each habitat whose trough runs low or whose litter wants the brush, and answers its bubbles, as a
    /// child scrolls round the zoo. A pen that is never seen goes hungry and dirty until its animals fall ill and leave for
    /// the hospital.
    /// </summary>
    private void TendHabitats()
    {
        int low = player.Get<int>(GamePath.Of(nameof(ZooConfig.pInstance._FoodStorageThreshold)));
        for (int index = 0; index < Habitats; index++)
        {
            string habitat = $"Habitat.pAllHabitats[{index}]";
            bool hungry = player.Get<int>($"{habitat}.{nameof(Habitat.pFoodStore)}") * 100 <= low * player.Get<int>($"{habitat}.{nameof(Habitat.pFoodCapacity)}");
            if (hungry || player.Get($"{habitat}.{nameof(Habitat.pCleanBubble)}") != "null")
            {
                note($"tend the habitat at {SpotOf(habitat)}");
                Look(SpotOf(habitat));
                Answer();
            }
        }
    }

    /// <summary>Buys a basket of food when the kitchen cannot keep up, as the food bubble's question suggests.</summary>
    private void StockUp()
    {
        for (int basket = 0; basket < 10 && Food < FoodKept * Habitats && Coins > BasketPrice + CoinsKept; basket++)
        {
            note($"buy food: {Food} left");
            OpenStore("Stores/Supplies");
            Press("Categories/Food");
            Press("'Food Basket'");
            Press("UIStoreItemPopUp/BtnBuy");
            Answer();
        }
    }

    /// <summary>Fills the pens in turn while coins last, building the next one when the last is full.</summary>
    private void Grow()
    {
        int rank = Rank;
        if (mPens.TrueForAll(pen => pen.Full))
        {
            var (land, species, opens) = mMoreKinds.Where(kind => kind.Rank <= rank).ElementAt(mMorePens++ % mMoreKinds.Count(kind => kind.Rank <= rank));
            mPens.Add(new Pen(land, species, opens));
        }

        foreach (Pen pen in mPens.Where(pen => !pen.Full && pen.Rank <= rank))
        {
            if (!pen.Built && Coins > HabitatPrice + CoinsKept)
            {
                Build(pen);
            }

            while (pen.Built && !pen.Full && Coins > pen.Price + CoinsKept)
            {
                if (!Adopt(pen))
                {
                    return;
                }
            }

            if (!pen.Full)
            {
                return;
            }
        }
    }

    /// <summary>Builds the pen on the next free lawn, and gives it its land.</summary>
    private void Build(Pen pen)
    {
        while (!pen.Built && (mLawn.Count > 0 || BuyLand()) && mLawn.TryDequeue(out string? lawn))
        {
            Answer();
            Look(lawn);
            OpenStore("Stores/Habitat");
            Press("UIStore/'Habitats'");
            Answer(closeWindows: false);
            string[] before = HabitatSpots();
            note($"build at {lawn}");
            player.Drag("UIStore/'Small Pen'", lawn, 1);
            if (Habitats == before.Length)
            {
                // The drag lifted nothing out of the store; the lawn is tried again on the next visit.
                note("no pen came out of the store");
                Answer();
                mLawn.Enqueue(lawn);
                return;
            }

            BringBackTools("UIZooObjectTransformTool/BtnPlace", SpotOf($"Habitat.pAllHabitats[{before.Length}]"));

            Press("UIZooObjectTransformTool/BtnPlace");
            if (!player.CanClick("UIStoreItemPopUp/BtnBuy"))
            {
                note("the pen did not fit there");
                Answer(closeWindows: false);
                PressIfStill("BtnRemove");
                Answer();
                continue;
            }

            Press("UIStoreItemPopUp/BtnBuy");
            Answer();
            pen.Spot = HabitatSpots().Except(before).Single();
            note($"the pen went to {pen.Spot}");
        }

        if (pen.Built)
        {
            Look(pen.Spot!);
            for (int wait = 0; wait < 30 && !player.CanClick("PfBubbleHabitat"); wait++)
            {
                player.Wait(2);
            }

            if (!player.CanClick("PfBubbleHabitat"))
            {
                // Out of view, most likely: the pen stays empty, and the next one is filled instead.
                note($"no way to choose the land of the pen at {pen.Spot}");
                pen.Full = true;
                return;
            }

            Press("PfBubbleHabitat");
            Press($"PfUIBiomeSelection/{pen.Land}");
            Press("PfUIBiomeSelection/BtnAccept");
            Press("BtnAccept");
            Answer();
        }
    }

    /// <summary>
    /// Buys the next piece of land when the coins and the rank allow, waits while it is cleared, and opens it; its lawn is
    /// then free for pens.
    /// </summary>
    private bool BuyLand()
    {
        if (mLandsBought == mLands.Length)
        {
            return false;
        }

        string land = mLands[mLandsBought];
        string middle = SpotOf($"${land}");
        Answer();
        Look(middle);
        if (!player.CanClick($"{land}/Lock"))
        {
            note($"no way to {land}");
            return false;
        }

        Press($"{land}/Lock");
        for (int wait = 0; wait < 10 && !player.CanClick("UISegmentPurchase/BtnYes") && !player.CanClick("PfUIGenericDB/BtnOK"); wait++)
        {
            player.Wait(0.5f);
        }

        if (!player.CanClick("UISegmentPurchase/BtnYes"))
        {
            note($"{land} is not for sale yet");
            Answer();
            return false;
        }

        int price = int.Parse(
            new string([.. player.TextOf("UISegmentPurchase/TxtCost").Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);
        if (Coins < price + CoinsKept)
        {
            Press("UISegmentPurchase/BtnNo");
            return false;
        }

        note($"buy {land} for {price}");
        Press("UISegmentPurchase/BtnYes");
        // The land takes two minutes to clear, and then its bubble opens it.
        player.Wait(120);
        Look(middle);
        for (int wait = 0; wait < 30 && !player.CanClick("PfBubbleSegmentUnlocked"); wait++)
        {
            player.Wait(2);
        }

        Answer();
        mLandsBought++;
        float[] at = [.. middle.TrimStart('@').Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
        foreach (string lawn in LawnAround(at[0], at[2]))
        {
            mLawn.Enqueue(lawn);
        }

        return true;
    }

    /// <summary>
    /// The spots in a piece of land where a small pen may go, nearest its middle first. Small pens fit together on a
    /// lattice of the map's cells, offset from the first pen's: two cells apart across, or one across and one along; a
    /// spot between those overlaps a neighbour.
    /// </summary>
    private static IEnumerable<string> LawnAround(float middleAcross, float middleAlong) =>
        from across in Enumerable.Range(-12, 25)
        from along in Enumerable.Range(-12, 25)
        let x = (across * 2 * HexAcross) + (along * HexAcross)
        let z = FirstPenAlong + (along * HexAlong)
        where (x, z) != (0, FirstPenAlong) && Math.Abs(x - middleAcross) <= 3 * HexAcross && Math.Abs(z - middleAlong) <= 3 * 18
        orderby Math.Pow(x - middleAcross, 2) + Math.Pow(z - middleAlong, 2)
        select FormattableString.Invariant($"@{x:0.###},0,{z:0.###}");

    /// <summary>Adopts one animal, and says whether it went in; a pen that is full says so.</summary>
    private bool Adopt(Pen pen)
    {
        bool placed = true;
        Answer();
        Look(pen.Spot!);
        OpenStore("Stores/Animals");
        Press($"Categories/{pen.Land}");
        Press(pen.NextIsFemale ? "TglFemale" : "TglMale");
        string wish = pen.NextPicture;
        for (int scroll = 0; scroll < 6 && !player.CanClick($"Items/{wish}"); scroll++)
        {
            player.Wheel("Items", -2);
            player.Wait(0.3f);
        }

        Answer(closeWindows: false);
        note($"adopt {wish}");
        player.Drag($"Items/{wish}", pen.Spot!);
        BringBackTools("BtnPlace", pen.Spot!);
        if (!player.CanClick("BtnPlace"))
        {
            // The animal never came to the pen, which lies where the view cannot reach: the next pen is filled instead.
            note($"could not carry {wish} to {pen.Spot}");
            pen.Full = true;
            Answer(closeWindows: false);
            PressIfStill("BtnRemove");
            Answer();
            return false;
        }

        Press("BtnPlace");
        player.Wait(0.5f);
        if (player.Sees("'No more room'"))
        {
            pen.Full = true;
            Answer(closeWindows: false);
            PressIfStill("BtnRemove");
        }
        else if (player.CanClick("PfUINameSelection/BtnAccept"))
        {
            Press("PfUINameSelection/BtnAccept");
            Press("UIStoreItemPopUp/BtnAdopt");
            pen.Adopted();
        }
        else
        {
            note($"could not place {wish} at {pen.Spot}");
            pen.Refused();
            placed = false;
            Answer(closeWindows: false);
            if (player.CanClick("BtnRemove"))
            {
                Press("BtnRemove");
            }
        }

        Answer();
        return placed;
    }

    /// <summary>
    /// Drags the ground until the spot is left of the store's panel, clear of the toolbar. A drag that begins on a bubble or
    /// a building moves nothing, so each try begins somewhere else.
    /// </summary>
    private void Look(string spot)
    {
        var aim = new Vector2(460, 420);
        Vector2[] middles = [new(640, 400), new(560, 470), new(720, 330), new(560, 330), new(720, 470), new(640, 250)];
        for (int drag = 0; drag < 8; drag++)
        {
            int[] at = [.. player.Do($"where {spot}").Split(',').Select(int.Parse)];
            var away = aim - new Vector2(at[0], at[1]);
            if (at[0] is > 340 and < 760 && at[1] is > 140 and < 560)
            {
                return;
            }

            var step = away.Length() > 400 ? away * (400 / away.Length()) : away;
            var from = Enumerable.Range(drag, middles.Length).Select(each => middles[each % middles.Length] - (step / 2))
                .FirstOrDefault(IsBareGround, middles[drag % middles.Length] - (step / 2));
            var to = from + step;
            // A slow drag, so that the view stops where it is let go rather than flying on.
            player.Drag(FormattableString.Invariant($"{from.X:0},{from.Y:0}"), FormattableString.Invariant($"{to.X:0},{to.Y:0}"), 2);
            player.Wait(0.5f);
            // Only messages: a bubble answered here could take the view to a habitat of its own, such as its litter.
            for (int message = 0; message < 8 && Reachable(mMessages) is { } ok; message++)
            {
                PressIfStill(ok);
            }
        }

        note($"could not bring {spot} into view");
    }

    /// <summary>
    /// A message that opens while something is carried keeps its buttons hidden when it is let go; once the message is
    /// answered, a tap on the carried thing shows them again.
    /// </summary>
    private void BringBackTools(string button, string carried)
    {
        if (player.CanClick(button))
        {
            return;
        }

        AnswerMessagesOver(button);
        if (!player.CanClick(button))
        {
            note($"tap {carried} for its buttons");
            player.Click(carried);
            player.Wait(0.3f);
        }
    }

    /// <summary>Whether a press there lands on the map, not on a bubble or a button, which would keep the view still.</summary>
    private bool IsBareGround(Vector2 pixel) => !player.Get(
        GamePath.Of(nameof(EventSystem.Current.TopAt))
            .Call(FormattableString.Invariant($"{pixel.X:0};{player.Get<int>(GamePath.Of(nameof(Screen.Height))) - pixel.Y:0}"))
            .Then(nameof(PointerHit.IsGui))).Contains("True", StringComparison.Ordinal);

    private string[] HabitatSpots() =>
        [.. Enumerable.Range(0, player.HabitatCount).Select(index => SpotOf(GamePath.Of(nameof(Habitat.pAllHabitats)).At(index)))];

    /// <summary>Where an object stands, as a point of the world.</summary>
    private string SpotOf(string name)
    {
        string[] numbers = System.Text.RegularExpressions.Regex.Matches(player.Get($"{name}.Transform.Position"), @"-?[0-9.]+")
            .Select(match => match.Value).ToArray();
        return $"@{numbers[0]},{numbers[1]},{numbers[2]}";
    }

    private void OpenStore(string tab)
    {
        Answer();
        Press("UIToolbar/BtnStore");
        Answer(closeWindows: false);
        Press(tab);
    }

    /// <summary>Opens a building or a list and presses, in order, whichever of the buttons it offers.</summary>
    private void Open(string target, params string[] buttons)
    {
        if (!player.CanClick(target))
        {
            note($"no {target} to click");
            return;
        }

        Press(target);
        foreach (string button in buttons)
        {
            if (player.CanClick(button))
            {
                Press(button);
            }
        }

        Answer();
    }

    private string? Reachable(params string[] targets) => Array.Find(targets, player.CanClick);

    /// <summary>Presses what was on offer a moment ago, unless it has gone meanwhile, as closing windows do.</summary>
    private void PressIfStill(string path)
    {
        player.Wait(0.2f);
        if (!player.CanClick(path))
        {
            return;
        }

        try
        {
            Press(path);
        }
        catch (JourneyException) when (!player.CanClick(path))
        {
            note($"{path} went before it was pressed");
        }
    }

    private void Press(string path)
    {
        AnswerMessagesOver(path);
        if (path.StartsWith("PfUIGenericDB/", StringComparison.Ordinal))
        {
            // What the game asked or told, so that the diary says why an animal went to the hospital or a coin was spent.
            note($"read: {player.TextOf("PfUIGenericDB")}");
        }

        note($"press {path}");
        try
        {
            player.Click(path);
        }
        catch (JourneyException) when (Reachable(mMessages) is not null)
        {
            // The message opened just as the press began.
            AnswerMessagesOver(path);
            player.Click(path);
        }

        player.Wait(0.3f);
    }

    /// <summary>A rank, a mission or a guide's word may open over what was about to be pressed.</summary>
    private void AnswerMessagesOver(string path)
    {
        for (int message = 0; message < 8 && !player.CanClick(path) && Reachable(mMessages) is { } ok; message++)
        {
            note($"answer {ok} first");
            PressIfStill(ok);
        }
    }
}
