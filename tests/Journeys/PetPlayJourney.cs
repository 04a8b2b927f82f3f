using System.Numerics;
using WildQuarters.Driver;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Journeys;

/// <summary>
/// Playing with the pet in the lodge's yard: it goes round what stands in its way and flies up to what it cannot walk
/// to, is stroked, tugs and eats, grows, and whatever befalls its keeper it comes back.
/// </summary>
public sealed class PetPlayJourney : IDisposable
{
    private const string Password = "open sesame";
    private const string PasswordDigest = "54ef36ec71201fdf9d1423fd26f97f6b";
    private const string Swimming = $"{Pets.Pet}.{nameof(SanctuaryPet.IsSwimming)}()";

    private readonly string mFolder = Directory.CreateTempSubdirectory("wq-pet-play-").FullName;
    private readonly Player mPlayer;

    public PetPlayJourney()
    {
        File.WriteAllText(Path.Combine(mFolder, "settings.json"), $$"""{ "ConsolePasswordDigest": "{{PasswordDigest}}" }""");
        mPlayer = new Player(new PlayerOptions { DataFolder = mFolder, HasWindow = true });
    }

    /// <summary>Where screenshots go when they are wanted, to look at the pet as it is played with.</summary>
    private static string? Shots => Environment.GetEnvironmentVariable("PET_SHOTS");

    public void Dispose()
    {
        mPlayer.Dispose();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public void TheOwletGoesRoundTheCrateIsStrokedTuggedAndFedAndFollowsRoundTheWardrobe()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();

        // The keeper walks back past the crate, and then ahead again round it: the pet's way goes round it each time.
        Vector3 crate = mPlayer.PositionOf("PlayCrate");
        mPlayer.Walk("S", 1.2f);
        WatchThePetKeepOutOf(crate, 4);
        Assert.True(Distance2D(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 4, $"The pet at {mPlayer.PetPosition()} did not come past the crate.");

        mPlayer.Walk("W", 1.2f);
        WatchThePetKeepOutOf(crate, 4);
        Assert.True(Distance2D(mPlayer.PetPosition(), mPlayer.KeeperPosition()) < 4, $"The pet at {mPlayer.PetPosition()} did not come back past the crate.");
        mPlayer.WaitForPetIdle(0, 20);
        Shot("crate");


        // A new pet's meters are full, and a stroke it does not need earns no lodge coins; these leave it room to gain.
        mPlayer.OpenPurse();
        int purse = mPlayer.PurseCoins;
        Assert.True(purse > 0, "The lodge's purse holds no welcome coins.");
        mPlayer.StrokeThePet(4.5f);
        Assert.Equal(purse, mPlayer.PurseCoins);
        mPlayer.Console("Pet happy 40");
        mPlayer.Console("Pet energy 40");
        float happiness = mPlayer.PetHappiness();
        mPlayer.StrokeThePet(4.5f);
        Assert.True(mPlayer.PetHappiness() > happiness, $"Four seconds of stroking left happiness at {mPlayer.PetHappiness()}.");
        Assert.Equal(purse + 1, mPlayer.PurseCoins);

        // Held, the rope is tugged: the pet leans back and wiggles as it pulls.
        happiness = mPlayer.PetHappiness();
        mPlayer.ClickLookingRound("ToyBox");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mTOWObj)}.{nameof(SanctuaryPet.mTOWObj.Name)}", "RopeToy", 10);
        mPlayer.Do("press RopeToy");
        mPlayer.Wait(1);
        Assert.True(mPlayer.Get<bool>($"{Pets.Pet}.{nameof(SanctuaryPet.IsAnimationPlaying)}(Tug)"), "The pet plays its tugging clip while the rope is held.");
        mPlayer.PetPlaysInView("tugging", $"{Pets.Pet}.{nameof(SanctuaryPet.mTOWObj)}");
        Shot("tugging-1280x720");

        // The window takes another size and back while the rope is held: the pointer has not moved, so the camera stays.
        string camera = mPlayer.Get(GamePath.On("Camera", nameof(AvatarCamera)).Then(nameof(AvatarCamera.GetOffset)).Call());
        mPlayer.Do("size 1024 768");
        mPlayer.Wait(0.3f);
        Shot("tugging-1024x768");
        mPlayer.Do("size 1280 720");
        Assert.Equal(camera, mPlayer.Get(GamePath.On("Camera", nameof(AvatarCamera)).Then(nameof(AvatarCamera.GetOffset)).Call()));

        mPlayer.Wait(2.5f);
        mPlayer.Do("release");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mTOWObj)}", "null", 10);
        Assert.True(mPlayer.PetHappiness() > happiness, $"Tugging left happiness at {mPlayer.PetHappiness()}.");

        Shot("tugged");

        // A press held on the rope over the toy box's rim tugs at once, and the rope stays while it is held.
        happiness = mPlayer.PetHappiness();
        mPlayer.Do("press ToyBox");
        mPlayer.Wait(1);
        Assert.True(mPlayer.Get<bool>($"{Pets.Pet}.{nameof(SanctuaryPet.IsAnimationPlaying)}(Tug)"), "A press held on the toy box's rope does not tug.");
        mPlayer.Wait(3);
        Assert.Equal("RopeToy", mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.mTOWObj)}.{nameof(SanctuaryPet.mTOWObj.Name)}"));
        mPlayer.Do("release");
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.mTOWObj)}", "null", 10);
        Assert.True(mPlayer.PetHappiness() > happiness, $"Tugging the box's rope left happiness at {mPlayer.PetHappiness()}.");

        float energy = mPlayer.PetEnergy();
        purse = mPlayer.PurseCoins;
        mPlayer.FeedAFish();
        Assert.True(mPlayer.PetEnergy() > energy, $"A fish left energy at {mPlayer.PetEnergy()}.");
        Assert.Equal(purse + 3, mPlayer.PurseCoins);
        mPlayer.WaitUntil($"{Pets.Pet}.{nameof(SanctuaryPet.AIActor)}.{nameof(SanctuaryPet.AIActor._State)}", "NORMAL", 5);

        // Past the wardrobe by the cottage's wall and round behind the cottage: the pet goes round both to the keeper.
        mPlayer.Walk("W", 2.5f);
        WaitForThePetBeside("behind the cottage", 20);
        Shot("wardrobe");
    }

    /// <summary>The deck beyond the bog is ground the pet cannot walk to: it flies up beside the keeper, and back.</summary>
    [Fact]
    public void TheOwletFliesUpToTheKeeperOnTheDeckAndComesBackWhereverTheKeeperGoes()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Hoot");
        mPlayer.WaitForKeeper();
        mPlayer.OpenConsole(Password);
        mPlayer.CloseConsole();

        mPlayer.TypeInConsole("TeleportAvatarPosition 7,1.6,-14");
        ShotAfter(1.2f, "flying-up");
        WaitForThePetBeside("on the deck", 30);
        Shot("deck");

        // Far off at the post, then swimming in the pond, then back on the lawn: the pet never stays behind.
        mPlayer.TypeInConsole("TeleportAvatarPosition -14,0,-12");
        WaitForThePetBeside("at the far post", 30);
        mPlayer.TypeInConsole("TeleportAvatarPosition -9,0,-13");
        WaitForThePetBeside("by the pond", 30);
        mPlayer.Walk("W", 1.5f);
        mPlayer.AwaitKeeperSubState("SWIMMING", 5);
        WaitForThePetToSwim(10);
        ShotAfter(0.3f, "swimming");
        Vector3 swimming = mPlayer.PetPosition();
        Assert.True(swimming.X is > -12 and < -6 && swimming.Z is > -10.5f and < -5.5f, $"The pet is swimming outside the pond, at {swimming}.");
        mPlayer.Wait(3);
        Assert.True(mPlayer.Get<bool>(Swimming), $"The pet at {mPlayer.PetPosition()} stopped swimming though it waits in the pond.");
        Assert.Equal("SWIMMING", mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.AIActor)}.{nameof(SanctuaryPet.AIActor._State)}"));
        Assert.Equal("SwimIdle", mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.GetIdleAnimationName)}()"));
        Assert.StartsWith("PfPetSwimRipple", mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.mWaterParticleObj)}.{nameof(SanctuaryPet.mWaterParticleObj.Name)}"));
        Shot("pond");
        mPlayer.TypeInConsole("TeleportAvatarPosition -2,0,1");
        WaitForThePetBeside("back at its spot", 30);
        Assert.False(mPlayer.Get<bool>(Swimming), $"The pet at {mPlayer.PetPosition()} still swims on the lawn.");
        Assert.Equal("NORMAL", mPlayer.Get($"{Pets.Pet}.{nameof(SanctuaryPet.AIActor)}.{nameof(SanctuaryPet.AIActor._State)}"));
        Shot("back");
    }

    /// <summary>A pet that grows is a new model: it still follows, is still stroked, and still wears its saddle.</summary>
    [Fact]
    public void AGrownOwlKeepsItsSaddleAndItsWays()
    {
        mPlayer.ArriveAsNewPlayer();
        mPlayer.WelcomeThePet("Sky");
        mPlayer.WaitForKeeper();
        mPlayer.Console("Pet age 3");
        mPlayer.AwaitPetAge(3);
        mPlayer.FillPurse(400);
        mPlayer.BuyFromStore(Purchases.PetShop, 21010);
        mPlayer.AwaitHeld(21010);
        Assert.True(mPlayer.PutOnPet(21010));

        mPlayer.Console("Pet age 4");
        mPlayer.AwaitPetAge(4);
        mPlayer.See("PfEagleOwlTitan*");
        mPlayer.SeeSaddleOn();
        WaitForThePetBeside("once grown", 20);
        Vector3 grown = mPlayer.PetPosition();
        mPlayer.Walk("W", 1.5f);
        WaitForThePetBeside("after the keeper walked on", 20);
        Assert.True(Vector3.Distance(mPlayer.PetPosition(), grown) > 1, "The grown owl no longer follows its keeper.");

        mPlayer.Console("Pet happy 40");
        mPlayer.WaitForPetIdle(0, 20);
        mPlayer.StrokeThePet(4.5f);
        Shot("titan");
        Assert.True(mPlayer.PetHappiness() > 40, $"The grown owl was not stroked: happiness is {mPlayer.PetHappiness()}.");
    }

    private const string Choice = $"$FSM_PetState/Normal.{nameof(AIBehavior_Arbiter)}.{nameof(AIBehavior_Arbiter.mBestBehavior)}.{nameof(AIBehavior_Arbiter.mBestBehavior.Name)}";
    private const string Navigation = $"$FSM_PetState/Normal/Follow/Walk/Go.{nameof(AIBehavior_NavigateTo)}.{nameof(AIBehavior_NavigateTo.mNavigationState)}";

    private void WaitForThePetToSwim(float seconds)
    {
        for (float waited = 0; waited < seconds; waited += 0.5f)
        {
            if (mPlayer.Get<bool>(Swimming))
            {
                return;
            }

            mPlayer.Wait(0.5f);
        }

        Assert.Fail($"The pet at {mPlayer.PetPosition()} did not swim after the keeper at {mPlayer.KeeperPosition()}: it chose {mPlayer.Get(Choice)}, navigating by {mPlayer.Get(Navigation)}.");
    }

    /// <summary>
    /// Waits until the keeper stands still and the pet has come to rest beside it, at the keeper's height, for two looks
    /// in a row. A keeper still gliding to a stop after its walk can leave the idle pet behind a moment later, and the
    /// pet then walks off from under a stroke.
    /// </summary>
    private void WaitForThePetBeside(string where, float seconds)
    {
        bool restedBefore = false;
        for (float waited = 0; waited < seconds; waited += 0.5f)
        {
            Vector3 pet = mPlayer.PetPosition(), keeper = mPlayer.KeeperPosition();
            bool rested = mPlayer.KeeperState() == "IDLE" && Distance2D(pet, keeper) < 5 && MathF.Abs(pet.Y - keeper.Y) < 0.5f
                && mPlayer.Get(Choice) == "Idle";
            if (rested && restedBefore)
            {
                return;
            }

            restedBefore = rested;
            mPlayer.Wait(0.5f);
        }

        Assert.Fail($"The pet at {mPlayer.PetPosition()} did not come to the keeper at {mPlayer.KeeperPosition()} {where}: it chose {mPlayer.Get(Choice)}, navigating by {mPlayer.Get(Navigation)}.");
    }

    /// <summary>A shot a moment on, of what is under way; without shots wanted the journey does not wait for it.</summary>
    private void ShotAfter(float seconds, string name)
    {
        if (Shots != null)
        {
            mPlayer.Wait(seconds);
            Shot(name);
        }
    }

    private void Shot(string name)
    {
        if (Shots != null)
        {
            Directory.CreateDirectory(Shots);
            mPlayer.Do($"shot {Path.Combine(Shots, "pet-" + name + ".png")}");
        }
    }

    private void WatchThePetKeepOutOf(Vector3 crate, float seconds)
    {
        for (float waited = 0; waited < seconds; waited += 0.25f)
        {
            mPlayer.Wait(0.25f);
            Vector3 at = mPlayer.PetPosition();
            Assert.False(MathF.Abs(at.X - crate.X) < 0.8f && MathF.Abs(at.Z - crate.Z) < 0.8f, $"The pet went through the crate at {at}.");
        }
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
