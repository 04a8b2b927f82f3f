/*
 * Sends requests that go just past the server's limits, then checks both the refusal and what the
 * player holds afterwards. Each test acts as Me, the player from ServerTest, and most read the
 * stored result back. Some limits come from the server's constants; others, such as 100 keys a
 * write or 500 statistics, are written out here and must change with the server.
 */
namespace WildQuarters.Server.Tests;

/// <summary>No request may take more work, and no player more room, than an honest game ever asks for.</summary>
public sealed class PlayerLimitTests : ServerTest
{
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void AWriteOfUserDataChangesOnlySoManyKeys(int keys, bool accepted)
    {
        var write = new WriteUserDataRequest(Enumerable.Range(0, keys).ToDictionary(n => $"key{n}", n => "value"));

        if (accepted)
        {
            Me.Send(write);
        }
        else
        {
            Assert.Equal(BackendErrorCode.Refused, Me.Fails(write));
        }

        // A refused write of 101 keys must leave none of them, not the first 100. The prefix
        // leaves out keys the player has from elsewhere.
        var data = Me.Send(new UserDataRequest()).Data;
        Assert.Equal(accepted ? keys : 0, data.Keys.Count(key => key.StartsWith("key", StringComparison.Ordinal)));
    }

    [Fact]
    public void APlayersUserDataHasARoof()
    {
        string large = new('x', 32_000);
        int written = 0;
        BackendErrorCode? refused = null;
        for (int round = 0; refused == null && round < 10; round++)
        {
            // The round is part of each key, so a write adds 100 new values, 3,200,000 characters
            // in all, instead of replacing the last ones.
            var write = new WriteUserDataRequest(Enumerable.Range(0, 100).ToDictionary(n => $"r{round}k{n}", _ => large));
            var (succeeded, _) = Me.Post("WriteUserData", WireJson.Write(write), null);
            refused = succeeded ? null : BackendErrorCode.Refused;
            written += succeeded ? 100 : 0;
        }

        Assert.NotNull(refused);
        // The refused round would have passed the roof, so the accepted text may fall short of it
        // by one round at most.
        Assert.InRange((long)written * large.Length, UserData.MaxCharacters - 3_200_000, UserData.MaxCharacters);
    }

    [Fact]
    public void StatisticsComeAFewAtATimeAndAPlayerHasOnlySoMany()
    {
        Assert.Contains("at most", Me.Refused("UpdatePlayerStatistics", new { playerId = Me.Id, stats = Stats(101, "a") }));
        for (int round = 0; round < 5; round++)
        {
            Me.Send(new FunctionRequest("UpdatePlayerStatistics", new { playerId = Me.Id, stats = Stats(100, $"r{round}") }));
        }

        // Send returns a script's refusal inside the answer, so a late round may be refused
        // without failing the test; the total is what counts.
        Assert.InRange(Me.Read(player => player.Statistics.All().Count), 1, 500);
    }

    [Fact]
    public void AZooHasOnlySoManyRooms()
    {
        var refusals = Enumerable.Range(0, PlayerRooms.MaxRooms + 1)
            .Select(n => Me.Send(new FunctionRequest("saveRoomData", new { roomID = $"Room_{n}" })).ScriptError)
            .ToList();

        Assert.Contains("rooms", refusals[^1]);
        Assert.InRange(Me.Read(player => player.UserData.All().Keys.Count(UserDataKeys.IsRoom)), 1, PlayerRooms.MaxRooms);
    }

    [Fact]
    public void AnOrderCannotStoreAHugeText()
    {
        string item = Server.Data.Catalogue.Items
            .First(each => each.VirtualCurrencyPrices.Count > 0 && each.RankId <= 1 && each.Bundle == null).ItemId;

        // The same item is bought below with a short version, so this refusal can only come from
        // the long text.
        Assert.Equal(BackendErrorCode.Refused, Me.Fails(new OrderRequest(item, 1, CatalogVersion: new string('v', 100_000))));
        Assert.NotEmpty(Me.Send(new OrderRequest(item, 1, CatalogVersion: "1")).OrderId);
    }

    [Fact]
    public void AListArgumentHasOnlySoManyEntries() => Assert.Contains(
        "more than", Me.Refused("GetRandomResultTables", new { tables = Enumerable.Repeat("Lucky", ServerFunction.MaxEntries + 1) }));

    private static object[] Stats(int count, string prefix) =>
        [.. Enumerable.Range(0, count).Select(n => new { StatisticName = $"{prefix}{n}", Value = 1 })];
}
