/*
 * Calls each marked function and operation with random arguments shaped after its declared types,
 * and compares players' holdings before and after. Plausible, Members and Several call one another
 * to build the JSON, with depth counting the nesting so that it ends. Two players matter: Me sends
 * the calls, and mVictim's holdings must come out unchanged although its ids are among the texts
 * sent.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace WildQuarters.Server.Tests;

/// <summary>
/// Sends every function and operation values that no honest game would. A fault on the server fails the test too.
/// </summary>
public sealed class HostileInputTests : ServerTest
{
    private const int TrialsEach = 25;

    /// <summary>
    /// The fixed seed repeats the same draws on each run, so a failure can be run again. Adding a
    /// draw anywhere shifts all that follow it.
    /// </summary>
    private readonly Random mRandom = new(1);
    private readonly TestPlayer mVictim;
    private readonly string[] mTexts;

    public HostileInputTests()
    {
        mVictim = NewPlayer();
        string anyItem = Server.Data.Catalogue.Items.First().ItemId;
        // Real ids stand among the nonsense so that some calls get past the lookup of an item or a
        // player.
        mTexts = ["", "x", "../..", "'; DROP TABLE players; --", new('9', 5000), "{", "[null]", "ZC", anyItem, mVictim.Id,
            mVictim.Give(anyItem).ItemInstanceId];
    }

    [Fact]
    public void ARefusedFunctionChangesNothingAndNoneTouchesAnotherPlayersHoldings()
    {
        string victimsHoldings = HoldingsOf(mVictim);
        foreach ((MethodInfo method, ServerFunctionAttribute mark) in MarkedMethods.With<ServerFunctionAttribute>())
        {
            for (int trial = 0; trial < TrialsEach; trial++)
            {
                // The method's first parameter is not sent. Each other one is left out one time in
                // 12, and drawn from another type one time in 12, so about 84% (11/12 × 11/12)
                // follow their declared type.
                JsonObject arguments =
                    Members(method.GetParameters().Skip(1).Select(each => (each.Name!, each.ParameterType)), depth: 0);
                // Taken anew for each trial, since a call that is accepted may rightly change Me.
                string before = HoldingsOf(Me);
                (bool answered, string body) =
                    Me.Post(BackendRoute.OperationOf(typeof(FunctionRequest)),
                        WireJson.Write(new FunctionRequest(mark.Name, arguments)), null);
                // The body is read as a FunctionAnswer just when the post succeeded, as a failed
                // one carries an error instead.
                bool refused = !answered || WireJson.Read<FunctionAnswer>(body) is { ScriptError: not null }
                    || body.Contains("\"responseCode\":21");
                Assert.False(refused && HoldingsOf(Me) != before, $"{mark.Name} was refused, yet changed something: {arguments}");
            }
        }

        Assert.Equal(victimsHoldings, HoldingsOf(mVictim));
    }

    [Fact]
    public void OperationsSurviveNonsenseAndNeedATicket()
    {
        string victimsHoldings = HoldingsOf(mVictim);
        var stranger = new TestPlayer(this);
        foreach ((MethodInfo method, OperationAttribute mark) in MarkedMethods.With<OperationAttribute>())
        {
            Type request = method.GetParameters()[1].ParameterType;
            for (int trial = 0; trial < TrialsEach; trial++)
            {
                // At depth 0 Plausible does not give null, which the "!" relies on.
                string body = Plausible(request, depth: 0)!.ToJsonString();
                Me.Post(BackendRoute.OperationOf(request), body, null);
                Assert.False(
                    !mark.Anonymous && stranger.Post(BackendRoute.OperationOf(request), body, null).Succeeded, request.Name);
            }
        }

        Assert.Equal(victimsHoldings, HoldingsOf(mVictim));
    }

    private static string HoldingsOf(TestPlayer owner) =>
        owner.Read(
            player => WireJson.Write(new object[] { player.Wallet.All(), player.Inventory.All(), player.Statistics.All() }));

    private T Any<T>(params T[] choices) => choices[mRandom.Next(choices.Length)];

    /// <summary>Most members are of the right type, so that the call gets past the reading of its arguments.</summary>
    private JsonObject Members(IEnumerable<(string Name, Type Type)> members, int depth) => new(
        from member in members
        where mRandom.Next(12) > 0
        select KeyValuePair.Create(member.Name,
            Plausible(mRandom.Next(12) > 0 ? member.Type : Any(typeof(string), typeof(int[]), typeof(bool)), depth + 1)));

    /// <summary>
    /// The order of the arms matters: bool is itself primitive, so it must be matched before the
    /// numbers. Past depth 4 the value is null, which ends types that contain themselves.
    /// </summary>
    private JsonNode? Plausible(Type type, int depth) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        _ when depth > 4 || (depth > 0 && mRandom.Next(20) == 0) => null,
        var text when text == typeof(string) || text == typeof(object) || text == typeof(JsonNode) => Any(mTexts),
        var flag when flag == typeof(bool) => Any(true, false),
        { IsPrimitive: true } or { IsEnum: true } => Any(0, 1, 2, 5, -1, 1000, int.MaxValue, int.MinValue),
        { IsArray: true } array => Several(array.GetElementType()!, depth),
        { GenericTypeArguments: [var item] } => Several(item, depth),
        { GenericTypeArguments: [_, var value] } => new JsonObject { [Any(mTexts)] = Plausible(value, depth + 1) },
        var record =>
            Members(WireJson.Options.GetTypeInfo(record).Properties.Select(each => (each.Name, each.PropertyType)), depth),
    };

    /// <summary>
    /// Next(3) gives 0, 1 or 2 items.
    /// </summary>
    private JsonArray Several(Type item, int depth) =>
        [.. Enumerable.Range(0, mRandom.Next(3)).Select(_ => Plausible(item, depth + 1))];
}
