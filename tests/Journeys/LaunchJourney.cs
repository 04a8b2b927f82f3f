/*
 * Plays the game's start-up from outside through a Player: a first run with downloads and a second
 * without, a server that goes down at three points, an environment chosen in the console, and
 * updates that can or cannot be declined. Steps find widgets by name and read or set members by a
 * written path. Two tests compare values read before and after Restart.
 */
using WildQuarters.Driver;
using ZUVoriv.Console;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Prefetch;
using ZUVoriv.Product;

namespace WildQuarters.Journeys;

public sealed class LaunchJourney : IDisposable
{
    /// <summary>
    /// Written as plain text, so a renamed member shows up only when the test runs; the nameof
    /// paths below would fail to compile instead.
    /// </summary>
    private const string OwnVersion = "ProductSettings.pInstance._ProductDetails[0]._ProductVersion";
    private const string BundlesToFetch = $"{nameof(PrefetchManager)}.{nameof(PrefetchManager.pInstance)}.{nameof(PrefetchManager.pInstance.pDownloadBundleCount)}";
    private const string TitleId = $"{nameof(ProductConfig)}.{nameof(ProductConfig.pInstance)}.{nameof(ProductConfig.pInstance.PlayFabTitleId)}";
    private const string PlayerId = $"{nameof(PlayerInfo)}.{nameof(PlayerInfo.pPlayerId)}";

    /// <summary>
    /// xUnit makes a new instance of the class for each fact, so no test takes over another's game.
    /// </summary>
    private readonly Player mPlayer = new();

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheFirstRunDownloadsAndAsksAndTheSecondGoesStraightToTheSameZoo()
    {
        mPlayer.See("BtnAgreeTerms");
        mPlayer.Do($"set {nameof(PrefetchManager)}.{nameof(PrefetchManager.pInstance)}.{nameof(PrefetchManager.pInstance._BundleDownloadCount)} 1");
        mPlayer.AcceptAgreement();
        mPlayer.See("PfPrefetchManager/ProgressBar");
        // The total must not be zero: "0 / 12" matches and "0 / 0" does not, so the bar proves
        // that there was something to fetch.
        Assert.Matches(@"^\d+ / [1-9]\d*$", mPlayer.TextOf("PfPrefetchManager/ProgressBar"));
        mPlayer.GoThroughWelcome("Sunny");
        mPlayer.See("PfUILoadScreen");
        mPlayer.WaitForZoo();
        string firstId = mPlayer.Get(PlayerId);

        mPlayer.Restart();
        // The count is read only after this flag, since a zero seen earlier could mean that
        // nothing had been checked yet.
        mPlayer.WaitUntil($"{nameof(PrefetchManager)}.{nameof(PrefetchManager.pIsVersionDownloadComplete)}", true);
        Assert.Equal(0, mPlayer.Get<int>(BundlesToFetch));
        mPlayer.WaitForZoo();
        Assert.Equal(firstId, mPlayer.Get(PlayerId));
    }

    [Fact]
    public void WithTheServerDownThePlayerIsToldAndGoesOnOnceItIsBack()
    {
        mPlayer.Do("server stop");
        // OK pressed with the server still down must lead back to the message, not past it.
        mPlayer.Click("OKBtn");
        mPlayer.Wait(1);
        Assert.StartsWith("Could not connect to internet.", mPlayer.TextOf("PfUIErrorHandler/TxtDialog"));

        mPlayer.Do("server start");
        mPlayer.Click("OKBtn");
        mPlayer.See("PfUILoadScreen");

        // Now the login scene cannot be fetched.
        mPlayer.Do("server stop");
        mPlayer.See("'Unable to load data! Please login again.'");
        mPlayer.Do("server start");
        mPlayer.Click("OKBtn");

        // And now the downloads break off.
        mPlayer.See("BtnAgreeTerms");
        mPlayer.Do($"set {nameof(PrefetchManager)}.{nameof(PrefetchManager.pInstance)}.{nameof(PrefetchManager.pInstance._BundleDownloadCount)} 1");
        mPlayer.AcceptAgreement();
        mPlayer.See("PfPrefetchManager/ProgressBar");
        // Stopped only once the bar is up, so that the break falls among the downloads and not
        // before them.
        mPlayer.Do("server stop");
        mPlayer.See("PfUIGenericDB/BtnOK");
        mPlayer.Do("server start");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Click("TxtNameEdit");
    }

    [Fact]
    public void TheConsoleChoosesTheEnvironmentOfTheNextRun()
    {
        mPlayer.See("BtnAgreeTerms");
        Assert.Equal("WQ-live", mPlayer.Get(TitleId));
        mPlayer.Do($"set {nameof(VTConsole)}.{nameof(VTConsole.pUnlocked)} true");
        mPlayer.Key("Ctrl+Shift+BackQuote");
        mPlayer.Type("BuildServerType qa");
        mPlayer.Key("Enter");

        mPlayer.Restart();
        mPlayer.See("BtnAgreeTerms");
        Assert.Equal("WQ-qa", mPlayer.Get(TitleId));
    }

    [Fact]
    public void ANewPatchCanBeSkippedAndANewReleaseCannot()
    {
        mPlayer.Do($"set {OwnVersion} 0.9.0");
        mPlayer.Click("BtnOK");
        mPlayer.Key("Escape");
        mPlayer.Wait(3);
        Assert.True(mPlayer.Sees("'You need to update the game in order to play.'"));
        // Neither Escape nor three seconds of waiting gets past the prompt, and it offers no
        // BtnNo: 0.9.0 differs from 1.0.0 in the first number.
        Assert.Equal(("Startup", false), (mPlayer.Level, mPlayer.Sees("BtnNo")));

        // A missing third number ranks below the server's 1.0.0.
        mPlayer.Restart();
        mPlayer.Do($"set {OwnVersion} 1.0");
        // 1.0 agrees with 1.0.0 in its first two numbers, so this update can be declined.
        mPlayer.Click("BtnNo");
        mPlayer.See("BtnAgreeTerms");
    }
}
