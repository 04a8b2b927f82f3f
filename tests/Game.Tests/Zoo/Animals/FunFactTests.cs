/*
 * Exercises fun fact cards from the saving of a level to what depends on it: coins, videos,
 * wellness and the console command. Most tests put a card level in place with SaveData, act, then
 * compare levels, coins or answers. Tests that check the backend's answer call Settle first.
 */
using WQZoo;
using WQZoo.DebugConsole;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Zoo.Animals;

public sealed class FunFactTests : AnimalTest
{
    private const string Lion = "MaleWQZLionAfrican";

    /// <summary>
    /// Each species stands in the catalogue as two items, one Female and one Male.
    /// </summary>
    [Fact]
    public void TheCatalogueHasAllTheZoosAnimals() =>
        Assert.Equal(SpeciesIds.Count * 2, CatalogManager.GetItemsByCategory(Category.Animals).Count);

    [Fact]
    public void EachSaveHearsItsOwnAnswerAndARefusedOneIsTakenBack()
    {
        List<(string, bool)> answers = [];
        FunFactCardService.SaveData(Lion, 1, null, (saved, card) => answers.Add((card.AnimalId, saved)));
        // The unknown item id makes the backend refuse this save, while the lion's save beside it
        // must still succeed.
        FunFactCardService.SaveData(Zebra, 1, "no such item", (saved, card) => answers.Add((card.AnimalId, saved)));
        Settle();

        // Sorting makes the check independent of which answer came first; "Female..." sorts before
        // "Male...", so the zebra leads.
        Assert.Equal([(Zebra, false), (Lion, true)], answers.Order());
        // The level was saved for the male lion and is read through the female, which shows that
        // both sexes share one card level. The refused zebra save leaves level 0.
        Assert.Equal((1, 0), (FunFactCardService.GetCardLevel("FemaleWQZLionAfrican"), FunFactCardService.GetCardLevel(Zebra)));
    }

    [Fact]
    public void AVideoPaysOnceAndAnAnswerThatNamesNoRewardMarksNothing()
    {
        const string Species = "WQZLionAfrican";
        FunFactCardService.SaveData(Lion, 3, null, null);
        Settle();
        int coins = PlayerInfo.GetCurrency("ZC");

        // Hands the handler an empty answer directly, without asking the backend, so neither coins
        // nor watched videos may change.
        FunFactCardService.OnVideoReward(new VideoRewardRequest(Species, 1), null, new ServiceRequest(Record, null));
        Assert.Equal([ServiceEventType.ERROR], Answers.Select(answer => answer.Type));
        Assert.Equal((coins, null), (PlayerInfo.GetCurrency("ZC"), FunFactCardService.GetVideoWatchedIds(Lion)));

        FunFactCardService.GetVideoReward(new VideoRewardRequest(Species, 1), Record);
        Settle();
        int paid = PlayerInfo.GetCurrency("ZC");
        // The second request for the same video still completes, but the balance must stay at what
        // the first one left.
        FunFactCardService.GetVideoReward(new VideoRewardRequest(Species, 1), Record);
        Settle();

        Assert.True(paid > coins);
        Assert.Equal(paid, PlayerInfo.GetCurrency("ZC"));
        Assert.Equal([1], FunFactCardService.GetVideoWatchedIds(Lion));
        Assert.Equal(
            [ServiceEventType.ERROR, ServiceEventType.COMPLETE, ServiceEventType.COMPLETE], Answers.Select(answer => answer.Type));
    }

    [Fact]
    public void ACardItemForACompleteDeckIsUsedUpAndPaysCoins()
    {
        // Level 6 is the full deck, so the level 1 card awarded below has nothing to add and turns
        // into 75 coins.
        FunFactCardService.SaveData(Lion, 6, null, null);
        int coins = PlayerInfo.GetCurrency("ZC");

        FunFactCardManager.AwardFunFactCard(FunFactCardSourceType.Item, Lion, 1, Give("FunFactCard").ItemInstanceId, null);
        Settle();

        Assert.Equal(coins + 75, PlayerInfo.GetCurrency("ZC"));
        Assert.Empty(OnServer(player => player.Inventory.OfItem("FunFactCard")));
    }

    [Fact]
    public void CardsUnlockVideosAndSoftenALossOfWellness()
    {
        FunFactCardService.SaveData(Zebra, 3, null, null);
        Animal zebra = Adopt();
        int before = zebra.pWellness;

        // With the zebra's cards at level 3, a loss of 20 lands as 18.
        zebra.pWellness = before - 20;

        Assert.Equal(before - 18, zebra.pWellness);
        // At card level 5 the lion's first video is open and the second still locked.
        Assert.Equal(
            [(1, false), (2, true)],
            FunFactCardManager.GetVideosInfo(Lion, 5)!.Select(video => (video.VideoLevel, video.IsLocked)));
    }

    /// <summary>
    /// Rows: the words typed after "ffc", the lines written, the level the card screen is told to force (5 before), and the
    /// lion's card level afterwards. The lion has no card yet.
    /// </summary>
    [Theory]
    [InlineData(null, "", 5, 0)]
    [InlineData(" 2", "Invalid Arguement : Correct Usage - ffc <animalId> <lvl>", 5, 0)]
    [InlineData("Male WQZLionAfrican 2", "Catalog Item not found for Male WQZLionAfrican", 0, 0)]
    [InlineData("Male  WQZLionAfrican", "Catalog Item not found for Male WQZLionAfrican", 0, 0)]
    [InlineData("FunFactCard 2", "FFC for FunFactCard not configured.", 0, 0)]
    [InlineData(Lion + " 2", "", 2, 0)]
    [InlineData(Lion + " ALL", "", 0, 6)]
    [InlineData(Lion, "FFC for MaleWQZLionAfrican not rewarded. Specify FFC Level.|ffc <animalId> <lvl>", 0, 0)]
    [InlineData("WQZLion 0", "Catalog Item not found for WQZLion 0", 0, 0)]
    public void TheCardCommandShowsOrGrantsAnAnimalsCards(string? typed, string written, int forced, int level)
    {
        // The command is looked up in the shared list, so the console component has to be added
        // first.
        Add<FunFactCardConsole>();
        Command command = CommandsList.pCommands.Single(each => each.pName == "ffc");
        List<string> lines = [];
        command.OnWritingLine += lines.Add;
        // Starting from 5 tells a command that leaves the forced level alone from one that resets
        // it to 0.
        FunFactCardConsole.FFCLevel = 5;

        // Splitting keeps empty words: " 2" arrives as an empty word and "2", and a double space
        // puts an empty word in the middle. Null stands for no words at all.
        command.Execute(typed == null ? [] : typed.Split(' '));
        Settle();

        Assert.Equal(written == "" ? [] : written.Split('|'), lines);
        Assert.Equal((forced, level), (FunFactCardConsole.FFCLevel, FunFactCardService.GetCardLevel(Lion)));
    }
}
