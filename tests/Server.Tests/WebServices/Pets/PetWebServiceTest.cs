using System.Net;
using System.Xml.Linq;

namespace WildQuarters.Server.Tests;

/// <summary>The pet web services' forms, as the game sends them.</summary>
public abstract class PetWebServiceTest : WebFormTest
{
    protected static string Request(string inner) => $"<?xml version=\"1.0\" encoding=\"utf-8\"?><RPR>{inner}</RPR>";

    /// <summary>A new baby of the owl type, made selected.</summary>
    protected async Task<XElement> CreatePet(TestPlayer player)
    {
        string request = "<?xml version=\"1.0\" encoding=\"utf-16\"?><RPR><ptid>11</ptid><SASP>true</SASP><USOP>true</USOP></RPR>";
        var (status, text) = await Post(Unsigned(player, ("request", request)), "CreateRaisedPet", WebServicePaths.ContentV2);
        Assert.Equal(HttpStatusCode.OK, status);
        return XElement.Parse(text);
    }

    protected async Task<(HttpStatusCode Status, string Text)> Save(TestPlayer player, string record) =>
        await Post(Signed(player, ("request", Request($"<ptid>0</ptid><rpd>{record}</rpd>"))), "SetRaisedPet", WebServicePaths.ContentV3);

    /// <summary>The player's selected pets, as anyone may read them, without token or key.</summary>
    protected async Task<List<XElement>> SelectedPets(TestPlayer player)
    {
        var form = new Dictionary<string, string> { ["userID"] = await UserIdOf(player), ["isActive"] = "True" };
        var (status, text) = await Post(form, "GetSelectedRaisedPet");
        Assert.Equal(HttpStatusCode.OK, status);
        return [.. XElement.Parse(text).Elements("RaisedPetData")];
    }
}
