/*
 * Plays one hunt through the game's own screens and checks how it ends. xUnit builds a fresh
 * instance for the test, so the constructor prepares the player and Dispose ends it afterwards.
 * The test adopts a meerkat, turns its pen Arctic, restarts, then adds an owl and waits for the
 * hunt to finish before checking the perch.
 */
using WildQuarters.Driver;
using WQZoo;

namespace WildQuarters.Journeys;

/// <summary>A bird that sits on its perch: it stays there, and a hunting one swoops on its prey and flies back.</summary>
public sealed class PerchJourney : IDisposable
{
    private const string Owl = "$PfWQZOwlSnowyMale.ProppedAnimal";

    private readonly Player mPlayer = new();

    public PerchJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.GrantRank(2610);
        mPlayer.GrantBalance("ZC", 5000);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AnOwlSwoopsOnItsPreyAndReturnsToItsPerch()
    {
        mPlayer.Click("BtnStore");
        mPlayer.AdoptFromTheStore("Meerkat", "@0,0,6");
        mPlayer.Click("PfBubbleAnimalArrive");
        mPlayer.Click("PfUIGenericDB/BtnNo");
        mPlayer.AwaitFirstAnimalPlaced();
        mPlayer.Click("PfPenSmall");
        mPlayer.Click("BtnUpdateBiome");
        mPlayer.Click("PfUIBiomeSelection/Arctic");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Wait(2);
        mPlayer.Restart();
        mPlayer.WaitForZoo();
        mPlayer.Click("BtnStore");
        mPlayer.Click("UIStore/Animals");
        mPlayer.Click("UIStore/Arctic");
        mPlayer.Drag("UIStore/'Snowy Owl'", "@0,0,10", 1);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Click("BtnAccept");
        mPlayer.Click("UIStoreItemPopUp/BtnAdopt");
        mPlayer.Click("UIStore/BtnClose");
        mPlayer.HurryAndOpenCrate();
        mPlayer.See("*DustCloud*", 60);
        // The hospital's single entry marks the swoop as done. Without this wait, an owl that has
        // not yet left its perch could pass the checks below.
        mPlayer.WaitUntil($"{nameof(Hospital)}.{nameof(Hospital.pInstance)}.{nameof(Hospital.pInstance.pAnimalInfos)}.{nameof(Hospital.pInstance.pAnimalInfos.Count)}", 1);

        // It perches again once it is back: still, at the height it left from.
        mPlayer.WaitUntil($"{Owl}.mAgent.Transform.LocalPosition", "<0, 3, 0>");
        // At rest the agent is off, and its height offset of 3 matches the Y of the position just
        // awaited.
        Assert.Equal((false, 3f), (mPlayer.Get<bool>($"{Owl}.mAgent.Enabled"), mPlayer.Get<float>($"{Owl}.mAgent.HeightOffset")));
        // Two animals were adopted and one is in the hospital, so one is counted.
        Assert.Equal(1, mPlayer.AnimalCount);
    }
}
