using System.Net;
using System.Xml.Linq;
using WildQuarters.Protocol.Cryptography;

namespace WildQuarters.Server.Tests;

/// <summary>Posts the pet web services' forms as the game does, signed with the test's secret.</summary>
public abstract class PetWebServiceTest : ServerTest
{
    protected const string Secret = "Secret";

    private long mTicks;

    protected static string Request(string inner) => $"<?xml version=\"1.0\" encoding=\"utf-8\"?><RPR>{inner}</RPR>";

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Settings = new Dictionary<string, string> { [SettingNames.ApiKey] = "KEY", [SettingNames.ProductSecret] = Secret },
    };

    protected Dictionary<string, string> Signed(TestPlayer player, params (string Name, string Value)[] fields)
    {
        string token = player.Login.SessionTicket.ToLowerInvariant();
        string signature = Digest.Md5Hex(++mTicks + Secret + token + string.Concat(fields.Select(field => field.Value)));
        (string, string)[] form =
            [("apiToken", token), ("apiKey", "key"), .. fields, ("ticks", $"{mTicks}"), ("signature", signature)];
        return form.ToDictionary();
    }

    protected static Dictionary<string, string> Unsigned(TestPlayer player, params (string Name, string Value)[] fields) =>
        new[] { ("apiToken", player.Login.SessionTicket.ToLowerInvariant()), ("apiKey", "key") }.Concat(fields).ToDictionary();

    protected async Task<(HttpStatusCode Status, string Text)> Post(
        Dictionary<string, string> form, string operation, string service = WebServicePaths.Content)
    {
        using HttpResponseMessage answer =
            await Http.PostAsync(new Uri(Server.Address, service + operation), new FormUrlEncodedContent(form));
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    protected async Task<string> UserIdOf(TestPlayer player) =>
        XElement.Parse((await Post(Signed(player), "GetValidatedUserID", WebServicePaths.Authentication)).Text).Value;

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
