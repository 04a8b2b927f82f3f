using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WQZoo;
using WQZoo.Quest;
using Xunit.Abstractions;

namespace WildQuarters.Journeys;

/// <summary>
/// The road of a new player, by pointer alone, from the agreement through the first story quests, a photo, a friend's zoo
/// and a second piece of land. It times the first animal's way home and each wait for the game, in the game's seconds.
/// </summary>
public sealed class FirstHourJourney(ITestOutputHelper output) : IDisposable
{
    private const float Patience = 90;
    private const string Zebra = "PfWQZZebraGrevysFemale";
    private const string NewLand = "@35,0,-95";

    /// <summary>The longest that a child should wait for the game without anything else to do.</summary>
    private const float LongestIdleWait = 150;

    private readonly Player mPlayer = new(new PlayerOptions { HasWindow = true });
    private readonly List<(string What, float Seconds)> mWaits = [];

    public void Dispose() => mPlayer.Dispose();

    private float Now => mPlayer.Get<float>($"{nameof(Time)}.{nameof(Time.Now)}");

    [Fact]
    public void ANewPlayerGetsAnAnimalHomeInThreeMinutesAndPlaysOnThroughTheStory()
    {
        mPlayer.AcceptAgreement();
        mPlayer.See("TxtNameEdit", Patience);
        mPlayer.Click("TxtNameEdit");
        mPlayer.Type("Sunny");
        mPlayer.Key("Enter");
        mPlayer.Hear("BtnNext");
        mPlayer.Hear("BtnNext");
        mPlayer.Hear("BtnNext");
        mPlayer.Click("Mentors/Savanna");
        mPlayer.Click("BtnChoose");
        mPlayer.Hear("BtnContinue");
        mPlayer.AwaitLevel("WQZoo", Patience);

        mPlayer.Hear("BtnNext");
        mPlayer.PageThroughSlides();

        // The zebra's name box opens with its species picked: the name typed replaces it, and Enter says OK.
        mPlayer.Click("BtnInventory");
        mPlayer.Drag("UIInventory/*Zebra*", AnimalKeeping.FirstPen);
        mPlayer.Click("BtnPlace");
        mPlayer.See("PfUINameSelection/TxtNameEdit");
        mPlayer.Type("Stripy");
        mPlayer.Key("Enter");
        mPlayer.SeeGone("PfUINameSelection");
        Assert.Equal("Stripy", mPlayer.Get($"{nameof(Animal)}.{nameof(Animal.pAll)}[0].{nameof(Animal.pName)}"));
        mPlayer.Hear("BtnContinue");
        mPlayer.Hear("BtnNext");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.AwaitFirstAnimalPlaced();
        float home = Now;
        output.WriteLine($"The first animal was home after {home:F0} s.");
        Assert.True(home < 180, $"The first animal was home after {home:F0} s.");

        mPlayer.Hear("BtnContinue");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.SeeGone("UIAnimalInfoCard");
        mPlayer.FillTheTroughAndRankUp();
        Assert.Equal("ConstructHabitat", mPlayer.Get($"{nameof(FTUEController)}.{nameof(FTUEController.pStage)}"));

        mPlayer.Click("PfMainGate");
        mPlayer.Click("UIMainGate/BtnCollect*");
        mPlayer.Click("UIMainGate/BtnClose");
        Claim("CollectTakings");

        mPlayer.Click("BtnStore");
        mPlayer.PageThroughSlides();
        mPlayer.AdoptFromTheStore("Meerkat", "@0,0,6");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.PageThroughSlides();
        mPlayer.Click("PfUIGenericDB/BtnNo");
        Claim("SecondAnimal");

        mPlayer.BuildFromTheStore("Enrichment", "Puzzle Feeder", "@-3,0,21");
        Claim("FirstToy");

        mPlayer.Click("PfCommissary");
        mPlayer.PageThroughSlides();
        mPlayer.Click("BtnGenerateFood");
        mPlayer.Click("UIZooCommissary/BtnClose");

        // The batch takes two minutes: meanwhile the next quests build a pen and hire a keeper.
        mPlayer.BuildFromTheStore("'Habitats'", "Small Pen", "470,170");
        WaitFor("the pen to be built", () => mPlayer.See("PfBubbleHabitat", 300));
        mPlayer.Click("PfBubbleHabitat");
        mPlayer.Click("PfUIBiomeSelection/Savanna");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Click("BtnAccept");
        Claim("SecondHabitat");

        mPlayer.HireKeeperForAShiftAt("PfPenSmall");
        mPlayer.Click("UIStaffView/BtnClose");
        Claim("FirstKeeper");
        Claim("FirstShift");
        WaitFor("the kitchen's batch", () => mPlayer.See("PfBubbleCommissary/Completed", 300));
        mPlayer.Click("PfBubbleCommissary");
        mPlayer.Click("UIZooCommissary/BtnCollect");
        mPlayer.Click("UIZooCommissary/BtnClose");
        Claim("CookFood");
        Assert.True(Now < 600, "The first ten quests took longer than ten minutes.");

        mPlayer.Click("UIZuvERRankUp/BtnOK");

        // A happy animal grows on its own within minutes.
        WaitFor("an animal to grow", () => mPlayer.See("PfBubbleAnimalLevelUp", 600));
        mPlayer.Click("PfBubbleAnimalLevelUp");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        Claim("LevelTwo");
        mPlayer.See("HudQuests/FirstSweep");

        // Rank 3 opens the friends' list, where a neighbour waits to be visited.
        mPlayer.Click("BtnSocial");
        mPlayer.Click("'Neighbour Nia'");
        mPlayer.Click("UISocialDialogs/BtnVisit");
        mPlayer.PageThroughSlides();
        for (int look = 0; look < 20 && mPlayer.TextOf("UISocial/Host/TxtHost").Length == 0; look++)
        {
            mPlayer.Wait(0.5f);
        }

        Assert.Equal("Neighbour Nia's Zoo", mPlayer.TextOf("UISocial/Host/TxtHost"));
        mPlayer.Click("UISocial/BtnHome");
        mPlayer.WaitForZoo();
        Assert.Equal("Sunny's Zoo", mPlayer.TextOf("UIToolbar/TxtZooName"));

        // A photo round played to its end: the lesson, the photo, the card and the way home.
        int cards = mPlayer.CardLevel("WQZZebraGrevys");

        // The coins are counted once in the round, since a bubble taken on the way in may pay some.
        mPlayer.LaunchPhotoFromCard(Zebra);
        int coins = mPlayer.Coins;
        // A grown animal's photo wins a card by chance, as the zoo's table of card chances says.
        bool won = mPlayer.PhotographAfterFeeding("Food1");
        mPlayer.Click("BtnBackToZoo");
        mPlayer.WaitForZoo();
        Assert.Equal(cards + (won ? 1 : 0), mPlayer.CardLevel("WQZZebraGrevys"));
        Assert.True(mPlayer.Coins > coins, "The photo pays a prize.");

        // Rank 3 lets the land behind the zoo be bought; clearing it takes a couple of minutes.
        coins = mPlayer.Coins;
        mPlayer.LookAt(0, -90);
        mPlayer.Click("Heartland/Lock");
        mPlayer.Click("UISegmentPurchase/BtnYes");
        WaitFor("the new land to be cleared", () =>
        {
            // Something else may turn the view meanwhile, as a quest that wants to be seen does: look again now and then.
            for (int look = 0; look < 10 && !mPlayer.Sees("PfBubbleSegmentUnlocked"); look++)
            {
                mPlayer.Wait(30);
                mPlayer.LookAt(0, -90);
            }

            mPlayer.See("PfBubbleSegmentUnlocked", 30);
        });
        mPlayer.Click("PfBubbleSegmentUnlocked");
        mPlayer.AwaitOpenLand(2);
        Assert.InRange(mPlayer.Coins, coins - 1500, coins - 1400);
        mPlayer.LookAt(0, 10);

        // The pen gets messy while the keeper works in part of it; meanwhile visitors hold up tips.
        CollectTipsUntil(() => mPlayer.Sees("PfBubbleCleanMode"), "The pen never needed cleaning.");
        output.WriteLine($"The first broom came at {Now:F0} s.");

        // The slides wait for the broom's press, and their "Got it!" hands over the brush.
        Assert.False(mPlayer.Sees("TxtTutorialHeader"), "The cleaning slides opened by themselves over the zoo.");
        mPlayer.Click("PfBubbleCleanMode");
        mPlayer.PageThroughSlides();

        // The brush comes a moment after the slides close. A press on the broom's bubble has once opened nothing, in one
        // run of many, with the pen's keeper at work beside it; a child whose broom is still there presses it again a
        // moment later, and so does the journey.
        for (int press = 0; press < 4 && !mPlayer.Sees("Brush"); press++)
        {
            for (int look = 0; look < 10 && !mPlayer.Sees("Brush"); look++)
            {
                mPlayer.Wait(1);
            }

            if (!mPlayer.Sees("Brush") && mPlayer.Sees("PfBubbleCleanMode"))
            {
                mPlayer.Click("PfBubbleCleanMode");
            }
        }

        mPlayer.See("Brush");
        string[] across = ["320,260", "960,260", "960,460", "320,460", "640,360"];
        for (int stroke = 0; mPlayer.Sees("Brush") && mPlayer.Sees("PfDebris*"); stroke++)
        {
            Assert.True(stroke < 40, "The pen never came clean.");

            // A piece can lie where no press lands on it: then the brush is swept across the view, as a child would.
            mPlayer.Drag("Brush", mPlayer.CanClick("PfDebris*") ? "PfDebris*" : across[stroke % across.Length], 1);
        }

        Claim("FirstSweep");
        if (!mPlayer.Sees("HudQuests/FirstTip"))
        {
            mPlayer.Click("BtnStoryQuest");
        }

        CollectTipsUntil(() => mPlayer.Sees("HudQuests/FirstTip/BtnClaim"), "A visitor's tip never came.");
        Claim("FirstTip");

        // A jungle home on the new land, for a jungle animal, low enough in the view for its bubble to clear the quests.
        mPlayer.LookAt(0, -90);
        mPlayer.Drag(mPlayer.GroundAt(640, 300), "640,500");
        mPlayer.BuildFromTheStore("'Habitats'", "Small Pen", NewLand);
        WaitFor("the jungle pen to be built", () => mPlayer.See("PfBubbleHabitat", 300));
        mPlayer.Click("PfBubbleHabitat");
        mPlayer.Click("PfUIBiomeSelection/Jungle");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Click("BtnAccept");
        mPlayer.Click("BtnStore");
        mPlayer.AdoptFromTheStore("Golden Lion Tamarin", TheHabitatNearest(NewLand));
        WaitFor("the tamarin's crate", () => mPlayer.See("PfBubbleAnimalArrive", 300));
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.Click("PfUIGenericDB/BtnNo");
        Claim("JungleAnimal");

        // The rest of the first half hour, with an eye on the tips: back over the zoo's middle, where the visitors walk.
        mPlayer.LookAt(0, 10);
        CollectTipsUntil(() => Now >= 1800, "The half hour never ended.");
        output.WriteLine($"The road took {Now:F0} s.");

        Assert.All(mWaits, wait => Assert.True(wait.Seconds < LongestIdleWait, $"{wait.What} took {wait.Seconds:F0} s."));
    }

    /// <summary>
    /// The middle of the habitat that stands nearest to a point of the ground, as a place to drop on. A building keeps
    /// where the finger held it, and one dragged out of the store is held where the finger was when it appeared, which
    /// depends on how soon it loaded: so a pen dragged to a point may stand a cell away from it, and the point may lie
    /// beside the pen, where an animal is refused.
    /// </summary>
    private string TheHabitatNearest(string point)
    {
        string[] aimed = point.TrimStart('@').Split(',');
        var wanted = new Vector2(float.Parse(aimed[0], CultureInfo.InvariantCulture), float.Parse(aimed[2], CultureInfo.InvariantCulture));
        string habitats = $"{nameof(Habitat)}.{nameof(Habitat.pAllHabitats)}";
        Vector3 nearest = Enumerable.Range(0, mPlayer.Get<int>($"{habitats}.Count"))
            .Select(index => Keeper.ParseVector(mPlayer.Get($"{habitats}[{index}].Transform.Position")))
            .MinBy(middle => Vector2.Distance(new Vector2(middle.X, middle.Z), wanted));
        return string.Create(CultureInfo.InvariantCulture, $"@{nearest.X},0,{nearest.Z}");
    }

    /// <summary>
    /// Clicks the coins that visitors hold up, for up to half an hour of the game's time. Each stretch without a tip to
    /// click counts as a wait.
    /// </summary>
    private void CollectTipsUntil(Func<bool> done, string failure)
    {
        (float from, float lastTip, int tips) = (Now, Now, 0);
        while (!done())
        {
            if (mPlayer.CanClick("PfBubbleCoinGenerationComplete") && TryToClick("PfBubbleCoinGenerationComplete"))
            {
                mWaits.Add(("a visitor's tip", Now - lastTip));
                (lastTip, tips) = (Now, tips + 1);
            }

            Assert.True(Now - from < 1800, failure);
            mPlayer.Wait(5);
        }

        float longest = mWaits.Where(wait => wait.What == "a visitor's tip").Select(wait => wait.Seconds).DefaultIfEmpty().Max();
        output.WriteLine($"Clicked {tips} tips from {from:F0} s to {Now:F0} s; the longest wait for one so far was {longest:F0} s.");
    }

    /// <summary>A tip goes when its visitor walks on, or when a slide show comes up over it, so it may be gone by now.</summary>
    private bool TryToClick(string target)
    {
        try
        {
            mPlayer.Click(target);
            return true;
        }
        catch (JourneyException)
        {
            return false;
        }
    }

    /// <summary>A step that waits for the game, timed.</summary>
    private void WaitFor(string what, Action step)
    {
        float from = Now;
        step();
        mWaits.Add((what, Now - from));
        output.WriteLine($"Waited {Now - from:F0} s for {what}, at {from:F0} s.");
    }

    /// <summary>Claims a quest from the list beside the toolbar, opening the list if it is folded away.</summary>
    private void Claim(string quest)
    {
        if (!mPlayer.Sees($"HudQuests/{quest}"))
        {
            mPlayer.Click("BtnStoryQuest");
        }

        mPlayer.Click($"HudQuests/{quest}/BtnClaim");
        mPlayer.SeeGone($"HudQuests/{quest}");
    }
}
