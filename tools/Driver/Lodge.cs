using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Driver;

/// <summary>The steps between the zoo and the keeper's lodge.</summary>
public static class Lodge
{
    /// <summary>The way up the pond's steps from their foot, in degrees from the yard's z towards its x.</summary>
    private const float StepsHeading = 30;

    extension(Player player)
    {
        /// <summary>
        /// Presses the toolbar's lodge button and waits until the lodge is ready. The owlet that comes on the first visit
        /// asks for a name, which it gets, unless the journey names it itself.
        /// </summary>
        public void OpenLodge(string? petName = "Pip")
        {
            player.Click("UILodgeDoor/BtnLodge");
            player.WaitForLodge();
            player.WaitUntil($"$PetArrival.{nameof(LodgePetArrival)}.{nameof(LodgePetArrival.pSettled)}", true, Arrival.Patience);
            if (petName != null)
            {
                _ = player.NameThePetIfAsked(petName);
            }
        }

        /// <summary>Gives the owlet the name when the naming screen asks for one; false when it does not ask.</summary>
        public bool NameThePetIfAsked(string name)
        {
            if (!player.Sees("PfUiDragonName/TxtNameEdit"))
            {
                return false;
            }

            player.Click("PfUiDragonName/TxtNameEdit");
            player.Type(name);
            player.Click("PfUiDragonName/BtnAccept");
            player.SeeGone("PfUiDragonName");
            return true;
        }

        /// <summary>
        /// Walks the keeper along the stepping stones, at whose end the shop's counter comes into view, and opens it. The
        /// camera may have been turned from the first stone on an earlier visit.
        /// </summary>
        public void WalkToTheShop()
        {
            player.ClickLookingRound("PathStart");
            player.WaitForKeeperNear(player.PositionOf("PathStones/Stone5"), 1.5f);
            player.Click("LodgeShop/Sign");
        }

        /// <summary>Walks the keeper into the lodge shop and waits until its wares and the purse's balance are shown.</summary>
        public void EnterTheShop()
        {
            player.WalkToTheShop();
            player.AwaitLevel("StoreScene", Arrival.Patience);
            player.See("Items/'Sun Hat'", Arrival.Patience);
            player.AwaitPurse(Arrival.Patience);
        }

        public void WaitForLodge()
        {
            player.AwaitLevel("Lodge", Arrival.Patience);
            player.SeeGone("PfUILoadScreen", Arrival.Patience);
            player.See("UILodge/BtnGate");
        }

        /// <summary>
        /// Takes the keeper, through the unlocked developer console, to the foot of the pond's steps, walks it up them
        /// into the water and waits until it swims.
        /// </summary>
        public void WalkIntoThePond()
        {
            player.TypeInConsole("TeleportAvatarPosition -9,0,-13");

            // W walks the way that the camera looks, which the steps before may have left turned aside: the view is
            // turned to look up the steps first, as a child turns it before walking.
            for (int turn = 0; turn < 4; turn++)
            {
                System.Numerics.Vector2 heading = player.CameraHeading();
                float aside = StepsHeading - (MathF.Atan2(heading.X, heading.Y) * 180 / MathF.PI);
                if (MathF.Abs(aside) < 2)
                {
                    break;
                }

                player.Get(GamePath.On("Camera", nameof(AvatarCamera)).Then(nameof(AvatarCamera.SetYaw)).Call(player.CameraOrbit().X + aside));
                player.Wait(0.5f);
            }

            player.Walk("W", 1.2f);
            player.AwaitKeeperSubState("SWIMMING", 3);
        }

        /// <summary>Jumps the swimming keeper out of the water and waits until it stands again.</summary>
        public void JumpOutOfTheWater()
        {
            player.Jump();
            player.AwaitKeeperSubState("NORMAL", 3);
        }

        /// <summary>Goes out by the lodge's gate and waits for the zoo.</summary>
        public void LeaveLodge()
        {
            player.Click("UILodge/BtnGate");
            player.WaitForZoo();
        }
    }
}
