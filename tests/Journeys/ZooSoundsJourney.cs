using WildQuarters.Driver;
using WildQuarters.Engine.Audio;

namespace WildQuarters.Journeys;

/// <summary>
/// What the zoo plays is read from the sound channels' own notes, since a machine without an audio device hears nothing.
/// </summary>
public sealed class ZooSoundsJourney : IDisposable
{
    private const string FreeGrass = "470,170";

    /// <summary>The module mask under which the sound channels write their notes.</summary>
    private const int SoundNotes = 4;

    private readonly Player mPlayer = new();

    public ZooSoundsJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Do($"set VTDebug._Mask {SoundNotes}");
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheStoreSlidesAndBuyingBuildingAndSellingAreEachHeard()
    {
        mPlayer.Click("BtnStore");
        Hear("SfxSlideIn");
        mPlayer.Click("UIStore/BtnClose");
        Hear("SfxSlideOut");
        mPlayer.Wait(1);

        // The store and the panel of My things beside it slide as one, and are heard once.
        string log = mPlayer.Do("log");
        Assert.Equal((1, 1), (Times(log, "SfxSlideIn"), Times(log, "SfxSlideOut")));

        mPlayer.Click("BtnStore");
        mPlayer.Click("Items/'Small Pen'");
        mPlayer.Click("BtnRemove");
        mPlayer.Drag("Items/'Small Pen'", FreeGrass);
        Hear("SfxPlace");
        mPlayer.Click("BtnPlace");
        mPlayer.Click("UIStoreItemPopUp/BtnBuy");
        Hear("SfxPurchased");
        Hear("SfxConstructionStart");
        mPlayer.Click("UIStore/BtnClose");
        mPlayer.See("PfBubbleSegmentSpeedUp");
        Assert.Contains("SfxConstructionStart", Sounding());
        mPlayer.SeeGone("PfBubbleSegmentSpeedUp", 60);
        Hear("SfxConstructionEnd");
        Assert.DoesNotContain("SfxConstructionStart", Sounding());

        mPlayer.Click("PfPenSmall#2");
        mPlayer.Click("PfUIBiomeSelection/Savanna");
        mPlayer.Click("PfUIBiomeSelection/BtnAccept");
        mPlayer.Click("PfUINameSelection/BtnAccept");
        mPlayer.SeeGone("PfUINameSelection");
        mPlayer.Click("PfPenSmall#2");
        mPlayer.Click("UIHabitatInfoCard/BtnSell");
        mPlayer.Click("UIHabitatSell/BtnSell");
        mPlayer.SeeGone("PfPenSmall#2");
        Hear("SfxSold");
    }

    private List<string> Sounding()
    {
        const string Voices = $"{nameof(AudioSystem)}.{nameof(AudioSystem.Current)}.{nameof(AudioSystem.Current.Voices)}";
        int count = mPlayer.Get<int>($"{Voices}.Count");
        return [.. Enumerable.Range(0, count).Select(index => mPlayer.Get($"{Voices}[{index}].Clip.Name"))];
    }

    private static int Times(string log, string clip) =>
        log.Split('\n').Count(line => line.Contains($"NON-STREAMING PLAY: {clip},", StringComparison.Ordinal));

    /// <summary>Waits a little, as some sounds follow the server's answer.</summary>
    private void Hear(string clip)
    {
        string note = $"NON-STREAMING PLAY: {clip}, POOL: SFX_Pool";
        for (int tries = 0; tries < 20 && !mPlayer.Do("log").Contains(note); tries++)
        {
            mPlayer.Wait(0.25f);
        }

        Assert.Contains(note, mPlayer.Do("log"));
    }
}
