using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;

namespace WildQuarters.Journeys;

/// <summary>
/// A new player's first visit to the lodge, screen by screen: the owlet's arrival and naming, the keeper walking,
/// swimming and climbing, the pet following, stroked and fed, ridden and flown, its menu and dressing screen, the shop's
/// tabs and a hat bought there, and the den with a lamp placed. With LODGE_SHOTS set to a folder, each screen is kept
/// there at three window sizes.
/// </summary>
public sealed class LodgeScreensJourney : IDisposable
{
    private const string Password = "open sesame";
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (1920, 1080)];

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-lodge-screens-").FullName;
    private readonly Player mPlayer;

    /// <summary>The game's warnings and errors, kept beside the pictures.</summary>
    private readonly List<string> mComplaints = [];

    public LodgeScreensJourney()
    {
        File.WriteAllText(Path.Combine(mFolder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true, Echo = Note });
    }

    private static string? Shots => Environment.GetEnvironmentVariable("LODGE_SHOTS") is { Length: > 0 } folder ? folder : null;

    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void ANewPlayerGoesThroughEveryScreenOfTheLodge()
    {
        mPlayer.ArriveAsNewPlayer();
        Shot("zoo");

        mPlayer.Click("UILodgeDoor/BtnLodge");
        mPlayer.WaitForLodge();
        Shot("entry");
        mPlayer.See("PfUiDragonName/TxtNameEdit", Arrival.Patience);
        Shot("naming");
        mPlayer.Click("PfUiDragonName/TxtNameEdit");
        mPlayer.Type("Hoot");
        mPlayer.Click("PfUiDragonName/BtnAccept");
        mPlayer.SeeGone("PfUiDragonName");
        mPlayer.WaitForKeeper();
        Shot("arrived");
        KeeperIsInPlainView();
        PortraitLooksStraightAtTheOwl();

        mPlayer.Do("keydown W");
        mPlayer.Wait(0.6f);
        Shot("walking");
        mPlayer.Do("keyup W");
        mPlayer.WaitForPetIdle(0, 20);
        Shot("following");

        mPlayer.Console("Pet happy 40");
        mPlayer.Console("Pet energy 40");
        mPlayer.Do("press PettingHead");
        mPlayer.Wait(1.5f);
        Shot("petting");
        mPlayer.Do("release");
        mPlayer.ClickLookingRound("FishBucket");
        mPlayer.WaitUntil($"{Pets.Pet}.mState", "action", 10);
        Shot("feeding");
        mPlayer.WaitUntil($"{Pets.Pet}.mState", "idle", 20);

        mPlayer.Click($"{Pets.Meter}/DragonMood");
        mPlayer.See("PfPetCSM/BtnDressUp");
        Shot("pet-menu");
        foreach (string button in new[] { "BtnSleep", "BtnDressUp" })
        {
            AssertWithin("PfPetCSM/Window", $"PfPetCSM/{button}");
        }

        // The menu gives way to the dressing screen, which alone takes the pointer, and Done leaves neither over the yard.
        mPlayer.Click("PfPetCSM/BtnDressUp");
        mPlayer.See($"{PetLooks.Screen}/BtnDone");
        Shot("dress-up");
        Assert.Equal((false, true), (mPlayer.Get<bool>("$PfPetCSM.UiPetMenu.pVisible"), mPlayer.Get<bool>($"${PetLooks.Screen}.UiPetDressUp.pVisible")));
        Assert.False(mPlayer.CanClick($"{Pets.Meter}/DragonMood"), "The dressing screen keeps the yard's panel from the pointer.");
        mPlayer.Click($"{PetLooks.Screen}/BtnDone");
        mPlayer.SeeGone($"{PetLooks.Screen}/BtnDone");
        Assert.True(mPlayer.CanClick($"{Pets.Meter}/DragonMood"), "The pet's panel takes the pointer again once the dressing screen is done.");

        mPlayer.OpenConsole(Password);
        mPlayer.CloseConsole();
        mPlayer.WalkIntoThePond();
        Shot("swimming");
        mPlayer.JumpOutOfTheWater();

        mPlayer.TypeInConsole("TeleportAvatarPosition 12,0,-11");
        mPlayer.Do("keydown W");
        mPlayer.Wait(1.5f);
        Shot("climbing");
        mPlayer.Do("keyup W");

        mPlayer.TypeInConsole("TeleportAvatarPosition 0,0,2");
        mPlayer.GrowThePet(3);
        mPlayer.PressRide(mounted: true);
        Shot("riding");
        Assert.Equal("Jump twice to take off.", mPlayer.TextOf("RideHint/TxtRideHint"));
        mPlayer.Jump();
        mPlayer.Wait(0.25f);
        mPlayer.Jump();
        mPlayer.WaitUntil($"{Pets.Pet}.pCurrentSkillType", "FLY");
        mPlayer.Walk("Space", 0.5f);
        Shot("flying");
        Assert.Equal("Space flaps the wings, B hovers, S flies down to land.", mPlayer.TextOf("RideHint/TxtRideHint"));
        mPlayer.HoldKeyUntil("S", $"{Pets.Pet}.pCurrentSkillType", "RUN");
        mPlayer.PressRide(mounted: false);
        mPlayer.SeeGone("RideHint/TxtRideHint");

        mPlayer.WalkToTheShop();
        mPlayer.AwaitLevel("StoreScene", Arrival.Patience);
        mPlayer.See("Items/'Sun Hat'", Arrival.Patience);
        mPlayer.AwaitPurse(Arrival.Patience);
        Shot("shop");

        // The shop spends coins of its own, which it names, and a new keeper has some to buy a first hat with.
        mPlayer.See("Store/CoinsName/'Lodge coins:'");
        Assert.Equal("Choose something", mPlayer.TextOf("Preview/TxtChosen"));
        Assert.Equal("100", mPlayer.TextOf("Store/Coins"));
        Assert.NotEqual(mPlayer.Get("$Preview/BtnTurnLeft/Icon.Image.Sprite.Name"), mPlayer.Get("$Preview/BtnTurnRight/Icon.Image.Sprite.Name"));
        PagesShowOnTheBar();
        foreach (string tab in new[] { "Everything", "Clothes", "Furniture", "Bundles", "Hats" })
        {
            mPlayer.Click($"Tabs/{tab}");
            mPlayer.Wait(1);
            Shot("shop-" + tab.ToLowerInvariant());
        }

        mPlayer.Click("Items/'Sun Hat'");
        mPlayer.Click("Preview/BtnBuy");
        Shot("shop-buy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Arrival.Patience);
        Shot("shop-bought");
        mPlayer.Click("SyncPopup/BtnContinue");
        Shot("shop-hat");
        Assert.Equal("70", mPlayer.TextOf("Store/Coins"));

        // A lamp for the den, bought as the hat was: the den lists it among the furniture to place.
        mPlayer.Click("Tabs/Furniture");
        mPlayer.Click("Items/Lamp");
        mPlayer.Click("Preview/BtnBuy");
        mPlayer.Click("BuyPopup/BtnBuy");
        mPlayer.See("SyncPopup/BtnContinue", Arrival.Patience);
        mPlayer.Click("SyncPopup/BtnContinue");
        Assert.Equal("50", mPlayer.TextOf("Store/Coins"));
        mPlayer.Click("BtnCloseShop");
        mPlayer.WaitForLodge();
        mPlayer.WaitForKeeper();
        Shot("back-from-shop");

        mPlayer.ClickLookingRound("DenDoor");
        mPlayer.AwaitLevel("LodgeDenRoom", 60);
        mPlayer.SeeGone("PfUILoadScreen");
        mPlayer.See("'Your den is saved.'", 60);
        Shot("den");
        mPlayer.Click("Owned/'Lamp x1'");
        mPlayer.See("'Your den is saved.'", 60);
        Shot("den-lamp");
        mPlayer.Click("UIDen/BtnBack");
        mPlayer.AwaitLevel("Lodge", 60);
        mPlayer.SeeGone("PfUILoadScreen");
        Shot("back-from-den");
        if (Shots is { } folder)
        {
            File.WriteAllLines(Path.Combine(folder, "complaints.txt"), mComplaints);
        }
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
            before = mPlayer.KeeperPosition();
            mPlayer.Wait(0.5f);
        }
        while (Vector3.Distance(before, mPlayer.KeeperPosition()) > 0.01f);

        Vector3 camera = mPlayer.PositionOf("Camera"), keeper = mPlayer.KeeperPosition();
        Vector3 size = Keeper.ParseVector(mPlayer.Get("$PlayCrate.BoxCollider.Size"));
        Vector3 centre = mPlayer.PositionOf("PlayCrate") + Keeper.ParseVector(mPlayer.Get("$PlayCrate.BoxCollider.Center"));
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
        mPlayer.WaitUntil($"{picture}.Name", "PetPicture-Hoot");
        int size = mPlayer.Get<int>($"{picture}.Width"), step = size / 32;

        // The frame is round, and so is the picture in it: its corners are clear, its middle is not.
        foreach ((int x, int y, float alpha) in new[] { (0, 0, 0f), (size - 1, 0, 0f), (0, size - 1, 0f), (size - 1, size - 1, 0f), (size / 2, size / 2, 1f) })
        {
            Assert.Equal(alpha, mPlayer.Get<float>($"{picture}.GetPixel({x}, {y}).A"), 2);
        }

        int[,] orange = new int[2, 2];
        for (int y = step / 2; y < size; y += step * 2)
        {
            for (int x = step / 2; x < size; x += step)
            {
                // As "Color { R = 0.6, G = 0.32, B = 0.06, A = 1 }".
                float[] colour = [.. mPlayer.Get($"{picture}.GetPixel({x}, {y})").Split(' ')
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
        mPlayer.Click("Tabs/Everything");
        mPlayer.See("Items/'Sun Hat'");
        int tiles = mPlayer.Get<int>("$Items/Content.Transform.ChildCount");
        for (int tile = 0; tile < tiles; tile++)
        {
            AssertWithin("Items/Viewport", $"Items/Content.Transform.GetChild({tile})");
        }

        // Screen positions count up from the bottom: a rectangle's top is its greatest height.
        float[] track = Edges("Items/Bar/Track"), first = Edges("Items/Bar/Handle");
        Assert.True(Math.Abs(first[3] - track[3]) < 8, $"On the first page the handle's top is at {first[3]}, the track's at {track[3]}.");
        mPlayer.Click("Pages/BtnNextPage");
        mPlayer.Wait(1);
        Shot("shop-next-page");
        float[] second = Edges("Items/Bar/Handle");
        Assert.True(second[3] < first[1] + 1, $"On the next page the handle, at [{string.Join(", ", second)}], has not moved below [{string.Join(", ", first)}].");
        mPlayer.Click("Pages/BtnPrevPage");
        Assert.Equal(first[3], Edges("Items/Bar/Handle")[3], 1);
    }

    /// <summary>The inner lies wholly inside the outer on screen.</summary>
    private void AssertWithin(string outer, string inner)
    {
        float[] o = Edges(outer), i = Edges(inner);
        Assert.True(i[0] >= o[0] && i[1] >= o[1] && i[2] <= o[2] && i[3] <= o[3], $"{inner} at [{string.Join(", ", i)}] spills out of {outer} at [{string.Join(", ", o)}].");
    }

    /// <summary>Left, bottom, right and top on screen of a named thing, or of a path that leads to a transform.</summary>
    private float[] Edges(string target)
    {
        string rect = target.Contains(".Transform", StringComparison.Ordinal) ? $"${target}.ScreenRect" : $"${target}.Transform.ScreenRect";
        (float x, float y) = (mPlayer.Get<float>($"{rect}.X"), mPlayer.Get<float>($"{rect}.Y"));
        return [x, y, x + mPlayer.Get<float>($"{rect}.Width"), y + mPlayer.Get<float>($"{rect}.Height")];
    }

    private void Note(string line)
    {
        if (line.StartsWith("Warning:", StringComparison.Ordinal) || line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Exception:", StringComparison.Ordinal))
        {
            lock (mComplaints)
            {
                mComplaints.Add(line);
            }
        }
    }

    /// <summary>Keeps the screen as it stands at each of the window's sizes, ending at the first.</summary>
    private void Shot(string name)
    {
        if (Shots is not { } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach ((int width, int height) in Sizes.Skip(1).Append(Sizes[0]))
        {
            mPlayer.Do($"size {width} {height}");
            mPlayer.Do($"shot {Path.Combine(folder, $"{name}-{width}x{height}.png")}");
        }
    }
}
