/*
 * Walks through the DevWorkshop level as a player with a window: it fills a part of the picture,
 * saves it, restarts the game and finds the thumbnail again before deleting the slot. The same
 * visit then has the icon maker write its files and checks that the timer text has moved on.
 * OpenWorkshop makes the way in through the developer console, and runs once before and once after
 * the restart. The data folder belongs to the test, so it outlives the restart and the exported
 * icons can be read from it.
 */
using WildQuarters.Driver;
using WildQuarters.Engine.Gui;
using ZUVoriv.DevTools;
using ZUVoriv.Graphics;

namespace WildQuarters.Journeys;

/// <summary>The developer's workshop: a picture filled, saved, fetched back from the server and deleted; icons; a timer.</summary>
public sealed class WorkshopJourney : IDisposable
{
    private readonly string mFolder = DeveloperConsole.NewDataFolder("wq-workshop-");
    private readonly Player mPlayer;

    public WorkshopJourney()
    {
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true });
    }

    /// <summary>
    /// The player goes first, so that the game no longer uses the folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void APictureIsFilledSavedFetchedAgainAndDeletedAndTheIconsAreWritten()
    {
        mPlayer.ArriveAsNewPlayer();
        OpenWorkshop();

        // Right of the centre lies the inner ring's quarter, away from every line.
        string[] centre = mPlayer.Do("where Picture").Split(',');
        mPlayer.Click($"{int.Parse(centre[0]) + 40},{centre[1]}");
        // Just the start of the printed colour is compared, which leaves its remaining digits and
        // channels open.
        Assert.StartsWith("Color { R = 0.933", mPlayer.Get(GamePath.On("UIWorkshop", nameof(UIWorkshopPicture)).Then(nameof(UIWorkshopPicture.pPicture)).Then(nameof(Bitmap.GetPixel)).Call(81, 64)));
        mPlayer.Click("BtnSave");
        mPlayer.See("'Saved in slot 1.'");
        // The cache is emptied before the restart, so the thumbnail awaited below cannot simply
        // come from it.
        mPlayer.Click("BtnClearCache");

        mPlayer.Restart();
        mPlayer.WaitForZoo();
        OpenWorkshop();
        mPlayer.WaitUntil($"$Slot0/Thumbnail.{nameof(RawImage)}.{nameof(RawImage.Texture)}.{nameof(RawImage.Texture.Width)}", 192);
        mPlayer.Click("Slot0/BtnDelete");
        mPlayer.See("'Slot 1 is empty again.'");

        // Read before the icons are made, so that their making gives the timer time to change.
        string timer = mPlayer.TextOf("TxtTimer");
        mPlayer.Click("DebugGui/'TakeShot'");
        string icons = Path.Combine(mFolder, "zzCommon", "IconMaker", "Exported Icons");
        // The files are looked at once processing has ended, for which the icon maker gets up to
        // 60 seconds.
        mPlayer.WaitUntil("IconMaker.mProcessing", false, 60);
        foreach (string name in new[] { "Lamp", "Chair", "Rug" })
        {
            // A picture of white alone packs into a few hundred bytes.
            Assert.True(new FileInfo(Path.Combine(icons, name + ".png")).Length > 1000, name);
        }

        Assert.NotEqual(timer, mPlayer.TextOf("TxtTimer"));
    }

    private void OpenWorkshop()
    {
        mPlayer.Key("Ctrl+Shift+BackQuote");
        mPlayer.Enter(DeveloperConsole.Password);
        mPlayer.Enter("Load DevWorkshop");
        mPlayer.AwaitLevel("DevWorkshop", 90);
        mPlayer.SeeGone("PfUILoadScreen");
        // The console may or may not still be open after the load, and its button is clicked just
        // when it can be.
        if (mPlayer.CanClick("Console/BtnClose"))
            mPlayer.Click("Console/BtnClose");
        mPlayer.See("'Press a part of the picture to fill it.'");
    }

}
