namespace WildQuarters.Driver;

/// <summary>The steps with the keeper's pet in the lodge.</summary>
public static class Pets
{
    public const string Meter = "PfUiPetMeterRQ";
    public const string Pet = "SanctuaryManager.pCurPetInstance";
    public const string Record = "SanctuaryManager.pCurPetData";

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
        public void Console(string line) => player.Get($"VTConsole.Execute({line})");

        /// <summary>The stored value of one of the pet's meters: 0 happiness, 1 energy, 2 health.</summary>
        public float PetMeter(int index) => player.Get<float>($"{Record}.States[{index}].Value");

        public System.Numerics.Vector3 PetPosition() => Keeper.ParseVector(player.Get($"{Pet}.Transform.Position"));

        /// <summary>Waits until the pet, idling where it stands, has reached a state: 0 standing, 1 sitting, 2 asleep.</summary>
        public void WaitForPetIdle(int state, float within = 120) =>
            player.WaitUntil("$FSM_PetState/Normal/PetIdle.AIBehavior_PetIdle.mIdleState", state, within);

        /// <summary>The clip of the pet's body that weighs most now.</summary>
        public string PetClip() => player.Get("$FSM_PetState/Normal/PetIdle.AIBehavior_PetIdle.mCurrentAnim.Name");

        public string MeterAnimation(string widget) => player.Get($"${Meter}/{widget}.UIAnim2D.pCurrentAnimInfo._Name");
    }
}
