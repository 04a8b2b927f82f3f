using System.Text.Json.Nodes;

namespace WildQuarters.Server.Tests;

/// <summary>
/// A player's game, as the server sees it: real requests over HTTP, answered before the call returns. A player given a
/// client of its own (<see cref="ServerTest.From"/>) sends from that client's address.
/// </summary>
public sealed class TestPlayer(ServerTest test, HttpClient? http = null)
{
    public string GuestId { get; } = Guid.NewGuid().ToString();
    public LoginResult Login { get; set; } = new();
    public string Id => Login.PlayerId;

    public int Coins => Read(player => player.Wallet[Currency.Types.Coins]);
    public int Gems => Read(player => player.Wallet[Currency.Types.Gems]);
    public int Food => Read(player => player.Wallet[Currency.Types.Food]);
    public List<ItemInstance> Items => Read(player => player.Inventory.All());

    /// <summary>Logs in, again if the ticket has expired.</summary>
    public TestPlayer LogIn()
    {
        Login = Send(new IdentityLoginRequest(IdentityKind.CustomId, GuestId, LoginInfo.All));
        return this;
    }

    /// <summary>The function's whole result. Fails the test on a script error.</summary>
    public JsonNode Call(string function, object? parameters = null)
    {
        var answer = Send(new FunctionRequest(function, parameters));
        Assert.True(answer.ScriptError == null, $"{function} was refused: {answer.ScriptError}");
        return answer.Result ?? new JsonObject();
    }

    /// <summary>What the function returned, taken out of "result" or "responseData" when it is there.</summary>
    public T Call<T>(string function, object? parameters = null)
    {
        var result = Call(function, parameters);
        var members = result as JsonObject ?? [];
        Assert.True((int?)members["responseCode"] is null or 200, $"{function} was refused: {result}");
        return WireJson.Read<T>(members["result"] ?? members["responseData"] ?? result)!;
    }

    /// <summary>The response code of a function that answers with one.</summary>
    public int CodeOf(string function, object? parameters = null) => (int)Call(function, parameters)["responseCode"]!;

    /// <summary>The script error. Fails the test when there is none.</summary>
    public string Refused(string function, object? parameters = null) =>
        Assert.IsType<string>(Send(new FunctionRequest(function, parameters)).ScriptError);

    public T Send<T>(IBackendRequest<T> request, string? requestId = null)
    {
        var (succeeded, body) = Post(BackendRoute.OperationOf(request.GetType()), WireJson.Write(request), requestId);
        Assert.True(succeeded, body);
        return WireJson.Read<T>(body)!;
    }

    /// <summary>Why the request failed. Fails the test when it succeeds.</summary>
    public BackendErrorCode Fails<T>(IBackendRequest<T> request) =>
        Fails(BackendRoute.OperationOf(request.GetType()), WireJson.Write(request));

    public BackendErrorCode Fails(string operation, string json)
    {
        var (succeeded, body) = Post(operation, json, null);
        Assert.False(succeeded, body);
        return WireJson.Read<BackendError>(body)!.Code;
    }

    /// <summary>Looks at the player's holdings directly.</summary>
    public T Read<T>(Func<Player, T> read) => test.Server.Transact(call => read(call.Player = call.GetPlayer(Id)));

    /// <summary>Changes the player's holdings directly.</summary>
    public void Arrange(Action<Player> change) => Read(player =>
    {
        change(player);
        return player;
    });

    public ItemInstance Give(string itemId) => Read(player => player.Inventory.Grant(itemId)[0]);

    public ItemInstance Item(string instanceId) => Read(player => player.Inventory.Get(instanceId));

    public (bool Succeeded, string Body) Post(string operation, string json, string? requestId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(test.Server.Address, BackendRoute.Path + operation));
        request.Content = new StringContent(json);
        request.Headers.ExpectContinue = true;
        request.Headers.Add(BackendRoute.TicketHeader, Login.SessionTicket);
        request.Headers.Add(BackendRoute.RequestIdHeader, requestId ?? Guid.NewGuid().ToString());
        using var response = (http ?? test.Http).Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return (response.IsSuccessStatusCode, body.ReadToEnd());
    }
}
