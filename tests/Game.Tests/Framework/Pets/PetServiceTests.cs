/*
 * Each case drives one static PetService call against a fake web server and reads back the single
 * request it posted. The canned reply is registered first, then the call is made, Settle lets it
 * finish, and Form turns the posted body into a dictionary for the checks. Signatures are
 * recomputed here from the posted ticks and apiToken plus Secret, so the expected hash follows
 * whatever counter and token the call sent. The record save has its own test because its signature
 * covers a whole XML request.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Pet;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>What each pet service call puts in its form, and what its signature covers.</summary>
public sealed class PetServiceTests : WebTest
{
    public PetServiceTests() =>
        (ZUVoriv.Service.WebService.mContentV2URL, ZUVoriv.Service.WebService.mContentV3URL) =
            ("http://zoo.test/service2/", "http://zoo.test/service3/");

    /// <summary>The call, the fields it must send with their values, the values its signature covers after the counter,
    /// the secret and the token (none for an unsigned call), and the fields it must not send.</summary>
    [Theory]
    [InlineData("SetSelectedPet", "raisedPetID=42 unselectOtherPets=True", "42 True", "")]
    [InlineData("DelCurrentPet", "", "", "")]
    [InlineData("GetUnselectedPetByTypes", "petTypeIDs=3,5,8", null, "ticks signature")]
    [InlineData("GetSelectedRaisedPet", "isActive=True", null, "apiToken apiKey ticks signature")]
    [InlineData("CreateRaisedPet", "", null, "ticks signature")]
    [InlineData("SetRaisedPetInactive", "raisedPetID=7", "7", "")]
    public void EachPetCallSendsItsFieldsAndSignsWhatItChanges(string operation, string fields, string? signed, string absent)
    {
        // The reply must be registered before the call goes out. Reads get an empty pet list and
        // the others a plain true, chosen by the "Get" prefix of the operation name.
        Web.Serve(operation, operation.StartsWith("Get", StringComparison.Ordinal) ? "<ArrayOfRaisedPetData/>" : "<boolean>true</boolean>");
        switch (operation)
        {
            case "SetSelectedPet": PetService.SetSelectedPet(42, true, null, null); break;
            case "DelCurrentPet": PetService.DeleteCurrentPetData(null, null); break;
            case "GetUnselectedPetByTypes": PetService.GetUnselectedPetsByTypes("me", [3, 5, 8], null, null); break;
            case "GetSelectedRaisedPet": PetService.GetSelectedRaisedPet("me", true, null, null); break;
            case "CreateRaisedPet": PetService.CreateRaisedPet(11, true, false, null, null); break;
            // An operation without its own case lands here, so a new data row needs a case too;
            // otherwise Single below finds no request under its name and throws.
            default: PetService.SetRaisedPetInactive(7, null, null); break;
        }

        Settle();
        Dictionary<string, string> form = Form(Web.RequestsFor(operation).Single().Body);
        // Fields are parted by spaces and then at the equals sign, so an expected value can hold
        // commas, as 3,5,8 does, but neither of those two.
        foreach (string[] field in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(field => field.Split('=')))
        {
            Assert.Equal(field[1], form[field[0]]);
        }

        Assert.All(absent.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => Assert.DoesNotContain(name, form.Keys));
        // Null means unsigned, while an empty string still means signed, with nothing after the
        // token. For SetSelectedPet "42 True" loses its space, so the hash covers ticks, secret,
        // token and then 42True.
        if (signed is not null)
        {
            string over = form["ticks"] + Secret + form["apiToken"] + signed.Replace(" ", "", StringComparison.Ordinal);
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(over))), form["signature"]);
        }
        else if (!absent.Contains("apiKey", StringComparison.Ordinal))
        {
            Assert.Contains("apiKey", form.Keys);
        }

        if (operation == "CreateRaisedPet")
        {
            // The sequences are compared in order and length, so an extra, missing or moved
            // element fails.
            Assert.Equal(["ptid", "SASP", "USOP"], XElement.Parse(form["request"]).Elements().Select(element => element.Name.LocalName));
        }
    }

    [Fact]
    public void ASavedRecordGoesWithoutAnOuterTypeOrSelection()
    {
        Web.Serve("SetRaisedPet", "<SetRaisedPetResponse><RaisedPetSetResult>1</RaisedPetSetResult></SetRaisedPetResponse>");
        PetService.SetRaisedPet(new RaisedPetData { RaisedPetID = 9, PetTypeID = 11, Name = "Hoot" }, null, null, null);
        Settle();
        Dictionary<string, string> form = Form(Web.RequestsFor("SetRaisedPet").Single().Body);
        XElement request = XElement.Parse(form["request"]);
        // The outer type is sent as 0 although the record's own PetTypeID is 11.
        Assert.Equal("0", request.Element("ptid")!.Value);
        Assert.All(["SASP", "USOP", "pgid"], name => Assert.Null(request.Element(name)));
        Assert.Equal("Hoot", request.Element("rpd")!.Element("n")!.Value);
        // The hash is taken over the decoded request text exactly as posted; writing the parsed
        // XML out again could change its spacing and so the hash.
        string over = form["ticks"] + Secret + form["apiToken"] + form["request"];
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(over))), form["signature"]);
    }

    /// <summary>
    /// The limit of 2 keeps any later equals sign inside the value. A repeated field name makes
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Form(string body) => body.Split('&')
        .Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => System.Net.WebUtility.UrlDecode(pair[1]));
}
