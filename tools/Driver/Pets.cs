using WildQuarters.Engine;
using WildQuarters.Engine.Animation;
using ZUVoriv.AI;
using ZUVoriv.Console;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WildQuarters.Driver;

/// <summary>The steps with the keeper's pet in the lodge.</summary>
public static class Pets
{
    public const string Meter = "PfUiPetMeterRQ";
    public const string Pet = $"{nameof(SanctuaryManager)}.{nameof(SanctuaryManager.pCurPetInstance)}";
    public const string Record = $"{nameof(SanctuaryManager)}.{nameof(SanctuaryManager.pCurPetData)}";

    /// <summary>The pet's idling, where it stands, sits or falls asleep.</summary>
    private const string Idle = $"$FSM_PetState/Normal/PetIdle.{nameof(AIBehavior_PetIdle)}";

    extension(Player player)
    {
        /// <summary>Opens the lodge for the first time, where the owlet comes and the naming screen asks its name.</summary>
        public void WelcomeThePet(string name)
        {
            player.OpenLodge(petName: null);
            player.See("PfUiDragonName/TxtNameEdit", Arrival.Patience);
            player.Click("PfUiDragonName/TxtNameEdit");
            player.Type(name);
            player.Click("PfUiDragonName/BtnAccept");
            player.SeeGone("PfUiDragonName");
            player.See($"{Meter}/'{name}'");
        }

        /// <summary>Runs a line of the developer console, as a developer types it.</summary>
        public void Console(string line) => player.Get(GamePath.Of(nameof(VTConsole.Execute)).Call(line));

        /// <summary>Puts a thing that the player holds on the pet, as the pet shop does; false if it cannot be worn.</summary>
        public bool PutOnPet(int item) => player.Get<bool>(PutOnPath(item));

        /// <summary>Waits until a thing can be put on the pet, once the inventory that holds it has settled, and puts it on.</summary>
        public void AwaitPutOnPet(int item, float within = 30) => player.WaitUntil(PutOnPath(item), true, within);

        /// <summary>Waits until the pet has grown to an age: 1 a baby, 2 a teen, 3 an adult, 4 a titan.</summary>
        public void AwaitPetAge(int age, float within = 30) =>
            player.WaitUntil($"{Pet}.{nameof(SanctuaryPet.pAge)}", age, within);

        /// <summary>The stored value of one of the pet's meters: 0 happiness, 1 energy, 2 health.</summary>
        public float PetMeter(int index) => player.Get<float>($"{Record}.{nameof(RaisedPetData.States)}[{index}].{nameof(RaisedPetState.Value)}");

        public System.Numerics.Vector3 PetPosition() => Keeper.ParseVector(player.Get($"{Pet}.{nameof(Transform)}.{nameof(Transform.Position)}"));

        /// <summary>Waits until the pet, idling where it stands, has reached a state: 0 standing, 1 sitting, 2 asleep.</summary>
        public void WaitForPetIdle(int state, float within = 120) =>
            player.WaitUntil($"{Idle}.{nameof(AIBehavior_PetIdle.mIdleState)}", state, within);

        /// <summary>The clip of the pet's body that weighs most now.</summary>
        public string PetClip() => player.Get($"{Idle}.{nameof(AIBehavior_PetIdle.mCurrentAnim)}.{nameof(ClipState.Name)}");

        public string MeterAnimation(string widget) => player.Get($"${Meter}/{widget}.{nameof(UIAnim2D)}.{nameof(UIAnim2D.pCurrentAnimInfo)}.{nameof(UIAnimInfo._Name)}");
    }

    private static string PutOnPath(int item) => $"{Pet}.{nameof(SanctuaryPet.SetAccessory)}({item})";
}
