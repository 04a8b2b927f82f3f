using System.Globalization;
using System.Numerics;
using WildQuarters.Driver;
using ZUVoriv.Pet;

namespace WildQuarters.Journeys;

/// <summary>
/// The lodge's places where the view swung, hid the keeper or left her stuck, played as a child plays them: the owlet
/// stroked, the grass clicked towards the camera, the north-west corner of the hedge backed into, the fan's whirl from
/// beside it, Hazel ridden up to the signpost and clicked from behind the nest. With CAMERA_SHOTS set to a folder, each
/// place is kept there at the window's three sizes.
/// </summary>
public sealed class CameraPlacesJourney() : ScreensJourney("camera", "CAMERA_SHOTS", withConsole: true)
{
    [Fact]
    public void TheViewKeepsStillAndTheKeeperInItWhereAChildFoundItSwingOrHide()
    {
        Player.ArriveAsNewPlayer();
        Player.Click("UILodgeDoor/BtnLodge");
        Player.WaitForLodge();
        Player.See("PfUiDragonName/TxtNameEdit", Arrival.Patience);
        Player.Click("PfUiDragonName/TxtNameEdit");
        Player.Type("Hoot");
        Player.Click("PfUiDragonName/BtnAccept");
        Player.SeeGone("PfUiDragonName");
        Player.WaitForKeeper();
        Player.WaitForPetIdle(0, 20);

        // A stroke along the owlet's head turns nothing.
        Player.TurnUntilInView("PettingHead");
        Vector2 heading = Player.CameraHeading();
        Player.Do("press PettingHead");
        Player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pIsPetting)}", true, 5);
        Player.Wait(1);
        Shot("stroking");
        Player.Do("release");
        Player.Wait(1);
        Assert.True(Vector2.Distance(heading, Player.CameraHeading()) < 0.05f, $"The stroke turned the view from {heading} to {Player.CameraHeading()}.");

        // The grass low on the screen, between the keeper and the camera: she walks towards it and the view keeps still.
        heading = Player.CameraHeading();
        Player.Do("click 640,690");
        Player.Wait(1);
        Shot("towards-the-camera");
        Player.Wait(2);
        Assert.True(Vector2.Distance(heading, Player.CameraHeading()) < 0.1f, $"Walking towards the camera turned the view from {heading} to {Player.CameraHeading()}.");

        // Backed into the hedge's north-west corner, and by the fan's whirl.
        Player.OpenConsole(ConsolePassword);
        Player.CloseConsole();
        Teleport(-17.5f, 7.5f);
        Player.Walk("Up", 1.2f);
        Player.Walk("Left", 1.1f);
        Player.Wait(2);
        Shot("north-west-corner");
        Teleport(15, -0.5f);
        Player.Walk("Right", 0.3f);
        Player.Wait(2);
        Shot("by-the-whirl");

        // Backed against the cottage's door and round its west corner, where the view rose straight over her head; and
        // up the pond's steps and into the water, where she swims as she lands.
        Teleport(2, 5.2f);
        Player.Walk("Up", 1.2f);
        Player.Walk("Left", 1.1f);
        Player.Wait(2);
        Shot("back-to-the-door");
        Teleport(-2.2f, 6);
        Player.Walk("Up", 1.2f);
        Player.Walk("Left", 1.1f);
        Player.Wait(1);
        Shot("cottage-corner");
        Teleport(-9, -13);
        Player.Walk("Up", 1.5f);
        Player.Wait(0.5f);
        Shot("into-the-pond");
        Teleport(-1, -8);
        Player.Wait(1);
        Shot("by-the-deck-steps");

        // Hazel clicked from behind the nest: the keeper walks round it and climbs on; ridden up to the signpost, the pair go on.
        Teleport(-11.2f, 4);
        Player.Wait(1);
        Player.ClickLookingRound("LodgeCompanions/Companion");
        Player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.pIsMounted)}", true, 30);
        Teleport(-4.4f, 4.2f);
        Player.Wait(1);
        Vector3 before = Player.KeeperPosition();
        Player.Walk("Down", 0.5f);
        Player.Walk("Up", 1.5f);
        Shot("ridden-by-the-signpost");
        Assert.True(Vector3.Distance(before, Player.KeeperPosition()) > 1, $"Up held beside the signpost left Hazel at {Player.KeeperPosition()}.");
    }

    private void Teleport(float x, float z)
    {
        Player.TypeInConsole(string.Create(CultureInfo.InvariantCulture, $"TeleportAvatarPosition {x},0,{z}"));
        Player.Wait(0.5f);
    }
}
