using System.Net;
using WildQuarters.Dev.Soak;

namespace WildQuarters.Server.Tests;

/// <summary>
/// A server started on a database that an older one left, seeded as that server left it: kept answers readable, a child's
/// tokens in them, and a recovered password in the outbox; and what a copy of that database gives away afterwards.
/// </summary>
public sealed class UpgradeTests : WebFormTest
{
    private const string BeforeSealing = "recovered passwords";
    private const string Sealed = "sealed answers";

    /// <summary>
    /// The tokens that a copy's kept answers carry open no zoo, and the game's retries of the calls those answers were
    /// for are known and not done again: no new child token, no second Gold Star and no second pet.
    /// </summary>
    [Fact]
    public async Task ACopysTokensOpenNothingAndRetriedCallsAreNotDoneAgain()
    {
        var family = new OldFamily(Secret, "key", Clock.Now);
        ShippedDatabase.Make(DataFolder, BeforeSealing, family.Seed());
        List<string> copied = family.ReadableTokens(DataFolder);
        Assert.Equal(OldFamily.ChildTokens, copied);

        foreach (string token in copied)
        {
            Assert.Equal(BackendErrorCode.NoSuchAccount, new TestPlayer(this).Fails(
                new IdentityLoginRequest(IdentityKind.CustomId, token.ToLowerInvariant(), LoginInfo.None, CreateAccount: false)));
        }

        foreach (Dictionary<string, string> login in family.Logins)
        {
            Assert.Equal(HttpStatusCode.BadRequest, (await Post(login, "LoginChild", WebServicePaths.AuthenticationV3)).Status);
        }

        Assert.Equal(HttpStatusCode.BadRequest, (await Post(family.Star, "SetCommonInventory")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post(family.Pet, "CreatePet", WebServicePaths.ContentV2)).Status);
        Assert.Equal((0L, 1L, 1L), (ChildSessions(), Stars(), Pets()));

        // The zoo's own session lives, and a new write of its acts.
        Assert.Equal(HttpStatusCode.OK, (await Post(family.AddStar(), "SetCommonInventory")).Status);
        Assert.Equal(2L, Stars());
    }

    /// <summary>A child's sessions end however far the database had come, a database that had sealed its answers too.</summary>
    [Theory]
    [InlineData(BeforeSealing)]
    [InlineData(Sealed)]
    public void EveryChildsSessionFromBeforeTheUpgradeEnds(string state)
    {
        ShippedDatabase.Make(DataFolder, state, new OldFamily(Secret, "key", Clock.Now).Seed(withAnswers: false));

        Assert.Equal(0L, ChildSessions());
        Assert.Equal(1L, Server.Transact(call => call.Db.Scalar<long>(
            $"SELECT COUNT(*) FROM sessions s JOIN web_users u ON u.player_id = s.player_id WHERE u.id = {OldFamily.ZooUser}")));
    }

    /// <summary>
    /// Once the server runs, neither the file nor its log of pages holds the answers that the upgrade took out, nor the
    /// password that the outbox's note once held, nor what an earlier deletion left in the free space of a page.
    /// </summary>
    [Theory]
    [InlineData(BeforeSealing)]
    [InlineData(Sealed)]
    public void NoDeletedAnswerNorRecoveredPasswordStaysInTheFiles(string state)
    {
        var family = new OldFamily(Secret, "key", Clock.Now);
        string seed = family.Seed();
        ShippedDatabase.Make(DataFolder, BeforeSealing, seed);
        List<string> answers;
        using (var copy = ShippedDatabase.Open(DataFolder))
        {
            answers = ShippedDatabase.Column(copy, "SELECT answer FROM web_signed_calls");
        }

        Assert.Equal(6, answers.Count);
        string[] secrets = [.. answers, "password is " + OldFamily.Password];
        if (state == Sealed)
        {
            // As the server of that state left it: the answers and the password gone from the rows, not from the pages.
            File.Delete(Path.Combine(DataFolder, "server.db"));
            ShippedDatabase.Make(DataFolder, state, seed);
            using var old = ShippedDatabase.Open(DataFolder);
            ShippedDatabase.Run(old, "DELETE FROM web_signed_calls; UPDATE family_outbox SET body = 'Your new password is [withheld].'");
        }

        // An update that left the note shorter may have written it over in place, which leaves nothing to find.
        string before = ShippedDatabase.FilesText(DataFolder);
        Assert.All(state == BeforeSealing ? secrets : [.. answers], secret => Assert.Contains(secret, before, StringComparison.Ordinal));

        _ = Server.Address;

        string files = ShippedDatabase.FilesText(DataFolder);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, files, StringComparison.Ordinal));
    }

    private long ChildSessions() => Server.Transact(call => call.Db.Scalar<long>(
        $"SELECT COUNT(*) FROM sessions s JOIN web_users u ON u.player_id = s.player_id WHERE u.id = {OldFamily.ChildId}"));

    private long Stars() => Server.Transact(call =>
        call.Db.Scalar<long>($"SELECT SUM(quantity) FROM web_items WHERE user_id = {OldFamily.ZooUser} AND item_id = 1"));

    private long Pets() => Server.Transact(call =>
        call.Db.Scalar<long>($"SELECT COUNT(*) FROM raised_pets WHERE user_id = {OldFamily.ZooUser}"));
}
