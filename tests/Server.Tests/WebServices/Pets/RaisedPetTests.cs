/*
 * Drives the raised pet operations, and the older adopted and current pet operations, over HTTP
 * and checks the XML they answer. A raised pet is made with CreatePet, changed by partial records
 * sent through Save, and read back with SelectedPets. Where a test calls Restart between the
 * writes and the read, the checks rest on what was stored and not on what the server held in
 * memory. The tests on adopted and current pets post whole PetData documents instead, and the last
 * one searches the database's files for the text of a deleted name.
 */
using System.Net;
using System.Xml.Linq;

namespace WildQuarters.Server.Tests;

public sealed class RaisedPetTests : PetWebServiceTest
{
    [Fact]
    public async Task ANewPetIsASelectedBabyThatAnyoneCanReadWithoutAToken()
    {
        XElement pet = await CreatePet(Me);

        // The cast throws if the element is missing, so this line checks both that an id is there
        // and that it is positive.
        Assert.True((int)pet.Element("id")! > 0);
        Assert.True(Guid.TryParse((string?)pet.Element("eid"), out _));
        Assert.Equal("BABY", (string?)pet.Element("gs")!.Element("n"));
        Assert.Equal(1103, (int)pet.Element("gs")!.Element("id")!);
        XElement listed = Assert.Single(await SelectedPets(Me));
        Assert.Equal((string?)pet.Element("eid"), (string?)listed.Element("eid"));
        Assert.Equal("true", (string?)listed.Element("is"));
        // The nil attribute belongs to the XML Schema instance namespace; looked up by the bare
        // name "nil" it would not be found.
        Assert.Equal("true", listed.Element("ip")!.Attribute(PetRecordRulesXsi + "nil")?.Value);

        // CreatePet asks for the new pet to be selected as well, so one selected pet after two
        // creations means that the first has given up its place.
        await CreatePet(Me);
        Assert.Single(await SelectedPets(Me));
    }

    [Fact]
    public async Task ASaveMergesWhatItCarriesIntoTheStoredPetAndSurvivesARestart()
    {
        // The id the server gave out is what ties the later records to this pet; the ptid of 0
        // that Save puts around them does not name it.
        int id = (int)(await CreatePet(Me)).Element("id")!;
        Assert.Equal("1", Result((await Save(Me, $"""
            <id>{id}</id><n>Hoot</n><ptid>11</ptid><gs><n>baby</n></gs><g>RS_DATA/pets/PfEagleOwlBabyFemale</g><gd>2</gd>
            <at><k>Priority</k><v>0</v><dt>7</dt></at><at><k>NameCustomized</k><v>True</v><dt>1</dt></at>
            <c><o>0</o><r>1</r><g>0.5</g><b>0</b></c><sk><k>PLAY</k><v>2</v><ud>2026-01-01T00:00:00</ud></sk>
            <st><k>ENERGY</k><v>90</v></st>
            """)).Text));
        // A save of the meters alone carries no attributes, colours or skills; a later full save only the changed ones.
        Assert.Equal("1", Result((await Save(Me, $"<id>{id}</id><st><k>ENERGY</k><v>42.5</v></st>")).Text));
        // Attributes merge by key: Priority goes from 0 to 3, while NameCustomized, which this
        // record leaves out, must keep its value and its place after Priority.
        Assert.Equal("1", Result((await Save(Me, $"<id>{id}</id><at><k>Priority</k><v>3</v><dt>7</dt></at>")).Text));
        Restart();

        XElement pet = Assert.Single(await SelectedPets(Me));
        Assert.Equal("Hoot", (string?)pet.Element("n"));
        // The first save sent the stage as "baby" in small letters, and it must still be answered
        // as "BABY".
        Assert.Equal("BABY", (string?)pet.Element("gs")!.Element("n"));
        Assert.Equal("Priority=3 NameCustomized=True", string.Join(' ', pet.Elements("at").Select(at => $"{at.Element("k")!.Value}={at.Element("v")!.Value}")));
        Assert.Equal("0.5", (string?)pet.Element("c")!.Element("g"));
        Assert.Equal("PLAY", (string?)pet.Element("sk")!.Element("k"));
        // The second save replaced the 90 stored under the same key, ENERGY, so one meter is left
        // and not two.
        Assert.Equal("42.5", (string?)pet.Element("st")!.Element("v"));
        Assert.Equal("2", (string?)pet.Element("gd"));
    }

    [Fact]
    public async Task ASaddleBoughtInThePetShopIsWornAndItsGearGoesWithTheSaveInOneTurn()
    {
        int id = (int)(await CreatePet(Me)).Element("id")!;
        // The coins must be there before the purchase, or the saddle could not be paid for.
        await Post(Signed(Me, ("amount", "500")), "SetGameCurrency");
        const string Saddle = "<ArrayOfInt><int>21010</int></ArrayOfInt>";
        var bought = await Post(
            Signed(Me, ("storeId", "93"), ("itemIDArrayXml", Saddle), ("ContainerId", "1"), ("currencyType", "1")), "PurchaseItems");
        Assert.Equal(HttpStatusCode.OK, bought.Status);

        // The saddle's record writes its ampersand as an entity, which the parser turns back into
        // a bare one; that is why the text compared after the restart reads PfPetSaddle&21010.
        string worn = $"<id>{id}</id><ac><tp>Saddle</tp><g>RS_DATA/pets/PfPetSaddle&amp;21010</g><t></t><uiid xsi:nil=\"true\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"/></ac>"
            + "<ac><tp>Materials</tp><g>&amp;21011</g><t>#ffb07a</t></ac>";
        Assert.Equal("1", Result((await Save(Me, worn)).Text));
        // A save that would spend an item the player does not hold is refused whole.
        string spending = Request($"<ptid>0</ptid><cir><iid>21020</iid><q>-1</q></cir><rpd><id>{id}</id><n>Spender</n></rpd>");
        // Posted directly because Save wraps its text in rpd, while the item change has to stand
        // beside that element.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, ("request", spending)), "SetRaisedPet", WebServicePaths.ContentV3)).Status);
        Restart();

        XElement pet = Assert.Single(await SelectedPets(Me));
        Assert.Equal("RS_DATA/pets/PfPetSaddle&21010 #ffb07a", $"{pet.Elements("ac").First().Element("g")!.Value} {pet.Elements("ac").Last().Element("t")!.Value}");
        // The refused request also carried the name Spender, so a missing name shows that its pet
        // record was dropped together with its item change.
        Assert.Null(pet.Element("n"));
    }

    [Fact]
    public async Task APetsPointsComeFromItsDeedsAndOnlyItsOwnerMayAskForThem()
    {
        XElement pet = await CreatePet(Me);
        // The pet's own entity id is sent below in the userID field, where the id of a player
        // would otherwise go.
        string entity = (string)pet.Element("eid")!;
        // The deed is signed afresh four times, as a form that is posted again unchanged may act
        // just once.
        await Post(Signed(Me, ("achievementID", "201720")), "SetUserAchievementAndGetReward", WebServicePaths.Achievement);
        await Post(Signed(Me, ("achievementID", "201720")), "SetUserAchievementAndGetReward", WebServicePaths.Achievement);
        await Post(Signed(Me, ("achievementID", "201720")), "SetUserAchievementAndGetReward", WebServicePaths.Achievement);
        await Post(Signed(Me, ("achievementID", "201720")), "SetUserAchievementAndGetReward", WebServicePaths.Achievement);

        var (status, text) = await Post(Unsigned(Me, ("userID", entity)), "GetAchievementsByUserID", WebServicePaths.Achievement);
        XElement info = Assert.Single(XElement.Parse(text).Elements());
        Assert.Equal(HttpStatusCode.OK, status);
        // Four equal deeds give a total of 100, which is 25 for each; r must then be 2 and p must
        // be 8.
        Assert.Equal($"{entity} 100 2 8", $"{info.Element("u")!.Value} {info.Element("a")!.Value} {info.Element("r")!.Value} {info.Element("p")!.Value}");
        var all = await Post(Unsigned(Me, ("userID", await UserIdOf(Me))), "GetPetAchievementsByUserID", WebServicePaths.Achievement);
        Assert.Equal(entity, Assert.Single(XElement.Parse(all.Text).Elements()).Element("u")!.Value);
        // The same question with another player's token is refused, although the entity id in it
        // is right.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Unsigned(NewPlayer(), ("userID", entity)), "GetAchievementsByUserID", WebServicePaths.Achievement)).Status);
    }

    [Fact]
    public async Task TheOlderRecordOfAdoptedPetsKeepsItsPetsWithTheirNamesChecked()
    {
        // Once the XML is decoded the name is Ho*o$t<b>. Without the star, the dollar sign and the
        // angle brackets it is Hootb, and the dirtiness of 1.5 comes back as 0.99.
        string pets = "<PetData><Pet><Geometry>RS_DATA/pets/PfEagleOwlBabyMale</Geometry><Name>Ho*o$t&lt;b&gt;</Name><Dirtiness>1.5</Dirtiness></Pet></PetData>";
        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me, ("contentXML", pets)), "SetAdoptedPet")).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me, ("contentXML", pets)), "SetCurrentPet")).Status);
        // Deleting the current pet must leave the adopted one alone, though both were stored from
        // the same document.
        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me), "DelCurrentPet")).Status);

        XElement adopted = XElement.Parse((await Post(Unsigned(Me), "GetAdoptedPet")).Text);
        Assert.Equal("Hootb 0.99", $"{adopted.Element("Pet")!.Element("Name")!.Value} {adopted.Element("Pet")!.Element("Dirtiness")!.Value}");
        Assert.Empty(XElement.Parse((await Post(Unsigned(Me), "GetCurrentPet")).Text).Elements());
    }

    /// <summary>The pet that follows the keeper, deleted, leaves its name in neither the database's file nor its log of pages.</summary>
    [Fact]
    public async Task ADeletedPetLeavesItsNameNowhereInTheFiles()
    {
        string pets = "<PetData><Pet><Geometry>RS_DATA/pets/PfEagleOwlBabyMale</Geometry><Name>Marmalade</Name></Pet></PetData>";
        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me, ("contentXML", pets)), "SetCurrentPet")).Status);
        // Finding the name first proves that the search can see it; without this step the check
        // after the deletion would pass even if the search looked in the wrong place.
        Assert.Contains("Marmalade", Dev.Soak.ShippedDatabase.FilesText(DataFolder), StringComparison.Ordinal);

        Assert.Equal(HttpStatusCode.OK, (await Post(Signed(Me), "DelCurrentPet")).Status);

        Assert.DoesNotContain("Marmalade", Dev.Soak.ShippedDatabase.FilesText(DataFolder), StringComparison.Ordinal);
    }

    private static readonly XNamespace PetRecordRulesXsi = "http://www.w3.org/2001/XMLSchema-instance";

    /// <summary>
    /// Takes the result code out of a SetRaisedPet answer, "1" for the saves accepted here, and
    /// throws if the answer has no such element.
    /// </summary>
    private static string Result(string answer) => XElement.Parse(answer).Element("RaisedPetSetResult")!.Value;
}
