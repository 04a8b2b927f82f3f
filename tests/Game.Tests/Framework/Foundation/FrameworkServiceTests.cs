/*
 * Runs the client's token, time, locale, name and profile calls over HTTP against a server started
 * within the test. The constructor starts the server, puts its address into the settings shared
 * with the client, loads the configuration and logs in a player called Robin. Tests send requests
 * through Answer, which waits for the final event, and switch player with LogIn. The server reads
 * its time from a clock that the tests move by hand.
 */
using System.Net.Http;
using WildQuarters.Protocol;
using WildQuarters.Server;
using ZUVoriv.Core;
using ZUVoriv.Events;
using ZUVoriv.NameValidation;
using ZUVoriv.Product;
using ZUVoriv.Profile;
using ZUVoriv.Service;
using ZUVoriv.Token;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Foundation;

/// <summary>The framework's web-service calls against the real server.</summary>
public sealed class FrameworkServiceTests : GameTest
{
    private readonly MovableClock mClock = new();
    private readonly GameServer mServer;

    public FrameworkServiceTests() : this(new Dictionary<string, string>
    {
        [SettingNames.ApiKey] = "key",
        [SettingNames.ProductSecret] = "secret",
        [SettingNames.ConfigurationKey] = "configuration",
    })
    {
    }

    /// <summary>
    /// Takes the dictionary as a parameter so that the base options and the body share one
    /// instance; the server address added below thereby reaches the client's settings.
    /// </summary>
    private FrameworkServiceTests(Dictionary<string, string> settings)
        : base(options => options with { ContentFolder = GameContent, Settings = settings })
    {
        string folder = Path.Combine(Application.DataFolder, "server");
        mServer = GameServer.Start(
            new() { DataFolder = folder, ContentFolder = GameContent, Clock = mClock, Settings = settings });
        // The address is known only once the server has started, and it has to be in place before
        // ProductConfig.Init makes use of the settings.
        settings[SettingNames.ServerAddress] = mServer.Address.ToString();
        Add<EventManager>();
        ProductConfig.Init();
        RunUntil(() => ProductConfig.pIsReady);
        // Comes after the configuration is ready and before LogIn, which hands the session ticket
        // to WebService.
        WebService.Init();
        LogIn("Robin");
    }

    public override void Dispose()
    {
        // The server goes first, because its data lies in a folder beneath Application.DataFolder,
        // which belongs to the base class's environment.
        mServer.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ATokenIsJudgedByTheServer()
    {
        Assert.Equal(ApiTokenStatus.TokenValid, Answer(TokenService.IsValidApiToken));
        Assert.Equal(true, Answer(TokenService.IsValidToken));

        // Moves only the server's clock. The token is unchanged, so its age alone turns the answer
        // to expired.
        mClock.Now += TimeSpan.FromDays(31);
        Assert.Equal(ApiTokenStatus.TokenExpired, Answer(TokenService.IsValidApiToken));

        WebService.SetToken("made-up");
        Assert.Equal(ApiTokenStatus.TokenNotFound, Answer(TokenService.IsValidApiToken));

        // The made-up token is still set, yet the answer names the API key, so the key is judged
        // before the token.
        WebService.mApiKey = "wrong";
        Assert.Equal(ApiTokenStatus.ApiKeyInvalid, Answer(TokenService.IsValidApiToken));
    }

    [Fact]
    public void TimeAndLocaleArrive()
    {
        ServerTimeService.GetAuthoritativeTime(ZUVoriv.Core.ServerTime.AuthoritativeTimeEventHandler, null);
        LocaleService.GetLocaleData(LocaleData.ServiceEventHandler, "en-US", null);
        RunUntil(() => ZUVoriv.Core.ServerTime.pIsReady && LocaleData.pIsReady);

        // Exact equality is possible because the clock stands still between requests.
        Assert.Equal(mClock.Now.UtcDateTime, ZUVoriv.Core.ServerTime.pServerTime);
        Assert.NotNull(StringTable.pInstance);
    }

    [Fact]
    public void NamesAreJudged()
    {
        LogIn("Wren");

        // Robin exists from the constructor, and letter case does not make a name different. A
        // player's own name passes, and a pet may bear the name of an avatar.
        Assert.Equal(NameValidationResult.NotUnique, Verdict("robin", NameCategory.Avatar));
        Assert.Equal(NameValidationResult.Ok, Verdict("Wren", NameCategory.Avatar));
        Assert.Equal(NameValidationResult.Ok, Verdict("Robin", NameCategory.Pet));
        Assert.Equal(NameValidationResult.Ok, Verdict("Skilly", NameCategory.Pet));
        Assert.Equal(NameValidationResult.Blocked, Verdict("BigLoser7", NameCategory.Group));
        Assert.Equal(NameValidationResult.InvalidLength, Verdict(" x ", NameCategory.Default));
    }

    [Fact]
    public void AnAnswerIsSavedAndSeenByOthersAndTheProfileGoesAtLogout()
    {
        UserProfile.Init();
        RunUntil(() => UserProfile.pProfileData != null);
        string robin = UserInfo.pInstance!.UserID;
        Assert.Equal(288, UserProfile.pProfileData!.GetMoodAnswerID());

        foreach (int mood in new[] { 289, 290 })
            Answer((handler, _) => UserProfile.pProfileData.SetQuestionAnswer(new ProfileUserAnswer(34, mood), handler, null));
        // Both saves answer question 34, and the later one replaces the earlier, so a single
        // answer with 290 remains.
        Assert.Equal(290, Assert.Single(((UserAnswerData)Answer(ProfileService.GetUserAnswers)!).Answers!).AnswerID);

        Util.Logout(true);
        Assert.Null(UserProfile.pProfileData);

        LogIn("Wren");
        // Both loads run at once: one for a player who exists, the other for an unknown id that
        // must end in pIsError.
        UserProfile seen = UserProfile.LoadUserProfile(robin), stranger = UserProfile.LoadUserProfile("nobody");
        // The handler belongs to the other player's profile, but the questions land in the static
        // pQuestionData that GetAnswer reads.
        ProfileService.GetQuestions(true, seen.WsEventHandler, null);
        RunUntil(() => seen.pIsReady && stranger.pIsError && UserProfile.pQuestionData != null);
        Assert.Equal("Sleepy", UserProfile.GetAnswer(2, 34, seen.FindQuestionAnswer(34)!.AnswerID)!.DisplayText);
        Assert.NotEmpty(seen.AvatarInfo!.Achievements!);
        // Loading somebody else's profile must not make it the current player's own.
        Assert.Null(UserProfile.pProfileData);

        UserProfile.pQuestionData!.InitTestData();
        Assert.Equal([1, 2, 3], UserProfile.pQuestionData.Lists.Select(list => list.ID));
        // The test data has taken the place of the lists from the server, so an answer that was
        // valid there is no longer found.
        Assert.Null(UserProfile.GetAnswer(2, 34, 289));
    }

    private NameValidationResult Verdict(string name, NameCategory category) => ((NameValidationResponse)Answer(
        (handler, _) => NameValidationService.ValidateName(new() { Name = name, Category = category }, handler, null))!).Result;

    /// <summary>
    /// Turns a callback request into a plain call: the handler keeps the latest event and result,
    /// and frames run until that event is COMPLETE or ERROR. An error then fails the test, so
    /// callers receive only results of completed calls.
    /// </summary>
    private object? Answer(Action<ServiceEventHandler, object?> ask)
    {
        (ServiceEvent Event, object? Result) last = default;
        ask((_, serviceEvent, _, result, _) => last = (serviceEvent, result), null);
        RunUntil(() => last.Event is ServiceEvent.COMPLETE or ServiceEvent.ERROR);
        Assert.Equal(ServiceEvent.COMPLETE, last.Event);
        return last.Result;
    }

    private void LogIn(string name)
    {
        using var http = new HttpClient();
        // A fresh GUID as the custom id makes each call log in as a new player, even when the
        // display name was used before.
        var login = new IdentityLoginRequest(IdentityKind.CustomId, Guid.NewGuid().ToString(), LoginInfo.All);
        var address = new Uri(mServer.Address, BackendRoute.Path + BackendRoute.OperationOf(login.GetType()));
        using var answer = http.Send(
            new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(WireJson.Write(login)) });
        LoginResult session = WireJson.Read<LoginResult>(new StreamReader(answer.Content.ReadAsStream()).ReadToEnd())!;
        // Writes the name straight into the database, past the validation under test. The folded
        // key must be set along with it, since a name check that ignores case needs more than the
        // displayed spelling.
        mServer.Transact(call => call.Db.Execute(
            $"UPDATE players SET display_name = {name}, display_key = {NameFolding.Key(name)} WHERE id = {session.PlayerId}"));
        WebService.SetToken(session.SessionTicket);
    }

    /// <summary>
    /// Time stands still until a test assigns Now, so expiry can be tested without waiting.
    /// </summary>
    private sealed class MovableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
