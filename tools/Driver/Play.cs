namespace WildQuarters.Driver;

/// <summary>Steps of the lodge's play yard: stroking the pet, its rope toy and its fish.</summary>
public static class Play
{
    extension(Player player)
    {
        /// <summary>Holds the pointer on the pet's head, which strokes it.</summary>
        public void StrokeThePet(float seconds) => player.Hold("PettingHead", seconds);

        /// <summary>Takes the rope from the toy box and tugs it in the pet's beak.</summary>
        public void TugTheRope(float seconds)
        {
            player.ClickLookingRound("ToyBox");
            player.WaitUntil($"{Pets.Pet}.mTOWObj.Name", "RopeToy", 10);
            player.Hold("RopeToy", seconds);
        }

        /// <summary>Gives the pet a fish from the bucket and waits until it has eaten it.</summary>
        public void FeedAFish()
        {
            player.ClickLookingRound("FishBucket");
            player.WaitUntil($"{Pets.Pet}.mState", "action", 10);
            player.WaitUntil($"{Pets.Pet}.mState", "idle", 20);
        }

        /// <summary>How happy the pet is, on its panel's record.</summary>
        public float PetHappiness() => player.Get<float>($"{Pets.Pet}.GetMeterValue(HAPPINESS)");

        public float PetEnergy() => player.Get<float>($"{Pets.Pet}.GetMeterValue(ENERGY)");
    }
}
