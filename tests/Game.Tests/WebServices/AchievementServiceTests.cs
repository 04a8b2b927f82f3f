/*
 * Calls the achievement web service against a fake server and checks both sides: the form that was
 * sent, with its signature, and the answer handed to the callback. The constructor must finish
 * loading the configuration first, because the mission server's address comes from it. Hear then
 * collects the callbacks in mAnswers, and the tests run until the events they wait for have
 * arrived.
 */
using ZUVoriv.Achievement;
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

/// <summary>Points, payouts and rewards of the web services.</summary>
public sealed class AchievementServiceTests : WebTest
{
    private readonly List<(ServiceEvent Event, object? Answer)> mAnswers = [];

    public AchievementServiceTests()
        : base(configured: false)
    {
        ServeConfiguration("<MissionServerURL>http://zoo.test/mission/</MissionServerURL>");
        ZUVoriv.Product.ProductConfig.Init();
        RunUntil(() => ZUVoriv.Product.ProductConfig.pIsReady);
    }

    [Fact]
    public void APayoutIsAskedUnsignedAndAppliedSignedOverTheModuleAndThePoints()
    {
        Web.Serve("GetPayout", "<int>12</int>");
        // The first reward leaves out its amount, which must read as 0; the second fills all three
        // values.
        Web.Serve("ApplyPayout", "<ArrayOfAchievementReward><AchievementReward><p>2</p><ii>0</ii></AchievementReward>"
            + "<AchievementReward><a>5</a><p>6</p><ii>77</ii></AchievementReward></ArrayOfAchievementReward>");

        AchievementService.GetPayout("Arcade", 50, Hear, null);
        AchievementService.ApplyPayout("Arcade", 50, Hear, "mine");
        // Progress reports also reach the callback, so they are left out when counting the two
        // final answers.
        RunUntil(() => mAnswers.Count(answer => answer.Event != ServiceEvent.PROGRESS) == 2);

        var asked = Form(Web.RequestsFor("GetPayout").Single());
        var applied = Form(Web.RequestsFor("ApplyPayout").Single());
        Assert.StartsWith("http://zoo.test/mission/", Web.RequestsFor("GetPayout").Single().Address.ToString());
        Assert.Equal(("Arcade", "50", false), (asked["ModuleName"], asked["points"], asked.ContainsKey("signature")));
        // The signed text is the ticks, the secret, the token, the module and the points, joined
        // without separators; another order gives another digest.
        Assert.Equal(Digest(applied["ticks"] + Secret + applied["apiToken"] + "Arcade" + "50"), applied["signature"]);
        Assert.Equal(12, mAnswers.First(answer => answer.Event == ServiceEvent.COMPLETE && answer.Answer is int).Answer);
        var rewards = (AchievementReward[])mAnswers.Single(answer => answer.Answer is AchievementReward[]).Answer!;
        Assert.Equal("0 2 0 | 5 6 77", string.Join(" | ", rewards.Select(reward => $"{reward.Amount} {reward.PointTypeID} {reward.ItemID}")));
    }

    [Fact]
    public void AnAchievementIsSignedOverItsIdAndAFailedCallIsAnError()
    {
        Web.Fail("SetUserAchievementAndGetReward");

        AchievementService.SetUserAchievementAndGetReward(31, Hear, null);
        RunUntil(() => mAnswers.Any(answer => answer.Event == ServiceEvent.ERROR));

        var form = Form(Web.RequestsFor("SetUserAchievementAndGetReward").Single());
        Assert.Equal(("31", Digest(form["ticks"] + Secret + form["apiToken"] + "31")), (form["achievementID"], form["signature"]));
    }

    /// <summary>
    /// Reads the fields from the body or, when that is empty, from the query. Splitting at the
    /// first equals sign keeps later ones in the value; a repeated name would throw.
    /// </summary>
    private static Dictionary<string, string> Form(FakeWeb.Sent sent) => (sent.Body == "" ? sent.Address.Query.TrimStart('?') : sent.Body)
        .Split('&').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => System.Net.WebUtility.UrlDecode(pair[1]));

    /// <summary>
    /// The hex must be lower case, since the signatures are compared as exact text.
    /// </summary>
    private static string Digest(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    private void Hear(string type, ServiceEvent inEvent, float progress, object? inObject, object? inUserData) =>
        mAnswers.Add((inEvent, inObject));
}
