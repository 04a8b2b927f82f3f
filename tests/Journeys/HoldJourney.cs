using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>What a hold of the button does to the zoo's buildings: a habitat is picked up, a service building says it stays.</summary>
public sealed class HoldJourney : IDisposable
{
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AHeldPenIsPickedUpAndAHeldServiceBuildingSaysItStaysWithoutOpening()
    {
        mPlayer.ArriveAsNewPlayer();

        // Each service building, held as long as a pen takes to be picked up, says that it stays and opens nothing.
        foreach ((string building, string name) in new[]
        {
            ("PfStaffBuilding", "Keepers' House"), ("PfMainGate", "Main Gate"), ("PfCommissary", "Kitchen"),
        })
        {
            mPlayer.Hold(building, 1.6f);
            mPlayer.See("PfUIGenericDB/BtnOK");
            Assert.StartsWith($"The {name} stays where it is.", mPlayer.TextOf("PfUIGenericDB/TxtDialog"), StringComparison.Ordinal);
            mPlayer.Click("PfUIGenericDB/BtnOK");
            mPlayer.SeeGone("PfUIGenericDB");
            Assert.False(mPlayer.Sees("UIStaffView") || mPlayer.Sees("UIMainGate") || mPlayer.Sees("UIZooCommissary"), $"The held {name} opened.");
        }

        mPlayer.Hold("PfPenSmall", 1.6f);
        mPlayer.See("UIZooObjectTransformTool/BtnPlace");
    }
}
