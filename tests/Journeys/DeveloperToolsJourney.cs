/*
 * Tries the developer's tools on a running game: the console with its frame-rate overlay and
 * visits, and the developer page in the settings. The data folder is made first, because its
 * settings file holds the digest of the console's password, and the player is then started on that
 * folder. Console lines go in through DeveloperConsole.Enter, and Output reads back what the
 * console answered.
 */
using WildQuarters.Driver;
using WildQuarters.Engine.Rendering;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Journeys;

/// <summary>A developer's tools in the zoo: the frame-rate overlay, visits from the console, and the server cheats' page.</summary>
public sealed class DeveloperToolsJourney : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder and its settings exist
    /// by the time the player is created with them.
    /// </summary>
    private readonly string mFolder = DeveloperConsole.NewDataFolder("wq-devtools-");
    private readonly Player mPlayer;

    public DeveloperToolsJourney()
    {
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true });
    }

    private string Output => mPlayer.TextOf("TxtOutput");

    /// <summary>
    /// The player goes first, since the game works in this folder until it has ended.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void TheConsoleShowsTheFrameRateAndVisitsAnotherZooAndHome()
    {
        mPlayer.ArriveAsNewPlayer();
        string own = mPlayer.PlayerId;

        // The neighbours move in when the friends' list is first seen, which opens at rank 3.
        mPlayer.GrantRank(400);
        mPlayer.Click("UIZuvERRankUp/BtnOK");
        mPlayer.Click("BtnSocial");
        mPlayer.See("FriendList/'Neighbour Nia'");
        mPlayer.Key("Escape");
        mPlayer.SeeGone("FriendList/'Neighbour Nia'");
        mPlayer.Key("Ctrl+Shift+BackQuote");
        // The console takes the password as its first line; the commands follow it.
        mPlayer.Enter(DeveloperConsole.Password);
        mPlayer.Enter("FrameRate on");
        // The check looks at the end of the output, where the newest answer stands, whatever was
        // printed before it.
        Assert.EndsWith("framerate display ON", Output);

        string quality = mPlayer.Get($"{nameof(QualitySettings)}.{nameof(QualitySettings.Current)}.{nameof(QualitySettings.Current.Active)}.{nameof(QualitySettings.Current.Active.Name)}");
        mPlayer.See($"DebugGui/'{quality}'");
        mPlayer.Click("DebugGui/'Down'");
        string lower = mPlayer.Get($"{nameof(QualitySettings)}.{nameof(QualitySettings.Current)}.{nameof(QualitySettings.Current.Active)}.{nameof(QualitySettings.Current.Active.Name)}");
        Assert.NotEqual(quality, lower);
        mPlayer.See($"DebugGui/'{lower}'");
        // The Equal key undoes the click on Down, so the overlay must show the first quality's
        // name again.
        mPlayer.Key("Equal");
        mPlayer.See($"DebugGui/'{quality}'");
        // Back in the command line, Backspace takes off the character that the Equal key may have
        // left, which would otherwise stand before the next command.
        mPlayer.Click("CommandInput");
        mPlayer.Key("Backspace");

        mPlayer.Enter("Visit");
        Assert.EndsWith("ERROR: Provide valid PlayfabId of user you want to visit.", Output);
        mPlayer.Enter("FrameRate off");
        mPlayer.SeeGone($"DebugGui/'{quality}'");

        mPlayer.Enter("Visit NEIGHBOURNIA");
        // The visit's own flag is awaited before the zoo, because the player's zoo is already on
        // the screen and could satisfy the second wait too early.
        mPlayer.WaitUntil($"{nameof(VisitManager)}.{nameof(VisitManager.pIsVisiting)}", true, 90);
        mPlayer.WaitForZoo();
        mPlayer.Click("Console/BtnClose");
        mPlayer.See("'Neighbour Nia's Zoo'");
        Assert.Equal("NEIGHBOURNIA", mPlayer.Get($"{nameof(VisitManager)}.{nameof(VisitManager._VisitedPlayer)}.{nameof(VisitManager._VisitedPlayer._Id)}"));
        // The console was closed to see the visited zoo's title, so it is opened again here and
        // its input clicked before typing.
        mPlayer.Click("BtnLaunch");
        mPlayer.Click("CommandInput");
        mPlayer.Enter("Visit Self");
        mPlayer.WaitUntil($"{nameof(VisitManager)}.{nameof(VisitManager.pIsVisiting)}", false, 90);
        mPlayer.WaitForZoo();
        Assert.Equal(own, mPlayer.PlayerId);
    }

    [Fact]
    public void TheDeveloperPageSetsTheCalendarsDayAndShowsAnErrorsDialog()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.Click("BtnProfile");
        mPlayer.Click("TabSettings");
        mPlayer.Click("TabDeveloper");

        // A newcomer's calendar stands at the journey's day, the tenth; the server moves it back to the fifth.
        Fill(("PassLevel", "1"), ("Preview", "false"), ("CalendarDay", "5"), ("Month", "1"));
        mPlayer.Click("BtnSetDay");
        mPlayer.See("UICalendarPanel/Reached/'5'", 60);
        mPlayer.Click("UICalendarPanel/BtnClose");

        // This toggle unfolds the form, and the same click at the end folds it, which takes
        // BtnShowError away.
        mPlayer.Click("ErrorForm/TglErrors");
        mPlayer.Click("ErrorCode");
        mPlayer.Type("1130");
        mPlayer.Click("BtnShowError");
        mPlayer.See("PfUIGenericDB/BtnOK");
        mPlayer.Click("PfUIGenericDB/BtnOK");
        mPlayer.Click("ErrorForm/TglErrors");
        mPlayer.SeeGone("BtnShowError");
    }

    /// <summary>
    /// Fills the named fields in the order given; the click gives a field the focus that the typing
    /// needs.
    /// </summary>
    private void Fill(params (string Field, string Text)[] entries)
    {
        foreach ((string field, string text) in entries)
        {
            mPlayer.Click(field);
            mPlayer.Type(text);
        }
    }

}
