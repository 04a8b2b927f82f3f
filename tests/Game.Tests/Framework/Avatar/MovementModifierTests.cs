using ZUVoriv.Avatar;
using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Avatar;

/// <summary>What the keeper wears, and the saddle on the pet it rides, scaling how fast it moves and flies.</summary>
public sealed class MovementModifierTests : GameTest
{
    private readonly AvatarController mKeeper;

    public MovementModifierTests()
    {
        mKeeper = KeeperFixture.Make(Vector3.Zero);
        AvatarController.AddModifier("Speed", "_MaxForwardSpeed");
        AvatarController.AddModifier("Wobble", "_NoSuchField");
        AvatarController.AddModifier("Glide", "_YawTurnRate");
    }

    private static AvatarDataPart Part(string type, params (string Key, string Value)[] attributes) =>
        new() { PartType = type, Attributes = [.. attributes.Select(each => new AvatarPartAttribute { Key = each.Key, Value = each.Value })] };

    private float Walked(params AvatarDataPart[] parts)
    {
        AvatarData.mInstanceInfo.mInstance = new AvatarData { Part = [.. parts] };
        AvatarStateData walking = new() { _MaxForwardSpeed = 6 };
        mKeeper.ApplyAvatarModifiers(ref walking);
        return walking._MaxForwardSpeed;
    }

    public static TheoryData<AvatarDataPart[], float> Worn => new()
    {
        // Two parts that add a quarter each: half again as fast.
        { [Part("Hat", ("Speed", "0.25")), Part("Feet", ("Speed", "0.25"))], 9 },
        { [Part("Feet", ("Speed", "-0.5"))], 3 },
        { [Part("Feet", ("Speed", "-1"))], 0 },
        // What no movement value answers to, what does not read as a number, and a field the record lacks, change nothing.
        { [Part("Feet", ("Sparkle", "2"), ("Speed", "fast"), ("Wobble", "3"))], 6 },
        // A part kept as a default is not worn.
        { [Part(AvatarDataPart.SAVED_DEFAULT_PREFIX + "Feet", ("Speed", "1"))], 6 },
    };

    [Theory]
    [MemberData(nameof(Worn))]
    public void EachWornAttributeScalesTheMovementValueItNamesByItsShare(AvatarDataPart[] parts, float speed)
    {
        Assert.Equal(speed, Walked(parts), 4);
        Logged.RemoveAll(entry => entry.Message.StartsWith("Couldn't parse modifier value: Speed", StringComparison.Ordinal));
    }

    [Fact]
    public void AValueThatDoesNotReadIsNamedInTheLog()
    {
        VTDebug._Level = 100;
        Walked(Part("Feet", ("Speed", "fast")));
        Assert.Single(Logged, entry => entry.Message == "Couldn't parse modifier value: Speed");
        Logged.Clear();
    }

    [Theory]
    // the saddle item that the pet wears (0 for none), whether the player holds it, and the yaw rate in flight after
    [InlineData(0, true, 2)]
    [InlineData(21010, true, 3)]
    [InlineData(21010, false, 2)]
    public void TheSaddleOnTheCurrentPetScalesTheFlightByItsItemsAttributes(int saddle, bool held, float yaw)
    {
        var pet = new RaisedPetData { PetTypeID = 11 };
        if (saddle > 0)
        {
            pet.SetAccessory(RaisedPetAccType.Saddle, "RS_DATA/pets/PfPetSaddle", "", saddle);
        }

        SanctuaryManager.pCurPetData = pet;
        if (held)
        {
            var item = new ItemData { ItemID = 21010, Attribute = [new ItemAttribute { Key = "Glide", Value = "0.5" }] };
            CommonInventoryData.pInstance.AddItem(new UserItemData { Item = item, Quantity = 1 }, false);
        }

        AvatarFlyingData? flight = new() { _YawTurnRate = 2 };
        mKeeper.ApplyPetModifiers(ref flight);
        Assert.Equal(yaw, flight!._YawTurnRate, 4);
    }
}
