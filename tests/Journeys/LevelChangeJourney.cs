/*
 * Checks what must not pile up when a level is loaded again, and what must last through a restart:
 * one music voice, one tween updater, the sound settings and the bundle cache. The railway tests
 * go through LoadRailway, which returns once the loading screen has gone, and then read the game's
 * state by path. The restart tests change something in one run, call Restart on the same Player
 * and look for the effect in the next.
 */
using WildQuarters.Driver;
using WildQuarters.Engine.Audio;
using ZUVoriv;
using ZUVoriv.Audio;
using ZUVoriv.Prefetch;
using ZUVoriv.Tween;

namespace WildQuarters.Journeys;

public sealed class LevelChangeJourney : IDisposable
{
    private const string TrainSpeed = $"$Train.{nameof(SplineControl)}.{nameof(SplineControl.Speed)}";

    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ALevelLoadedTwiceHasOneMusicTweensAtOneSpeedAndATrainThatCallsAtItsStation()
    {
        mPlayer.See("BtnAgreeTerms");
        LoadRailway();
        // The second load is the point: anything the first left behind would now be there twice.
        LoadRailway();
        Assert.Equal(1, mPlayer.Get<int>($"{nameof(AudioSystem)}.{nameof(AudioSystem.Current)}.{nameof(AudioSystem.Current.Voices)}.{nameof(AudioSystem.Current.Voices.Count)}"));

        // A second updater would run the tween at twice the speed.
        const string Tweens = $"{nameof(TweenUpdater)}.{nameof(TweenUpdater.pTweeners)}.{nameof(TweenUpdater.pTweeners.Count)}";
        mPlayer.Get(GamePath.Of(nameof(Tween.Timer)).Call(1, null));
        // The timer lasts 1 second. After 0.7 s a single updater still holds it, while two would
        // have counted 1.4 s and dropped it; after 0.5 s more, 1.2 s have passed and it must be
        // gone.
        mPlayer.Wait(0.7f);
        Assert.Equal(1, mPlayer.Get<int>(Tweens));
        mPlayer.Wait(0.5f);
        Assert.Equal(0, mPlayer.Get<int>(Tweens));

        // Zero is awaited before 4, because a train that runs past its station without calling
        // would meet the second wait alone.
        mPlayer.WaitUntil(TrainSpeed, 0);
        mPlayer.WaitUntil(TrainSpeed, 4);
    }

    [Fact]
    public void SpeechLowersTheMusicToAFifthUntilItEnds()
    {
        const string Music = $"$Music.{nameof(AudioSource)}.{nameof(AudioSource.Volume)}";
        mPlayer.See("BtnAgreeTerms");
        LoadRailway();

        // The train's whistle stands in for a voice: this level has nothing to say.
        mPlayer.Do($"set $Train.{nameof(ObjectClickable)}.{nameof(ObjectClickable._ClickSound)}.{nameof(ObjectClickable._ClickSound._Settings)}.{nameof(ObjectClickable._ClickSound._Settings._Pool)} VO_Pool");
        // Switched off because the whistle now plays in the very pool that this flag concerns.
        mPlayer.Do($"set $Train.{nameof(ObjectClickable)}.{nameof(ObjectClickable._StopVOPoolOnClick)} false");
        // The full volume is checked first, so that 0.2 below really is a fifth of what was
        // playing.
        Assert.Equal(1, mPlayer.Get<float>(Music));
        mPlayer.Click("Train");
        Assert.True(mPlayer.Get<bool>($"$VOChannel.{nameof(SoundChannel)}.{nameof(SoundChannel.pIsPlaying)}"));
        Assert.Equal(0.2f, mPlayer.Get<float>(Music), 0.001f);

        mPlayer.WaitUntil($"$VOChannel.{nameof(SoundChannel)}.{nameof(SoundChannel.pIsPlaying)}", false);
        Assert.Equal(1, mPlayer.Get<float>(Music));
    }

    [Fact]
    public void TheSoundSettingsHoldAfterARestart()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabSound");
        mPlayer.Drag("MusicVolume/Slider", "0,0");
        // The drag to the screen's corner leaves the music at exactly 0, but a plain click lands
        // near the slider's middle, hence the tolerance of 0.05 around a half below.
        mPlayer.Click("SoundVolume/Slider");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        Assert.Equal(0, mPlayer.Get<float>($"$Music.{nameof(AudioSource)}.{nameof(AudioSource.Volume)}"));
        Assert.Equal(0.5f, mPlayer.Get<float>($"$SFXChannel0.{nameof(AudioSource)}.{nameof(AudioSource.Volume)}"), 0.05f);
    }

    [Fact]
    public void TheMusicSwitchHoldsAfterARestart()
    {
        mPlayer.See("BtnAgreeTerms");
        mPlayer.Do($"set {nameof(SoundChannel)}.{nameof(SoundChannel.pTurnOffMusicGroup)} true");

        mPlayer.Restart();
        // The first run ended without accepting the agreement, so the second asks for it again.
        mPlayer.Click("BtnAgreeTerms");
        Assert.True(mPlayer.Get<bool>($"$Music.{nameof(AudioSource)}.{nameof(AudioSource.Mute)}"));
    }

    [Fact]
    public void ARestartFetchesOnlyTheBundlesThatTheCacheLacks()
    {
        const string Missing = "PrefetchManager.pInstance.mQueue";
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Restart();
        mPlayer.WaitUntil($"{nameof(PrefetchManager)}.{nameof(PrefetchManager.pIsVersionDownloadComplete)}", true);
        Assert.Equal(0, mPlayer.Get<int>($"{Missing}.pCount"));

        // A bundle whose hash has changed finds no slot for the new hash, just like one that was never fetched.
        mPlayer.WaitForZoo();
        // This folder is the cache's slot for RS_DATA/animals, as the queue shows below. Delete
        // throws if the folder is missing, so a changed cache layout fails here.
        Directory.Delete(Path.Combine(mPlayer.DataFolder, "bundles", "_data%2Banimals"), recursive: true);
        mPlayer.Restart();
        mPlayer.WaitUntil($"{nameof(PrefetchManager)}.{nameof(PrefetchManager.pIsVersionDownloadComplete)}", true);
        Assert.Equal(1, mPlayer.Get<int>($"{Missing}.pCount"));
        Assert.Equal("RS_DATA/animals", mPlayer.Get($"{Missing}.mBundles[0]._URL"));
        mPlayer.WaitForZoo();
    }

    /// <summary>
    /// Loads the level and checks that the old music is silent while the change is under way. The
    /// loading screen must be seen before its absence is awaited, or the wait could end before the
    /// screen had come up.
    /// </summary>
    private void LoadRailway()
    {
        mPlayer.LoadLevel("DevRailway");
        Assert.False(mPlayer.Get<bool>($"$Music.{nameof(AudioSource)}.{nameof(AudioSource.IsPlaying)}"));
        mPlayer.See("PfUILoadScreen");
        mPlayer.SeeGone("PfUILoadScreen");
    }
}
