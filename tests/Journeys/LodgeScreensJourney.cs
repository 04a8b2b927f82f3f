using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;
using WildQuarters.Engine;
using WildQuarters.Engine.Collision;
using WildQuarters.Engine.Gui;
using WildQuarters.Engine.Rendering;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's first visit to the lodge, screen by screen: the owlet's arrival and naming, the keeper walking,
/// swimming and climbing, the pet following, stroked and fed, ridden and flown, its menu and dressing screen, the shop's
/// tabs and a hat bought there, and the den with a lamp placed. With LODGE_SHOTS set to a folder, each screen is kept
/// there at three window sizes.
/// </summary>
public sealed class LodgeScreensJourney() : ScreensJourney("lodge", "LODGE_SHOTS", withConsole: true)
{
    [Fact]
    public void ANewPlayerGoesThroughEveryScreenOfTheLodge()
    {
        Player.ArriveAsNewPlayer();
        Shot("zoo");

        Player.Click("UILodgeDoor/BtnLodge");
        Player.WaitForLodge();
        Shot("entry");
        Player.See("PfUiDragonName/TxtNameEdit", Arrival.Patience);
        Shot("naming");
        Player.Click("PfUiDragonName/TxtNameEdit");
        Player.Type("Hoot");
        Player.Click("PfUiDragonName/BtnAccept");
        Player.SeeGone("PfUiDragonName");
        Player.WaitForKeeper();
        Shot("arrived");
        KeeperIsInPlainView();
        PortraitLooksStraightAtTheOwl();

        Player.Do("keydown W");
        Player.Wait(0.6f);
        Shot("walking");
        Player.Do("keyup W");
        Player.WaitForPetIdle(0, 20);
        Shot("following");

        Player.Console("Pet happy 40");
        Player.Console("Pet energy 40");
        Player.Do("press PettingHead");
        Player.Wait(0.3f);
        Assert.True(Player.Get<bool>($"{Pets.Pet}.Clips.IsPlaying(GlassDownPetHead)"), "A stroke on the head shows nothing on the owl.");
        Player.Wait(1.2f);
        Shot("petting");
        Player.Do("release");
        Player.ClickLookingRound("FishBucket");
        Player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}", "action", 10);
        Player.PetPlaysInView("eating its fish", Play.TheFish);
        Shot("feeding");
        Player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}", "idle", 20);

        Player.Click($"{Pets.Meter}/DragonMood");
        Player.See("PfPetCSM/BtnDressUp");
        Shot("pet-menu");
        foreach (string button in new[] { "BtnSleep", "BtnDressUp" })
        {
            AssertWithin("PfPetCSM/Window", $"PfPetCSM/{button}");
        }

        // The menu gives way to the dressing screen, which alone takes the pointer, and Done leaves neither over the yard.
        Player.Click("PfPetCSM/BtnDressUp");
        Player.See($"{PetLooks.Screen}/BtnDone");
        Shot("dress-up");
        Assert.Equal((false, true), (Player.Get<bool>($"$PfPetCSM.{nameof(UiPetMenu)}.{nameof(UiPetMenu.pVisible)}"), Player.Get<bool>($"${PetLooks.Screen}.UiPetDressUp.pVisible")));
        Assert.False(Player.CanClick($"{Pets.Meter}/DragonMood"), "The dressing screen keeps the yard's panel from the pointer.");
        Player.Click($"{PetLooks.Screen}/BtnDone");
        Player.SeeGone($"{PetLooks.Screen}/BtnDone");
        Assert.True(Player.CanClick($"{Pets.Meter}/DragonMood"), "The pet's panel takes the pointer again once the dressing screen is done.");

        Player.OpenConsole(ConsolePassword);
        Player.CloseConsole();
        Player.WalkIntoThePond();
        Shot("swimming");
        Player.JumpOutOfTheWater();

        Player.TypeInConsole("TeleportAvatarPosition 12,0,-11");
        Player.Do("keydown W");
        Player.Wait(1.5f);
        Shot("climbing");
        Player.Do("keyup W");

        Player.TypeInConsole("TeleportAvatarPosition 0,0,2");
        Player.GrowThePet(3);
        Player.PressRide(mounted: true);
        Shot("riding");
        Assert.Equal("Jump twice to take off.", Player.TextOf("RideHint/TxtRideHint"));
        Player.Jump();
        Player.Wait(0.25f);
        Player.Jump();
        Player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pCurrentSkillType)}", "FLY");
        Player.Walk("Space", 0.5f);
        Shot("flying");
        Assert.Equal("Space flaps the wings, B hovers, S flies down to land.", Player.TextOf("RideHint/TxtRideHint"));
        Player.HoldKeyUntil("S", $"{Pets.Pet}.{nameof(SanctuaryPet.pCurrentSkillType)}", "RUN");
        Player.PressRide(mounted: false);
        Player.SeeGone("RideHint/TxtRideHint");

        Player.EnterTheShop();
        Shot("shop");

        // The shop spends coins of its own, which it names: a new keeper has some to buy a first hat with, and the fish
        // the owl was hungry for earned a few more.
        Player.See("Store/CoinsName/'Lodge coins:'");
        Assert.Equal("Choose something", Player.TextOf("Preview/TxtChosen"));
        Assert.Equal("103", Player.TextOf("Store/Coins"));
        Assert.NotEqual(Player.Get($"$Preview/BtnTurnLeft/Icon.{nameof(Image)}.{nameof(Image.Sprite)}.{nameof(Image.Sprite.Name)}"), Player.Get($"$Preview/BtnTurnRight/Icon.{nameof(Image)}.{nameof(Image.Sprite)}.{nameof(Image.Sprite.Name)}"));
        PagesShowOnTheBar();
        foreach (string tab in new[] { "Everything", "Clothes", "Furniture", "Bundles", "Hats" })
        {
            Player.Click($"Tabs/{tab}");
            Player.Wait(1);
            Shot("shop-" + tab.ToLowerInvariant());
        }

        // The Crown needs a rank that a new keeper has not reached: its badge says which, and Buy is switched off and
        // says it too.
        Player.Click("Items/Crown");
        Shot("shop-crown");
        Assert.Equal("Rank 5", Player.TextOf("Items/Crown/RankLock"));
        Assert.Equal("At rank 5", Player.TextOf("Preview/BtnBuy"));
        Assert.False(Player.Get<bool>($"$Preview/BtnBuy.{nameof(UIWidget)}.{nameof(UIWidget.pInteractable)}"));

        Player.Click("Items/'Sun Hat'");
        Player.Click("Preview/BtnBuy");
        Shot("shop-buy");
        Player.Click("BuyPopup/BtnBuy");
        Player.See("SyncPopup/BtnContinue", Arrival.Patience);
        Shot("shop-bought");
        Player.Click("SyncPopup/BtnContinue");
        Shot("shop-hat");
        Assert.Equal("73", Player.TextOf("Store/Coins"));

        // A lamp for the den, bought as the hat was: the den lists it among the furniture to place. The rug, the widest
        // piece, is shown whole between the turn buttons.
        Player.Click("Tabs/Furniture");
        Player.Click("Items/'Round Rug'");
        Player.Wait(1);
        Shot("shop-rug");
        Player.Click("Items/Lamp");
        Player.Click("Preview/BtnBuy");
        Player.Click("BuyPopup/BtnBuy");
        Player.See("SyncPopup/BtnContinue", Arrival.Patience);
        Player.Click("SyncPopup/BtnContinue");
        Assert.Equal("53", Player.TextOf("Store/Coins"));
        Player.Click("BtnCloseShop");
        Player.WaitForLodge();
        Player.WaitForKeeper();
        Shot("back-from-shop");

        Player.ClickLookingRound("DenDoor");
        Player.AwaitLevel("LodgeDenRoom", 60);
        Player.SeeGone("PfUILoadScreen");
        Player.See("'Your den is ready.'", 60);
        Shot("den");
        Player.Click("Owned/'Lamp x1'");
        Player.See("'Your den is saved.'", 60);
        Shot("den-lamp");
        Player.Click("UIDen/BtnBack");
        Player.AwaitLevel("Lodge", 60);
        Player.SeeGone("PfUILoadScreen");
        Shot("back-from-den");

        // The Keeper page names every way that walks the keeper.
        Player.LeaveLodge();
        Player.Click("BtnProfile");
        Player.Click("TabSettings");
        Player.Click("TabControls");
        Player.See("ControlsPage/BtnKeys");
        Shot("keeper-page");
        KeepBeside("complaints.txt", Complaints);
    }

    /// <summary>
    /// Nothing of the yard stands between the camera and the keeper's feet as the keeper comes in, wherever within
    /// half a step to either side it stands: the play crate, the nearest thing, lies clear of each line from the camera.
    /// </summary>
    private void KeeperIsInPlainView()
    {
        // The keeper is placed by its spot as it comes in: the look is taken once it stands still there.
        Vector3 before;
        do
        {
            before = Player.KeeperPosition();
            Player.Wait(0.5f);
        }
        while (Vector3.Distance(before, Player.KeeperPosition()) > 0.01f);

        Vector3 camera = Player.PositionOf("Camera"), keeper = Player.KeeperPosition();
        Vector3 size = Keeper.ParseVector(Player.Get($"$PlayCrate.{nameof(BoxCollider)}.{nameof(BoxCollider.Size)}"));
        Vector3 centre = Player.PositionOf("PlayCrate") + Keeper.ParseVector(Player.Get($"$PlayCrate.{nameof(BoxCollider)}.{nameof(BoxCollider.Center)}"));
        Vector3 aside = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, keeper - camera));
        foreach (float step in new[] { -0.6f, -0.3f, 0, 0.3f, 0.6f })
        {
            Vector3 feet = keeper + (aside * step) + new Vector3(0, 0.02f, 0);
            Assert.False(
                Crosses(camera, feet, centre - (size / 2), centre + (size / 2)),
                $"The crate at {centre}, of {size}, hides the keeper's feet at {feet} from the camera at {camera}.");
        }
    }

    /// <summary>Whether the segment from a to b passes through the box between its lowest and highest corners.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 low, Vector3 high)
    {
        (float enter, float leave) = (0f, 1f);
        for (int axis = 0; axis < 3; axis++)
        {
            float from = a[axis], along = b[axis] - from;
            if (MathF.Abs(along) < 1e-6f)
            {
                if (from < low[axis] || from > high[axis])
                {
                    return false;
                }

                continue;
            }

            (float near, float far) = ((low[axis] - from) / along, (high[axis] - from) / along);
            (enter, leave) = (MathF.Max(enter, MathF.Min(near, far)), MathF.Min(leave, MathF.Max(near, far)));
        }

        return enter <= leave;
    }

    /// <summary>
    /// The panel's portrait is taken face on, the owl upright in the middle: the band of rows that holds most of its
    /// eyes' orange holds at least a quarter of it on either side of the middle. A tilted or shifted head puts one eye
    /// above the other, or out of the picture.
    /// </summary>
    private void PortraitLooksStraightAtTheOwl()
    {
        string picture = $"${Pets.Meter}/DragonPic/Icon.RawImage.Texture";
        Player.WaitUntil($"{picture}.Name", "PetPicture-Hoot");
        int size = Player.Get<int>($"{picture}.Width"), step = size / 32;

        // The frame is round, and so is the picture in it: its corners are clear, its middle is not.
        foreach ((int x, int y, float alpha) in new[] { (0, 0, 0f), (size - 1, 0, 0f), (0, size - 1, 0f), (size - 1, size - 1, 0f), (size / 2, size / 2, 1f) })
        {
            Assert.Equal(alpha, Player.Get<float>($"{picture}.{nameof(Texture.GetPixel)}({x}, {y}).A"), 2);
        }

        int[,] orange = new int[2, 2];
        for (int y = step / 2; y < size; y += step * 2)
        {
            for (int x = step / 2; x < size; x += step)
            {
                // As "Color { R = 0.6, G = 0.32, B = 0.06, A = 1 }".
                float[] colour = [.. Player.Get($"{picture}.{nameof(Texture.GetPixel)}({x}, {y})").Split(' ')
                    .Select(word => float.TryParse(word.TrimEnd(','), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : float.NaN)
                    .Where(value => !float.IsNaN(value))];
                if (colour[0] > 0.5f && colour[1] is > 0.2f and < 0.6f && colour[2] < 0.25f)
                {
                    orange[y * 2 / size, x * 2 / size]++;
                }
            }
        }

        int band = orange[0, 0] + orange[0, 1] >= orange[1, 0] + orange[1, 1] ? 0 : 1;
        (int left, int right) = (orange[band, 0], orange[band, 1]);
        Assert.True(
            Math.Min(left, right) * 4 >= left + right && left + right > 0,
            $"The eyes' orange lies {orange[0, 0]} and {orange[0, 1]} either side of the middle in one half of the portrait, {orange[1, 0]} and {orange[1, 1]} in the other.");
    }

    /// <summary>
    /// The shop's list turns page by page: every tile of a page lies within the list's window, none cut off at its foot,
    /// and the bar's handle stands at the top on the first page, lower on the next, and at the top again on going back.
    /// </summary>
    private void PagesShowOnTheBar()
    {
        Player.Click("Tabs/Everything");
        Player.See("Items/'Sun Hat'");
        int tiles = Player.Get<int>($"$Items/Content.{nameof(Transform)}.{nameof(Transform.ChildCount)}");
        for (int tile = 0; tile < tiles; tile++)
        {
            AssertWithin("Items/Viewport", $"Items/Content.{nameof(Transform)}.{nameof(Transform.GetChild)}({tile})");
        }

        // Screen positions count up from the bottom: a rectangle's top is its greatest height. The bar is laid out
        // once the page is, which a change of the window's size puts off by a frame or two.
        Player.See("Items/Bar/Handle");
        float[] track = Player.ScreenEdges("Items/Bar/Track"), first = Player.ScreenEdges("Items/Bar/Handle");
        Assert.True(Math.Abs(first[3] - track[3]) < 8, $"On the first page the handle's top is at {first[3]}, the track's at {track[3]}.");
        Player.Click("Pages/BtnNextPage");
        Player.Wait(1);
        Shot("shop-next-page");
        float[] second = Player.ScreenEdges("Items/Bar/Handle");
        Assert.True(second[3] < first[1] + 1, $"On the next page the handle, at [{string.Join(", ", second)}], has not moved below [{string.Join(", ", first)}].");
        Player.Click("Pages/BtnPrevPage");
        Assert.Equal(first[3], Player.ScreenEdges("Items/Bar/Handle")[3], 1);
    }

    /// <summary>The inner lies wholly inside the outer on screen.</summary>
    private void AssertWithin(string outer, string inner)
    {
        float[] o = Player.ScreenEdges(outer), i = Player.ScreenEdges(inner);
        Assert.True(i[0] >= o[0] && i[1] >= o[1] && i[2] <= o[2] && i[3] <= o[3], $"{inner} at [{string.Join(", ", i)}] spills out of {outer} at [{string.Join(", ", o)}].");
    }

    /// <summary>Left, bottom, right and top on screen of a named thing, or of a path that leads to a transform.</summary>
}
