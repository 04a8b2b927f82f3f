/*
 * Checks that an animal's row in the habitat's card can open the animal's own card, ask before
 * letting it go, and put it into storage. The constructor first brings a new player as far as one
 * placed meerkat, which is the animal in row 0 throughout.
 */
using WildQuarters.Driver;
using WQZoo;

namespace WildQuarters.Journeys;

/// <summary>The buttons on an animal's row in its habitat's card.</summary>
public sealed class HabitatCardJourney : IDisposable
{
    private const string Storage = $"$PfAnimalStorage.{nameof(ZooStorage)}.{nameof(ZooStorage.pOccupiedSize)}";

    private readonly Player mPlayer = new();

    public HabitatCardJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Click("BtnStore");
        mPlayer.AdoptFromTheStore("Meerkat", "@0,0,6");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.Click("PfUIGenericDB/BtnNo");
        mPlayer.AwaitFirstAnimalPlaced();
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AnAnimalsRowOpensItsCardAsksBeforeReleasingAndStoresIt()
    {
        mPlayer.Click("PfPenSmall");
        mPlayer.Click("UIHabitatInfoCard/Content/0");
        mPlayer.See("UIAnimalInfoCard/'Meerkat'");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");

        mPlayer.Click("PfPenSmall");
        mPlayer.Click("UIHabitatInfoCard/0/IcoSell");
        mPlayer.See("UIAnimalSell/'Let Meerkat go and live in the wild?'");
        mPlayer.Click("UIAnimalSell/BtnKeep");
        // Declining the question must leave the animal in the zoo.
        Assert.Equal(1, mPlayer.AnimalCount);

        // Keeping the animal leaves the habitat's card open.
        int stored = mPlayer.Get<int>(Storage);
        mPlayer.Click("UIHabitatInfoCard/0/IcoStore");
        mPlayer.AwaitAnimalCount(0);
        // Storage is compared with its earlier value, so 3 must become 4. Both counts have to
        // settle before the restart, after which they are read again to show that the move was
        // saved.
        mPlayer.WaitUntil(Storage, stored + 1);
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal((0, stored + 1), (mPlayer.AnimalCount, mPlayer.Get<int>(Storage)));
    }
}
