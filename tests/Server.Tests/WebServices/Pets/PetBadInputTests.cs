/*
 * Sends malformed, forged or foreign pet requests to the pet web service and checks both the
 * answer and the pets left behind. Most tests first create a pet for the player, and where needed
 * one for a second player, then post a single spoiled request and read the player's pets again.
 * Stored turns those pets into comparable text without their update time, while the name tests
 * look at single elements of the saved pet. The forms, the requests and the pet helpers come from
 * the base class.
 */
using System.Net;
using System.Xml.Linq;

namespace WildQuarters.Server.Tests;

/// <summary>Every pet operation, sent wrong: each gets a clear refusal or a cleaned value, and nothing else changes.</summary>
public sealed class PetBadInputTests : PetWebServiceTest
{
    /// <summary>
    /// Each row holds a label for the failure message, the operation and the inner XML of the
    /// request. The marks {mine} and {other} stand for pet ids that exist only once the test has
    /// created the pets. The last row leaves its element unclosed on purpose, so the whole request
    /// fails to parse.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        // A write of the pet: its record, as the game would have sent it.
        { "no record", "SetRaisedPet", "<ptid>0</ptid>" },
        { "no pet id", "SetRaisedPet", "<rpd><n>Rex</n></rpd>" },
        { "mistyped id", "SetRaisedPet", "<rpd><id>one</id></rpd>" },
        { "negative id", "SetRaisedPet", "<rpd><id>-4</id></rpd>" },
        { "huge id", "SetRaisedPet", "<rpd><id>99999999999</id></rpd>" },
        { "another's pet", "SetRaisedPet", "<rpd><id>{other}</id><n>Mine</n></rpd>" },
        { "unknown stage", "SetRaisedPet", "<rpd><id>{mine}</id><gs><n>DRAGON</n></gs></rpd>" },
        { "gender out of range", "SetRaisedPet", "<rpd><id>{mine}</id><gd>7</gd></rpd>" },
        { "meter not a number", "SetRaisedPet", "<rpd><id>{mine}</id><st><k>ENERGY</k><v>NaN</v></st></rpd>" },
        { "meter huge", "SetRaisedPet", "<rpd><id>{mine}</id><st><k>ENERGY</k><v>1e30</v></st></rpd>" },
        { "unknown accessory", "SetRaisedPet", "<rpd><id>{mine}</id><ac><tp>Crown</tp><g>x</g></ac></rpd>" },
        { "too many skills", "SetRaisedPet", "<rpd><id>{mine}</id>" + string.Concat(Enumerable.Repeat("<sk><k>PLAY</k><v>1</v></sk>", 40)) + "</rpd>" },
        { "long model path", "SetRaisedPet", "<rpd><id>{mine}</id><g>" + new string('g', 300) + "</g></rpd>" },
        { "unknown type", "CreateRaisedPet", "<ptid>77</ptid>" },
        { "mistyped type", "CreateRaisedPet", "<ptid>owl</ptid>" },
        { "not xml", "CreateRaisedPet", "<ptid>11" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AWrongWriteIsRefusedAndChangesNothing(string why, string operation, string inner)
    {
        // Both pets are made for every row, so that {other} can name a pet that really exists and
        // is refused for its owner, not for being unknown.
        var (mine, other) = (await CreatePet(Me), await CreatePet(NewPlayer()));
        inner = inner.Replace("{mine}", (string)mine.Element("id")!).Replace("{other}", (string)other.Element("id")!);
        string before = Stored(await SelectedPets(Me));

        // The two operations differ in more than name: creation goes unsigned to the second
        // content service, the write goes signed to the third.
        var (status, _) = operation == "CreateRaisedPet"
            ? await Post(Unsigned(Me, ("request", Request(inner))), operation, WebServicePaths.ContentV2)
            : await Post(Signed(Me, ("request", Request(inner))), operation, WebServicePaths.ContentV3);

        // The label is the assertion's message, so a failing row says which kind of bad input got
        // through.
        Assert.True(status == HttpStatusCode.BadRequest, why);
        Assert.Equal(before, Stored(await SelectedPets(Me)));
    }

    /// <summary>
    /// The value 2147483648 is one more than the largest int, so it checks that an id that
    /// overflows is refused and not wrapped round to another number.
    /// </summary>
    [Theory]
    [InlineData("SetSelectedPet", "raisedPetID", "{other}")]
    [InlineData("SetSelectedPet", "raisedPetID", "-1")]
    [InlineData("SetSelectedPet", "raisedPetID", "x")]
    [InlineData("SetRaisedPetInactive", "raisedPetID", "{other}")]
    [InlineData("SetRaisedPetInactive", "raisedPetID", "2147483648")]
    public async Task AnotherPlayersOrANonsensePetIsNeitherSelectedNorLetGo(string operation, string field, string value)
    {
        // The player's own pet is not used by name, but it must exist for the last check to find
        // exactly one.
        var (_, other) = (await CreatePet(Me), await CreatePet(NewPlayer()));
        value = value.Replace("{other}", (string)other.Element("id")!);
        (string, string)[] fields = operation == "SetSelectedPet" ? [(field, value), ("unselectOtherPets", "True")] : [(field, value)];

        Assert.Equal(HttpStatusCode.BadRequest, (await Post(Signed(Me, fields), operation)).Status);
        // The selecting rows also ask to unselect the other pets, so a request that did this half
        // before refusing the id would be caught here.
        Assert.Single(await SelectedPets(Me));
    }

    [Fact]
    public async Task ABadSignatureOrAMissingTokenIsRefused()
    {
        int id = (int)(await CreatePet(Me)).Element("id")!;
        var forged = Signed(Me, ("request", Request($"<rpd><id>{id}</id><n>Forged</n></rpd>")));
        // Overwritten after signing, so the signature is the only thing wrong with this form; the
        // anonymous one below has neither token nor signature.
        forged["signature"] = "0123456789abcdef0123456789abcdef";
        var anonymous = new Dictionary<string, string> { ["apiKey"] = "key", ["request"] = Request("<ptid>11</ptid>") };

        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(forged, "SetRaisedPet", WebServicePaths.ContentV3)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(anonymous, "CreateRaisedPet", WebServicePaths.ContentV2)).Status);
        // The new pet has no name, so a name here would mean that the forged write went through.
        Assert.Null(Assert.Single(await SelectedPets(Me)).Element("n"));
    }

    /// <summary>
    /// Result 1 means saved and 4 refused. Marks are stripped, so "Rex&lt;b&gt;" becomes "Rexb"; a
    /// name of blanks is saved as no name at all; a forbidden or one-letter name refuses the write.
    /// </summary>
    [Theory]
    [InlineData("Rex<b>", "Rexb", "1")]
    [InlineData("Ho*ot$", "Hoot", "1")]
    [InlineData("  ", null, "1")]
    [InlineData("Stupid", null, "4")]
    [InlineData("A", null, "4")]
    public async Task ANameIsCleanedOrRefusedByTheGamesNameRules(string sent, string? kept, string result)
    {
        int id = (int)(await CreatePet(Me)).Element("id")!;
        // Escaping lets the angle brackets arrive as part of the name; raw, they would be read as
        // XML tags.
        var (_, answer) = await Save(Me, $"<id>{id}</id><n>{System.Security.SecurityElement.Escape(sent)}</n><gd>1</gd>");

        Assert.Equal(result, XElement.Parse(answer).Element("RaisedPetSetResult")!.Value);
        XElement pet = Assert.Single(await SelectedPets(Me));
        Assert.Equal(kept, (string?)pet.Element("n"));
        // The gender sent along shows whether the rest of the write was kept: it becomes 1 with an
        // accepted name, and stays at the new pet's 0 when the name is refused.
        Assert.Equal(result == "1" ? "1" : "0", (string?)pet.Element("gd"));
    }

    /// <summary>
    /// A new pet's name is judged on arrival, and one that fails is left out of the pet; one of 96,000 marks out of
    /// order, which would take seconds to put in order, is left out at once.
    /// </summary>
    [Theory]
    [InlineData("Rex", "Rex")]
    [InlineData("Stupid", null)]
    [InlineData(null, null)]
    public async Task ANewPetsNameIsJudgedOnArrival(string? sent, string? kept)
    {
        // Null stands for the long name, which an attribute cannot build. U+0316 sorts before
        // U+0301 in Unicode's canonical order, so a simple exchange sort would need 48,000 times
        // 48,000 swaps, about 2.3 billion.
        sent ??= "a" + new string('\u0301', 48_000) + new string('\u0316', 48_000);
        string request = Request($"<ptid>11</ptid><SASP>true</SASP><USOP>true</USOP><rpd><ptid>11</ptid><n>{sent}</n></rpd>");
        // The clock starts once the request is built, so the two seconds cover signing, sending
        // and answering.
        long start = System.Diagnostics.Stopwatch.GetTimestamp();

        var (status, text) = await Post(Signed(Me, ("request", request)), "CreatePet", WebServicePaths.ContentV2);

        Assert.True(System.Diagnostics.Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(2), "The name held up the answer.");
        Assert.Equal(HttpStatusCode.OK, status);
        // A bad name does not stop the creation: the answer is still OK and holds the pet, only
        // without its name element, which reads as null.
        Assert.Equal(kept, (string?)XElement.Parse(text).Element("rpd")!.Element("n"));
    }

    [Theory]
    [InlineData("userID", "not-a-guid")]
    [InlineData("isActive", "maybe")]
    public async Task AReadWithNonsenseIsRefused(string field, string value)
    {
        // Both fields start out valid and one is then overwritten, so the refusal can only be due
        // to that field.
        var form = new Dictionary<string, string> { ["userID"] = await UserIdOf(Me), ["isActive"] = "True" };
        form[field] = value;
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(form, "GetSelectedRaisedPet")).Status);
    }

    /// <summary>
    /// Joins the pets in the order given, each without its updt element, so that a new update time
    /// alone does not count as a change. The element is taken from a copy, because removing it
    /// would otherwise alter the caller's list.
    /// </summary>
    private static string Stored(List<XElement> pets) =>
        string.Join("|", pets.Select(pet => new XElement(pet) is var copy && copy.Element("updt") is { } updated ? Without(copy, updated) : pet.ToString()));

    /// <summary>
    /// The second argument must be a child of the first, since Remove detaches it from its own
    /// parent: a pet with id and updt comes out with id alone.
    /// </summary>
    private static string Without(XElement pet, XElement updated)
    {
        updated.Remove();
        return pet.ToString(SaveOptions.DisableFormatting);
    }
}
