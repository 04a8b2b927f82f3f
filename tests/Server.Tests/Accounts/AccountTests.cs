/*
 * Checks accounts from guest login to logout against a test server: names, credentials, throttled
 * guesses, linked identities, ticket lifetime and what visitors may read. Me is the player that
 * the tests start with, and NewPlayer adds a second one where two accounts must meet. Send expects
 * success, while Fails returns the error code of a refused request. Time passes only through
 * Advance, and Restart shows what the server has stored.
 */
namespace WildQuarters.Server.Tests;

public sealed class AccountTests : ServerTest
{
    private const string Password = "correct horse";

    /// <summary>
    /// Fixes the starting coins at 500, so the first test doesn't depend on the game's own data.
    /// </summary>
    public AccountTests() => UseData("""{ "StartingKit": { "Currencies": { "ZC": 500 } } }""");

    [Fact]
    public void AGuestStartsNamelessAndIsTheSamePlayerAfterARestart()
    {
        var first = Me.Login;
        Assert.Null(first.Payload.Profile!.DisplayName);
        Assert.Empty(first.Payload.UserData);
        Assert.Equal(500, first.Payload.Currencies["ZC"]);
        Assert.Equal(["PassPoints", "ZuvER"], first.Payload.Statistics!.Select(statistic => statistic.StatisticName));

        // The spaces around the name are there to be trimmed: it is read back as "Robin".
        Me.Send(new DisplayNameRequest(" Robin "));
        Restart();

        Assert.Equal(first.PlayerId, Me.LogIn().Id);
        Assert.Equal("Robin", Me.Login.Payload.Profile!.DisplayName);
        Assert.Equal(500, Me.Coins);
    }

    [Fact]
    public void ARegisteredGuestKeepsTheirZooAndNoSecretIsStoredInTheClear()
    {
        Me.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));

        // User names ignore case, both here at login and below, where "Robin" counts as taken.
        Assert.Equal(Me.Id, Me.Send(new UserNameLoginRequest("ROBIN", Password)).PlayerId);
        Assert.Equal(Me.Id, Me.Send(new EmailLoginRequest("robin@example.org", Password)).PlayerId);
        var other = NewPlayer();
        Assert.Equal(BackendErrorCode.UserNameTaken, other.Fails(new AddCredentialsRequest("Robin", "b@example.org", Password)));
        Assert.Equal(BackendErrorCode.EmailTaken, other.Fails(new RegisterRequest("wren", "robin@example.org", Password)));

        Restart();
        string stored = File.ReadAllText(Path.Combine(DataFolder, "server.db"));
        // Finding the player's id first proves that the text really holds this account, so the
        // absence of the secrets means something.
        Assert.Contains(Me.Id, stored);
        Assert.All([Password, Me.GuestId, Me.Login.SessionTicket], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void GuessingAPasswordIsSlowed()
    {
        Me.Send(new AddCredentialsRequest("robin", "robin@example.org", Password));
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(BackendErrorCode.WrongNameOrPassword, Me.Fails(new UserNameLoginRequest("robin", "guess")));
        }

        // Even the right password is refused now, and by e-mail although the guesses used the user
        // name, so switching the kind of login doesn't get past the wait.
        Assert.Equal(BackendErrorCode.TooManyAttempts, Me.Fails(new EmailLoginRequest("robin@example.org", Password)));
        Advance(TimeSpan.FromSeconds(6));
        Assert.Equal(Me.Id, Me.Send(new UserNameLoginRequest("robin", Password)).PlayerId);
    }

    [Fact]
    public void AnIdentityMovesToAnotherAccountOnlyByForceAndAPlayerIdOpensNothing()
    {
        var other = NewPlayer();
        // A player id is visible to others, so offering one as an identity must not open that
        // account.
        Assert.Equal(BackendErrorCode.BadRequest, other.Fails(new IdentityLoginRequest(IdentityKind.Apple, Me.Id)));
        Assert.Equal(BackendErrorCode.IdentityTaken, other.Fails(new LinkIdentityRequest(IdentityKind.CustomId, Me.GuestId)));

        other.Send(new LinkIdentityRequest(IdentityKind.CustomId, Me.GuestId, Force: true));
        // The guest id now leads to the other account, which is why the other player is the one to
        // unlink it below.
        Assert.Equal(other.Id, Me.LogIn().Id);

        other.Send(new UnlinkIdentityRequest(IdentityKind.CustomId, Me.GuestId));
        // Without CreateAccount set to false, a login with the unlinked id could open a new
        // account instead of failing.
        var again = new IdentityLoginRequest(IdentityKind.CustomId, Me.GuestId, CreateAccount: false);
        Assert.Equal(BackendErrorCode.NoSuchAccount, Me.Fails(again));
    }

    [Fact]
    public void ATicketExpires()
    {
        Assert.Equal(Clock.Now, Me.Send(new TimeRequest()).Time);
        Advance(TimeSpan.FromDays(31));
        Assert.Equal(BackendErrorCode.NotLoggedIn, Me.Fails(new TimeRequest()));
    }

    [Fact]
    public void LoggingOutEndsThatSessionOnlyAndItsWebTokenWithIt()
    {
        // Logs in with the same guest id but gets a ticket of its own, which must outlive the
        // first one's logout.
        var secondDevice = new TestPlayer(this)
        {
            Login = Me.Send(new IdentityLoginRequest(IdentityKind.CustomId, Me.GuestId, LoginInfo.None)),
        };

        Me.Send(new LogOutRequest());

        Assert.Equal(BackendErrorCode.NotLoggedIn, Me.Fails(new TimeRequest()));
        Assert.Null(Server.Transact(call => WebUsers.OwnerOf(call, Me.Login.SessionTicket)));
        Assert.Equal(Clock.Now, secondDevice.Send(new TimeRequest()).Time);
    }

    [Fact]
    public void AVisitorReadsOnlyWhatAVisitNeeds()
    {
        var data = new Dictionary<string, string> { ["Team"] = "Land", ["UserPolicyVersion"] = "1" };
        // Both keys are written as public, yet a visitor gets only Team through either call, so
        // the permission alone doesn't expose a key. The owner still reads both.
        Me.Send(new WriteUserDataRequest(data, Permission: DataPermission.Public));
        var visitor = NewPlayer();

        Assert.Equal(["Team"], visitor.Call<UserDataResult>("GetUserDataById", new { PlayerId = Me.Id }).Data.Keys);
        Assert.Equal(["Team"], visitor.Send(new UserDataRequest(Me.Id)).Data.Keys);
        Assert.Equal(2, Me.Send(new UserDataRequest()).Data.Count);
    }
}
