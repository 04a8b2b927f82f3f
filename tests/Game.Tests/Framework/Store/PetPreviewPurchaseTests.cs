using ZUVoriv.Item;
using ZUVoriv.Pet;
using ZUVoriv.Store;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>What a bought piece of pet gear does to the player's pet, whatever pet there is.</summary>
public sealed class PetPreviewPurchaseTests : GameTest
{
    private const string Saddle = "RS_DATA/pets/PfPetSaddle";

    [Theory]
    [InlineData(-1, RaisedPetStage.BABY, true)] // for any owl: worn even by an owlet
    [InlineData(11, RaisedPetStage.ADULT, true)] // for grown owls, and Pip is grown
    [InlineData(11, RaisedPetStage.BABY, false)] // for grown owls, and Pip is an owlet
    [InlineData(12, RaisedPetStage.ADULT, false)] // for another kind of pet
    public void ABoughtSaddleIsPutOnThePetOnlyWhenItFits(int petTypeID, RaisedPetStage stage, bool worn)
    {
        var pet = RaisedPetData.CreateCustomizedPetData(11, stage, "", ZUVoriv.User.Gender.Male, null, true);
        pet.pNoSave = true;
        SanctuaryManager.pCurPetData = pet;

        Add<PetPreview>().OnPurchaseItem(SaddleItem(petTypeID));

        Assert.Equal(worn ? Saddle : "", pet.GetAccessoryGeometry(RaisedPetAccType.Saddle));
    }

    [Fact]
    public void APlayerWithoutAPetKeepsWhatWasBoughtAndNothingBreaks()
    {
        SanctuaryManager.pCurPetData = null;
        SanctuaryManager.pCurPetInstance = null;

        Add<PetPreview>().OnPurchaseItem(SaddleItem(-1));

        Assert.Null(SanctuaryManager.pCurPetData);
        Assert.Empty(Messages(LogSeverity.Error));
    }

    private static ItemData SaddleItem(int petTypeID) => new()
    {
        ItemID = 21010,
        AssetName = Saddle,
        Category = [new ItemDataCategory { CategoryId = 380 }],
        Attribute = petTypeID < 0 ? null : [new ItemAttribute { Key = "PetTypeID", Value = petTypeID.ToString(System.Globalization.CultureInfo.InvariantCulture) }],
    };
}
