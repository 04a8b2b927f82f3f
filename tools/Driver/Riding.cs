using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Driver;

/// <summary>The steps of riding in the lodge: the ride button, the keys of flight, and what the ride is doing.</summary>
public static class Riding
{
    public const string RideButton = "RidePad/BtnRide";

    private const string Mounted = $"{Pets.Pet}.{nameof(SanctuaryPet.pIsMounted)}";

    extension(Player player)
    {
        /// <summary>Grows the current pet to an age with the developer console, and waits for the grown pet to stand ready.</summary>
        public void GrowThePet(int age)
        {
            player.Console($"Pet age {age}");
            player.AwaitPetAge(age, Arrival.Patience);
            player.WaitUntil($"$PetArrival.{nameof(LodgePetArrival)}.{nameof(LodgePetArrival.pSettled)}", true, Arrival.Patience);
        }

        /// <summary>Presses the lodge's ride button and waits until the keeper sits on the pet, or stands again.</summary>
        public void PressRide(bool mounted)
        {
            player.Click(RideButton);
            player.WaitUntil(Mounted, mounted);
        }

        public bool IsRiding() => player.Get<bool>(Mounted);

        public string RideSkill() => player.Get($"{Pets.Pet}.{nameof(SanctuaryPet.pCurrentSkillType)}");

        public string FlyingState() => player.Get($"{KeeperGear.Controller}.{nameof(AvatarController.mFlyingState)}");

        public float FlightSpeed() => player.Get<float>($"{KeeperGear.Controller}.{nameof(AvatarController.pFlightSpeed)}");

        /// <summary>Holds a key down until a value of the game reads as asked, or fails after the time.</summary>
        public void HoldKeyUntil(string key, string path, object value, float within = 20)
        {
            player.Do($"keydown {key}");
            try
            {
                player.WaitUntil(path, value, within);
            }
            finally
            {
                player.Do($"keyup {key}");
            }
        }
    }
}
