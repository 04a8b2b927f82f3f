/*
 * Plays whole stretches of an animal's life through the running game, from levelling and storage
 * to hospital, photos and release. The constructor brings every test to the same start: a new
 * player with one zebra in the first pen. From there the tests click and drag as a player would,
 * and use Do and Get to set or read game state where waiting would be long or the screen shows no
 * number. Restart reloads the zoo, which proves that a result was saved.
 */
using WildQuarters.Driver;
using WQZoo;
using ZUVoriv.Audio;

namespace WildQuarters.Journeys;

public sealed class AnimalJourney : IDisposable
{
    /// <summary>
    /// Seconds to wait after changing state directly, so that a save has happened before the game
    /// restarts.
    /// </summary>
    private const float SaveInterval = 35;
    private const string Zebra = "PfWQZZebraGrevysFemale";

    private readonly Player mPlayer = new();

    public AnimalJourney()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeFirstAnimal();
    }

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void AnAnimalIsVisitedLevelledUpMovedStoredAndReleased()
    {
        mPlayer.Click(Zebra);
        mPlayer.Click("UIAnimalZoomHud/BtnCard");
        mPlayer.See("Hints/Lonely");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        mPlayer.Click("BtnExitZoom");

        // Coins are read before the level-up bubble is clicked, so the later comparison covers the
        // reward for the level.
        int coins = mPlayer.Coins;
        mPlayer.See("PfBubbleAnimalLevelUp", 400);
        mPlayer.Click("PfBubbleAnimalLevelUp");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.See("TipBiome/'Savanna'");
        Assert.True(mPlayer.Coins > coins);

        mPlayer.Click("UIAnimalInfoCard/BtnPosition");
        mPlayer.Drag(Zebra, "@-10,0,0");
        mPlayer.Click("BtnPlace");
        mPlayer.Click("UIAnimalInfoCard/BtnStore");
        mPlayer.Click("PfUIGenericDB/BtnYes");
        mPlayer.SeeGone(Zebra);

        // Five hours pass while the zebra is in storage. Its level must survive and its hunger
        // value stay above 80, where a high value means well fed.
        Restart(TimeSpan.FromHours(5));
        mPlayer.Click("BtnInventory");
        mPlayer.Drag("UIInventory/*Zebra*", AnimalKeeping.FirstPen);
        mPlayer.Click("BtnPlace");
        mPlayer.Click("UIInventory/BtnClose");
        mPlayer.Wait(10);
        Assert.Equal((2, 40), (Read("pCurrentLevel"), Read("pComfort")));
        Assert.True(Read("pHunger") > 80, "Time in storage makes nobody hungry.");

        coins = mPlayer.Coins;
        mPlayer.Click(Zebra);
        mPlayer.Click("UIAnimalZoomHud/BtnRelease");
        mPlayer.Click("UIAnimalSell/BtnSell");
        // The zebra must be gone and the zoo's buttons back before the coins are compared, since
        // the release pays 56 on top of the count taken above.
        mPlayer.AwaitAnimalCount(0);
        mPlayer.See("BtnStore");
        Assert.Equal(coins + 56, mPlayer.Coins);
    }

    [Fact]
    public void AStarvedAnimalGoesToHospitalAndComesBackWell()
    {
        // The food store is emptied as well as the hunger value, so the habitat has nothing to
        // feed the zebra with.
        mPlayer.Do("set Habitat.pAllHabitats[0].pFoodStore 0");
        mPlayer.Do("set Animal.pAll[0].pHunger 0");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Wait(SaveInterval);
        // Two absences of 16 minutes each bring a message to confirm; after the second the zebra
        // has left the pen.
        for (int warning = 0; warning < 2; warning++)
        {
            Restart(TimeSpan.FromMinutes(16));
            mPlayer.Click("PfUIGenericDB/BtnOK");
            mPlayer.Wait(1);
        }

        mPlayer.SeeGone(Zebra);
        mPlayer.Click("PfBubbleZooHospital");
        mPlayer.Click("BtnHeal");
        mPlayer.Click("PfUIHospital*/BtnRelease");
        mPlayer.Click("PfUIHospitalRelease*/BtnPlace");
        mPlayer.Drag(Zebra, AnimalKeeping.FirstPen);
        mPlayer.Click("UIZooObjectTransformTool/BtnPlace");
        mPlayer.Wait(10);

        // Reloading at once, with no time added, checks that the recovery and the release from
        // hospital were saved.
        Restart(default);
        Assert.True(Read("pHunger") > 90);
        Assert.False(mPlayer.Get<bool>(GamePath.Of(nameof(Animal.pAll)).At(0).Then(nameof(Animal.IsHospitalized)).Call()));
    }

    [Fact]
    public void APredatorSendsItsPreyToHospital()
    {
        // The granted rank brings up its own dialog, which has to be closed before the store can
        // be reached.
        mPlayer.GrantRank(610);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        mPlayer.Click("BtnStore");
        mPlayer.Click("Stores/Animals");
        mPlayer.Click("Categories/Savanna");
        // The list is scrolled to bring the lion into reach of the drag.
        mPlayer.Wheel("Items", -3);
        mPlayer.Drag("Items/'African Lion'", AnimalKeeping.FirstPen);
        mPlayer.Click("BtnPlace");
        mPlayer.Click("BtnAccept");
        mPlayer.Click("UIStoreItemPopUp/BtnAdopt");
        // A second lion is tried in the same pen and must be turned away for lack of room;
        // BtnRemove then drops the attempt, leaving one crate to open.
        mPlayer.Drag("Items/'African Lion'", AnimalKeeping.FirstPen);
        mPlayer.Click("BtnPlace");
        mPlayer.See("'No more room'");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Click("BtnRemove");
        mPlayer.HurryAndOpenCrate();

        mPlayer.See("*DustCloud*", 60);
        mPlayer.WaitUntil($"{nameof(Hospital)}.{nameof(Hospital.pInstance)}.{nameof(Hospital.pInstance.pAnimalInfos)}.{nameof(Hospital.pInstance.pAnimalInfos.Count)}", 1);
        // With the zebra in hospital one animal is left, so index 0 below is the lion.
        mPlayer.AwaitAnimalCount(1);
        mPlayer.See("PfWQZLionAfricanMale");
        mPlayer.Wait(10);
        Assert.True(mPlayer.Get<float>("Animal.pAll[0].pCoinStored") > 0, "A bought animal earns without a reload.");
    }

    [Fact]
    public void APhotoWinsACardAndPrizesAndTheCardsVideoPaysOnce()
    {
        // Starts the card at level 2, so that the single win below takes it to 3.
        mPlayer.Get(GamePath.Of(nameof(FunFactCardService.SaveData)).Call("WQZZebraGrevys", 2, null, null));
        int coins = mPlayer.Coins;
        mPlayer.DoubleClick(Zebra);
        mPlayer.Click("UIAnimalInfoCard/BtnPhoto");
        mPlayer.See("Mode1");

        // Winning a round takes luck, and has its own tests.
        mPlayer.Get("$ARModeHandler.ARModeHandler.OnARModeEnd(true)");
        mPlayer.Click("PfUIFunFactCard/BtnClose");

        // The second click comes before the answer, and must not claim again.
        mPlayer.DoubleClick("BtnBackToZoo");
        mPlayer.WaitForZoo();
        Assert.Equal((coins + 25, 3), (mPlayer.Coins, mPlayer.CardLevel("WQZZebraGrevys")));

        // A volume other than full or silent shows whether the player's own setting returns after
        // the video has muted the music.
        mPlayer.Do($"set {nameof(SoundChannel)}.{nameof(SoundChannel.pMusicGroupVolume)} 0.4");
        StartVideo();
        Assert.Equal(0, Music, 0.01f);
        mPlayer.Click("BtnFullScreen");
        // In full screen the controls hide by themselves; Escape then leaves full screen so that
        // the progress bar can be dragged.
        mPlayer.SeeGone("BtnPlayPause", 8);
        mPlayer.Key("Escape");
        SkipToEnd();
        mPlayer.Click("VideoRewards/BtnOK");
        // The photo gave 25 and the video 100, together 125.
        Assert.Equal((coins + 125, 0.4f), (mPlayer.Coins, MathF.Round(Music, 2)));

        // After a reload the same video plays to its end again, with no reward window and no
        // coins.
        Restart(default);
        StartVideo();
        SkipToEnd();
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("VideoRewards"));
        Assert.Equal(coins + 125, mPlayer.Coins);
    }

    [Fact]
    public void ADoubleClickOpensTheCardThoughTheAnimalWalksFromUnderTheSecondClick()
    {
        // The second click lands beside the zebra, on its pen, as it does when the zebra has walked on between the two.
        string[] at = mPlayer.Do($"where {Zebra}").Split(',');
        mPlayer.Click(Zebra);
        // The first two values of the answer are the zebra's position on screen; 45 is added
        // across, so the second click misses the animal.
        mPlayer.Click($"{int.Parse(at[0]) + 45},{at[1]}");
        mPlayer.See("UIAnimalInfoCard/BtnClose");
        // Leaves time for a delayed close-up from the first click to appear before checking that
        // none did.
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees("BtnExitZoom"), "The close-up is for a single click.");
    }

    /// <summary>
    /// The card that a new level brings, after its fun-fact card, was opened by no tap of the animal's; moved from it and
    /// put down again, the animal still answers taps once that card is closed.
    /// </summary>
    [Fact]
    public void AnAnimalMovedFromTheCardItsLevelBroughtIsTappedAgainOnceTheCardIsClosed()
    {
        // Enough experience to bring the level-up bubble without waiting for it.
        mPlayer.Do($"set ${Zebra}.{nameof(Animal)}.{nameof(Animal.pCurrentXp)} 100000");
        mPlayer.Click("PfBubbleAnimalLevelUp");
        mPlayer.Click("PfUIFunFactCard/BtnClose");
        mPlayer.Click("UIAnimalInfoCard/BtnPosition");
        mPlayer.Click("BtnPlace");
        mPlayer.Click("UIAnimalInfoCard/BtnClose");
        mPlayer.SeeGone("UIAnimalInfoCard/BtnClose");
        mPlayer.DoubleClick(Zebra);
        mPlayer.See("UIAnimalInfoCard/BtnPhoto", 5);
    }

    /// <summary>The player's music volume, as the music is playing.</summary>
    private float Music => mPlayer.Get<float>(GamePath.Of(nameof(SoundChannel.FindPool)).Call("Music_Pool").Then(nameof(SoundChannel.Pool.pChannels)).At(0).Then(nameof(SoundChannel.pVolume)));

    /// <summary>
    /// Index 0 is the zebra as long as it is the only animal, which holds in the tests that call
    /// this.
    /// </summary>
    private int Read(string member) => mPlayer.Get<int>("Animal.pAll[0]." + member);

    private void StartVideo()
    {
        mPlayer.DoubleClick(Zebra);
        mPlayer.Click("UIAnimalInfoCard/BtnFacts");
        mPlayer.Click("BtnVideos");
        mPlayer.Wait(0.5f);
        mPlayer.Click("BtnPlayVideo");
        // Waiting for the spoken line's text means the video is really playing when the caller
        // goes on.
        mPlayer.See("'It lives in the dry lands of Kenya and Ethiopia.'", 10);
    }

    private void SkipToEnd()
    {
        // Dragging the progress bar near its end leaves a short rest to play, and the time 00:21
        // shows that it has been reached.
        mPlayer.Drag("Controls/Progress", "990,590");
        mPlayer.See("Controls/'00:21'", 6);
    }

    /// <summary>
    /// Waits for the zoo to load again, so callers can click or read animals straight away.
    /// </summary>
    private void Restart(TimeSpan after)
    {
        mPlayer.Restart(after);
        mPlayer.WaitForZoo();
    }
}
