using WildQuarters.Engine;
using WildQuarters.Engine.Rendering;
using WQZoo.Lodge;
using ZUVoriv.Pet;

namespace WildQuarters.Driver;

/// <summary>Steps of the lodge's play yard: stroking the pet, its rope toy and its fish.</summary>
public static class Play
{
    /// <summary>The fish in the pet's beak while it eats.</summary>
    public const string TheFish = $"$FishBucket.{nameof(PlayFishBucket)}.{nameof(PlayFishBucket.pFish)}";

    /// <summary>The card along the foot of the yard's screen that names the next thing to do.</summary>
    public const string Hint = "FirstSteps/TxtFirstStep";

    extension(Player player)
    {
        /// <summary>Holds the pointer on the pet's head, which strokes it.</summary>
        public void StrokeThePet(float seconds) => player.Hold("PettingHead", seconds);

        /// <summary>Takes the rope from the toy box and tugs it in the pet's beak.</summary>
        public void TugTheRope(float seconds)
        {
            player.ClickLookingRound("ToyBox");
            player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mTOWObj)}.Name", "RopeToy", 10);
            player.Hold("RopeToy", seconds);
        }

        /// <summary>Gives the pet a fish from the bucket and waits until it has eaten it.</summary>
        public void FeedAFish()
        {
            player.ClickLookingRound("FishBucket");
            player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}", "action", 10);
            player.PetPlaysInView("eating its fish", TheFish);
            player.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mState)}", "idle", 20);
        }

        /// <summary>
        /// Where the pet's feet show in the camera's view: x and y from 0 at the left and at the foot to 1, and how far
        /// ahead of the camera they are.
        /// </summary>
        public System.Numerics.Vector3 PetInView() => Keeper.ParseVector(player.Get(
            ViewportOf($"&{Pets.Pet}.{nameof(SanctuaryPet.Transform)}.{nameof(SanctuaryPet.Transform.Position)}")));

        /// <summary>
        /// Fails unless the pet stands where the child sees it while it plays, clear of the edges and of the hint card along
        /// the foot, which stays below the part of the view that the game keeps clear for the pet; and unless what it
        /// holds, at the end of a path, is on screen and not hidden, by what is drawn or solid, from the child.
        /// </summary>
        public void PetPlaysInView(string doing, string held)
        {
            // The hint card along the foot, while it shows, is what the pet and what it holds must stand above; without
            // it, the band of the buttons there.
            float foot = player.Sees(Hint) ? player.ScreenEdges(Hint)[3] / player.Get<float>($"{nameof(Screen)}.{nameof(Screen.Height)}") : 0.15f;
            float clear = player.Get<float>(ClearFoot);
            if (foot > clear)
            {
                throw new JourneyException($"The hint reaches {foot} up the view, above the {clear} that the game keeps clear for the pet.");
            }

            // Where the pet stands, not whether it is covered: while it eats, the fish in its beak lies between it and the
            // camera, and the game, which keeps what the pet holds out of that count, would not call it hidden.
            System.Numerics.Vector3 view = player.PetInView();
            if (!(view.Z > 0 && view.X is > 0.08f and < 0.92f && view.Y > foot && view.Y < 0.9f))
            {
                throw new JourneyException($"The pet is {doing} at {view} of the view, at its edge or under the hint.");
            }

            System.Numerics.Vector3 thing = Keeper.ParseVector(player.Get(ViewportOf($"&{held}.Position")));
            if (!(thing.Z > 0 && thing.X is > 0.05f and < 0.95f && thing.Y > foot && thing.Y < 0.95f))
            {
                throw new JourneyException($"What the pet holds while {doing} is at {thing} of the view, off it or under the hint.");
            }

            string hider = player.Get(GamePath.Of(nameof(PlayInView.HiddenBy)).Call($"&{held}", $"&{Pets.Pet}.{nameof(SanctuaryPet.Transform)}"));
            if (hider != "null")
            {
                throw new JourneyException($"What the pet holds while {doing} is hidden by {hider}.");
            }
        }

        /// <summary>How happy the pet is, on its panel's record.</summary>
        public float PetHappiness() => player.Get<float>(MeterPath(nameof(SanctuaryPetMeterType.HAPPINESS)));

        public float PetEnergy() => player.Get<float>(MeterPath(nameof(SanctuaryPetMeterType.ENERGY)));
    }

    /// <summary>The share of the view from its foot below which the game never leaves the pet's middle: a private setting, so written as text.</summary>
    private const string ClearFoot = $"{nameof(PlayInView)}.FOOT";

    private static GamePath ViewportOf(string world) =>
        GamePath.On("Camera", nameof(Camera)).Then(nameof(Camera.WorldToViewport)).Call(world);

    private static string MeterPath(string meter) => $"{Pets.Pet}.{nameof(SanctuaryPet.GetMeterValue)}({meter})";
}
