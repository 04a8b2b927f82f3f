/*
 * Holds the player's tracks of points and ranks, fills them at start and passes gains on to
 * listeners, analytics and the reward display. Creation starts a routine that waits for the title
 * data, then takes the statistics from the login or asks the server for them. Gains enter through
 * UpdatePlayerXP and end in SetRankValue, directly or by way of the server's answer. The track
 * list is static and outlives a world, while the events, the ready flag and the particle position
 * belong to the current world's state.
 */
using System.Collections;
using WQZoo;
using WQZoo.ParticleSystemManager;
using WQZoo.RewardImage;
using ZUVoriv.Analytics;
using ZUVoriv.Startup;
using ZUVoriv.UI.Util;

namespace ZUVoriv.PlayFabServices;

/// <summary>Keeps the player's rank tracks for the run, and announces their changes.</summary>
[Requires(typeof(ObjectStatus))]
public sealed class RankManager : VTKinetBehaviour
{
    private static RankManagerState Own => World.Current.Get<RankManagerState>();

    public static event Action? OnRankInitialized
    {
        add => Own.OnRankInitialized += value;
        remove => Own.OnRankInitialized -= value;
    }

    /// <summary>Carries the difference. It is raised once the reward particles, if any, have arrived.</summary>
    public static event Action<UserRankData, int>? OnRankValueUpdated
    {
        add => Own.OnRankValueUpdated += value;
        remove => Own.OnRankValueUpdated -= value;
    }

    public static event Action<UserRankData>? OnRankUpdated
    {
        add => Own.OnRankUpdated += value;
        remove => Own.OnRankUpdated -= value;
    }

    public static Dictionary<string, UserRankData> pRankList { get; } = [];

    /// <summary>True once the tracks are set up, or could not be.</summary>
    public static bool pIsReady { get => Own.IsReady; private set => Own.IsReady = value; }

    public static UserRankData? GetRankData(string name) => pRankList.GetValueOrDefault(name);

    public static int GetValue(string name) => GetRankData(name)?.Value ?? 0;

    /// <summary>
    /// A track that is not held reads as rank 1, as it reads as 0 points in GetValue, so callers
    /// need no null check.
    /// </summary>
    public static int GetRank(string name) => GetRankData(name)?.Rank ?? 1;

    /// <summary>Adds points: here alone when the server has them already, else there first and here on its answer.</summary>
    public static void UpdatePlayerXP(
        string name, int points, string source, bool updateServer, ServiceEventHandler? handler = null,
        Vector3 particlePosition = default, bool playParticles = true)
    {
        // A position of zero counts as not given and becomes the middle of the screen.
        // SetRankValue reads it from the shared state.
        Own.mRewardParticlePosition = particlePosition == default
            ? new Vector3(Screen.Width / 2, Screen.Height / 2, 0)
            : particlePosition;
        if (updateServer)
        {
            var caller = new ServiceRequest(handler, source);
            StatisticsService.UpdatePlayerStatistics(PlayerInfo.pPlayerId, [new(name, points)], OnPlayerXPUpdated, caller);
        }
        else if (points >= 1 && GetRankData(name) is { } track)
        {
            // Zero or negative points never get here. The server path comes back through this
            // branch, so its gain is logged here and not when it is sent.
            SetRankValue(track, track.Value + points, points, playParticles);
            AnalyticAgent.LogEvent(
                name == RankType.ZuvER ? AnalyticEvent.ZUVER_ADDED : AnalyticEvent.PASSPOINTS_ADDED,
                new() { [AnalyticConstants.Source] = source, [AnalyticConstants.Amount] = points });
        }
    }

    public static void SetRankValue(string name, int value) => SetRankValue(GetRankData(name), value, 0, true);

    /// <summary>A track at its top rank takes no more values.</summary>
    public static void SetRankValue(UserRankData? track, int value, int points, bool playParticles)
    {
        if (track == null || track.Rank == track.NextRank)
        {
            return;
        }

        int difference = value - track.Value;
        // Read before the value changes, because the comparison below needs the old rank. A move
        // from rank 1 to 2 is announced, arriving at rank 1 is not.
        int rankBefore = track.Rank;
        track.Value = value;
        if (track.Rank >= 2 && track.Rank != rankBefore)
        {
            AnnounceRank(track);
        }

        if (playParticles && points >= 1 && RewardImages.pInstance != null && ParticleManager.pInstance != null)
        {
            var type = track.Name == RankType.ZuvER ? RewardType.ZuvER : RewardType.PassPoint;
            // AnnounceValue is handed over as the callback, so the track already holds the new
            // value while listeners still wait to hear of it.
            ParticleManager.pInstance.InitParticleWithCount(type, Own.mRewardParticlePosition, AnnounceValue, false, points);
        }
        else
        {
            AnnounceValue();
        }

        void AnnounceValue() => Own.OnRankValueUpdated?.Invoke(track, difference);
    }

    protected override void OnCreate() => StartRoutine(InitialiseWhenReady());

    private static void AnnounceRank(UserRankData track)
    {
        Own.OnRankUpdated?.Invoke(track);
        AnalyticAgent.LogProgressionEvent(KinetProgressionEvent.LEVEL_UP, track.Name, new() { ["level"] = track.Rank });
        if (track.Name == RankType.PassPoints)
        {
            string text = string.Format(ZooConfig.GetTextByID("ZooPassRankUpText"), track.Rank);
            UIUtil.DisplayGenericDB("PfUIGenericDB", text, null, null, "DummyMessage", null, null, null, true);
        }
    }

    private static void OnPlayerXPUpdated(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        var caller = (ServiceRequest)userData!;
        if (response is not List<StatisticValue> { Count: > 0 } totals)
        {
            caller.Fail(serviceType, null);
            return;
        }

        var (name, total, _) = totals[0];
        // The server answers with the new total, but the local update takes a difference: a total
        // of 120 against 100 held here adds 20. It runs before Complete, so the handler finds the
        // track updated.
        UpdatePlayerXP(name, total - GetValue(name), (string)caller.UserData!, updateServer: false);
        caller.Complete(serviceType, totals[0]);
    }

    /// <summary>A later level keeps the tracks, which are newer than the login's figures; a new login replaces them.</summary>
    private static void AddTracks(List<StatisticValue> statistics)
    {
        // Without the clearing, TryAdd below would keep the tracks of the previous login.
        if (Own.TracksLogin != PlayerInfo.PlayerCombinedInfo)
        {
            Own.TracksLogin = PlayerInfo.PlayerCombinedInfo;
            pRankList.Clear();
        }

        foreach (var (name, value, _) in statistics.Where(each => each.StatisticName is RankType.PassPoints or RankType.ZuvER))
        {
            var track = new UserRankData { Name = name, Thresholds = TitleInfo.Read<List<int>>(name) ?? [], Value = value };
            // On a later level with the same login the key is already there, so the login's figure
            // is dropped and the warning logged.
            if (!pRankList.TryAdd(name, track))
            {
                VTDebug.LogWarning("Tried Adding Item with same key.");
            }
        }
    }

    private IEnumerator InitialiseWhenReady()
    {
        // AddTracks reads the thresholds from the title data, so the setup cannot start before
        // that is ready.
        while (!TitleInfo.pIsReady)
        {
            yield return null;
        }

        if (PlayerInfo.PlayerCombinedInfo.Payload.Statistics is { Count: > 0 } statistics)
        {
            Initialise(statistics);
        }
        else
        {
            StatisticsService.GetPlayerStatistics(null, OnGetPlayerStatistics, null);
        }
    }

    private void OnGetPlayerStatistics(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        // A failed or empty answer becomes an empty list and still goes through Initialise, so
        // code waiting for pIsReady is not held up.
        var statistics = (response as StatisticsResult)?.Statistics ?? [];
        if (statistics.Count == 0)
        {
            VTDebug.LogError(type == ServiceEventType.ERROR ? "OnGetPlayerStatistics fail " : "No player statistics found");
        }

        Initialise(statistics);
    }

    private void Initialise(List<StatisticValue> statistics)
    {
        AddTracks(statistics);
        // Set after the tracks and before the event, so a handler that checks the flag finds both
        // in place.
        pIsReady = true;
        Own.OnRankInitialized?.Invoke();
        // The server's answer may come after this component is gone; the shared state is filled
        // even then, and only the ObjectStatus is skipped.
        if (this != null)
        {
            GetComponent<ObjectStatus>()!.pIsReady = true;
        }
    }
}
