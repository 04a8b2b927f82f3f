/*
 * Exercises PetRankData, which keeps one achievement record per pet in static state, against
 * served answers and points added on the spot. The constructor loads a table of three pet ranks
 * first, since a rank is worked out from it whenever points are added. Records get in by three
 * ways: a processed answer for many pets, AddPoints, and LoadUserAchievementInfo, which asks the
 * service when nothing is kept or when forced. Heard takes the place of the manager and the
 * toolbar and notes the messages they are sent.
 */
using WildQuarters.Game.Tests.WebServices;
using ZUVoriv.Achievement;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.Pets;

/// <summary>Each pet's own rank track: what the service answers, how it is kept, and points earned on this device.</summary>
public sealed class PetRankTests : WebTest
{
    private static readonly Guid X = Guid.Parse("0c1d7d0e-55b6-4c2e-9a43-6e3e7c41a001");
    private static readonly Guid Y = Guid.Parse("0c1d7d0e-55b6-4c2e-9a43-6e3e7c41a002");

    public PetRankTests()
    {
        string ranks = string.Concat(new[] { 0, 50, 120 }.Select((points, index) =>
            $"<UserRank><Value>{points}</Value><PointTypeID>8</PointTypeID><GlobalRankID>{index + 80}</GlobalRankID></UserRank>"));
        ServeRanks(ranks);
        UserRankData.Init();
        RunUntil(() => UserRankData.pIsReady);
    }

    /// <summary>
    /// Type 8 marks a pet's own track, matching the PointTypeID of the served ranks; other types
    /// stand for tracks that must not be kept.
    /// </summary>
    private static UserAchievementInfo Entry(Guid? pet, int type, int points = 7, int rank = 2) =>
        new() { UserID = pet, PointTypeID = type, AchievementPointTotal = points, RankID = rank };

    [Fact]
    public void AnAllPetsAnswerKeepsEachPetsOwnTrackAndTurnsAnyOtherIntoAFreshOne()
    {
        // X has entries of type 1 both before and after its own track, so neither the first nor
        // the last entry for a pet may win by position.
        UserAchievementInfo xOwn = Entry(X, 8, 40), yOwn = Entry(Y, 8, 60, 2);
        List<UserAchievementInfo> kept = PetRankData.ProcessAchievementInfoArray(new ArrayOfUserAchievementInfo
        {
            UserAchievementInfo = [Entry(X, 1), xOwn, yOwn, Entry(X, 1)],
        })!;
        Assert.Equal([xOwn, yOwn], kept);
        Assert.Same(xOwn, PetRankData.GetUserAchievementInfo(X));

        // Two entries for X and none of type 8 yield a single new record with 0 points at rank 1,
        // not one per entry. An empty list gives null.
        UserAchievementInfo other = Assert.Single(PetRankData.ProcessAchievementInfoArray(new ArrayOfUserAchievementInfo
        {
            UserAchievementInfo = [Entry(X, 1), Entry(X, 2)],
        })!);
        Assert.Equal((X, 0, 8, 1), (other.UserID, other.AchievementPointTotal, other.PointTypeID, other.RankID));
        Assert.Null(PetRankData.ProcessAchievementInfoArray(new ArrayOfUserAchievementInfo { UserAchievementInfo = [] }));
    }

    [Fact]
    public void PointsEarnedHereRaiseAPetsRankAndTellTheManagerOnlyWhenItRises()
    {
        var manager = Add<Heard>("PfSanctuaryManager");
        var toolbar = Add<Heard>(ZUVoriv.Pet.SanctuaryManager.TOOLBAR_NAME);

        // 30 points stay below the 50 that rank 2 needs, so the toolbar is told to redraw but the
        // manager hears nothing.
        PetRankData.AddPoints(X, 30);
        Assert.Equal((30, 1), (PetRankData.GetUserAchievementInfo(X)!.AchievementPointTotal, PetRankData.GetUserAchievementInfo(X)!.RankID));
        Assert.Empty(manager.Ranks);
        Assert.Equal(1, toolbar.Updates);

        // 30 + 20 lands exactly on 50, which already counts as rank 2.
        PetRankData.AddPoints(X, 20);
        Assert.Equal(2, PetRankData.GetUserAchievementInfo(X)!.RankID);
        Assert.Equal([(X, 2)], manager.Ranks);
        Assert.Equal(2, toolbar.Updates);
        Assert.Equal(2, PetRankData.GetUserRank(X).RankID);

        // A pet without an id ranks first, and points that come before the rank tables are lost.
        Assert.Equal(1, PetRankData.GetUserRank((Guid?)null).RankID);
        // Y has no record yet, so a null afterwards shows that the 500 points created none.
        UserRankData.Reset();
        PetRankData.AddPoints(Y, 500);
        Assert.Null(PetRankData.GetUserAchievementInfo(Y));
    }

    [Fact]
    public void APetTheServiceKnowsNoTrackForStartsFreshAndIsThenAnsweredFromWhatIsKept()
    {
        Web.Serve("GetAchievementsByUserID", $"<ArrayOfUserAchievementInfo><UserAchievementInfo><u>{X}</u><a>9</a><r>3</r><p>1</p></UserAchievementInfo></ArrayOfUserAchievementInfo>");
        List<UserAchievementInfo?> answers = [];
        PetRankData.LoadUserAchievementInfo(X, (info, _) => answers.Add(info), false, null);
        Settle();
        // No Settle follows: the kept record is handed to the callback during the call, and the
        // request count stays at one.
        PetRankData.LoadUserAchievementInfo(X, (info, _) => answers.Add(info), false, null);

        Assert.Equal(2, answers.Count);
        Assert.Same(answers[0], answers[1]);
        Assert.Equal((X, 0, 8, 1), (answers[0]!.UserID, answers[0]!.AchievementPointTotal, answers[0]!.PointTypeID, answers[0]!.RankID));
        Assert.Single(Web.RequestsFor("GetAchievementsByUserID"));

        // Forced, the service is asked again though the pet is kept, and its answer is what is kept from then on.
        Web.Serve("GetAchievementsByUserID", $"<ArrayOfUserAchievementInfo><UserAchievementInfo><u>{X}</u><a>70</a><r>2</r><p>8</p></UserAchievementInfo></ArrayOfUserAchievementInfo>");
        // The third argument forces the request. The new answer, 70 points at rank 2, replaces the
        // fresh record made earlier.
        PetRankData.LoadUserAchievementInfo(X, (info, _) => answers.Add(info), true, null);
        Settle();
        Assert.Equal(2, Web.RequestsFor("GetAchievementsByUserID").Length);
        Assert.Equal((70, 2), (answers[^1]!.AchievementPointTotal, answers[^1]!.RankID));
        Assert.Same(answers[^1], PetRankData.GetUserAchievementInfo(X));

        PetRankData.LoadUserRank(X, (rank, _) => answers.Add(null), true, null);
        Settle();
        Assert.Equal(3, Web.RequestsFor("GetAchievementsByUserID").Length);
    }

    private sealed class Heard : Component
    {
        public readonly List<(Guid, int)> Ranks = [];
        public int Updates;

        /// <summary>
        /// The message carries its values in a dictionary, so the keys "PetID" and "Rank" and their
        /// types, Guid and int, are part of what is checked.
        /// </summary>
        public void OnNextRank(Dictionary<string, object> rank) => Ranks.Add(((Guid)rank["PetID"], (int)rank["Rank"]));

        public void OnUpdateRank() => Updates++;
    }
}
