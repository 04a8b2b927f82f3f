/*
 * Checks the server's rules for visible names: what is refused, how spaces are tidied and who
 * already holds a name. The tests go through display name and registration requests, and once
 * straight to NameRules.Require, which returns the tidied name or throws a Refusal.
 */
using System.Text.Json.Nodes;

namespace WildQuarters.Server.Tests;

/// <summary>A name that other players see passes the server's rules, whatever the game sent.</summary>
public sealed class NameRuleTests : ServerTest
{
    /// <summary>
    /// Besides words and role names, the cases cover a zero-width space, a right-to-left override,
    /// a line break, a no-break space and a name of one letter.
    /// </summary>
    [Theory]
    [InlineData("stupid idiot")]
    [InlineData("I hate you")]
    [InlineData("admin")]
    [InlineData("Moderator")]
    [InlineData("Sun\u200Bny")]
    [InlineData("\u202Eynnus")]
    [InlineData("Sunny\nLion")]
    [InlineData("Sunny\u00A0Lion")]
    [InlineData("S")]
    public void ANameThatBreaksTheRulesIsRefusedAndNotKept(string name)
    {
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(name)));
        Assert.Null(Me.Read(player => player.Account.Profile.DisplayName));
    }

    [Fact]
    public void ANameIsNoOneElsesNotEvenABuiltInNeighbours()
    {
        string neighbour = (string)Server.Data.Get<JsonArray>("Neighbours")[0]!["Name"]!;
        NewPlayer().Send(new DisplayNameRequest("Sunny Lion"));

        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest("sunny lion")));
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(neighbour.ToUpperInvariant())));
        // Registration carries a display name too, so it must not be a way round the check.
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new RegisterRequest("kim", "kim@example.org", "lion-heart", neighbour)));
        Assert.Equal("Kim the Keeper", Me.Send(new DisplayNameRequest("  Kim   the Keeper ")).DisplayName);
        // Asking again for one's own name succeeds, since only names held by others count as
        // taken.
        Assert.Equal("Kim the Keeper", Me.Send(new DisplayNameRequest("Kim the Keeper")).DisplayName);
    }

    [Fact]
    public void OneCallGivesEveryFeatureTheRules()
    {
        var refusal = Assert.Throws<Refusal>(() => Server.Transact(call => NameRules.Require(call, "ugly pet")));

        Assert.Equal((int)BackendErrorCode.BadDisplayName, refusal.Code);
        Assert.Equal("Spots", Server.Transact(call => NameRules.Require(call, " Spots ")));
    }
}
