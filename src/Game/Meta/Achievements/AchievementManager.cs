/*
 * Keeps one achievement hub across levels and joins the display document, the server's master list
 * of levels and the player's own progress, which is fetched again whenever the player id changes.
 * Callers that need the lists go through WaitForUserAchievement, because steps reported before
 * pIsReady are dropped. IncrementAchievement books steps in mStepsUnderway and sends them; the
 * answer takes them off again, and OnAchievementIncrementSuccess then stores the new progress,
 * refreshes the screen, shows the banner and reports to the platform. AdvanceLevel later moves the
 * same progress entry to its next level.
 */
using System.Collections;
using ZUVoriv.Core.Util;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Holds the achievements and the player's progress across levels, and reports what the game counts.</summary>
public sealed partial class AchievementManager : Component
{
    public static AchievementManager? _Instance => OneInstance<AchievementManager>.Current;

    /// <summary>Steps that the server has yet to confirm, by achievement.</summary>
    private readonly Dictionary<int, int> mStepsUnderway = [];

    private string m_AchievementInfoPath = "RS_DATA/ExternalAchievementsAsset.json";
    /// <summary>
    /// Look-ups take the first row that matches, so the order of the rows matters.
    /// </summary>
    private List<AchievementMapper> m_AchievementMapper = [];

    private string mPlayerId = "";

    public ExternalAchievementData? pExternalAchievementData { get; private set; }

    public Dictionary<int, ExternalAchievement> pExternalAchievements { get; private set; } = [];

    /// <summary>The bundle address of each achievement's icon.</summary>
    public Dictionary<int, string> pNativeAchievementIconUrls { get; private set; } = [];

    public MasterAchievementsDataResponse? pMasterAchievementsData { get; private set; }

    public Dictionary<int, MasterAchievementsItem>? pMasterAchievementMap { get; private set; }

    public UserAchievementsDataResponse? pUserAchievementsData { get; private set; }

    public Dictionary<string, UserAchievementsDataResponse> pOtherUserAchievementData { get; } = [];

    /// <summary>
    /// The two lists arrive in either order. The master map stays when the player changes, so from
    /// then on the player's own list alone decides.
    /// </summary>
    public bool pIsReady => pMasterAchievementMap != null && pUserAchievementsData != null;

    public ExternalAchievement? GetAchievementById(int id) => pExternalAchievements.GetValueOrDefault(id);

    public string GetAchievementNameById(int id) => GetAchievementById(id)?.AchievementName.GetLocalizedString() ?? "";

    /// <summary>0 when no achievement applies.</summary>
    public int GetAchievementIdByType(AchievementType type, List<string>? data) => m_AchievementMapper
        .Find(row => row._Type == type && (data is null or [] || data.Contains(row._AchievementKey)))?._AchievementID ?? 0;

    /// <summary>
    /// Hands out the master list's own levels, not a copy, so callers must not change them. An
    /// unknown id, or a map that has not arrived, gives an empty list.
    /// </summary>
    public List<AchievementLevel> GetLevels(int achievementId)
    {
        if (pMasterAchievementMap?.GetValueOrDefault(achievementId) is not { } item)
        {
            return [];
        }

        if (item.achievementLevels.Count == 0)
        {
            VTDebug.LogError("MasterAchievement data error " + achievementId);
        }

        return item.achievementLevels;
    }

    /// <summary>
    /// The first level in the player's entry is the one being worked on. The result is the live
    /// object that SetProgress and AdvanceLevel change in place; it is null until the list has
    /// arrived or when the achievement is not in it.
    /// </summary>
    public UserAchievementLevel? GetCurrentLevel(int achievementId) => pUserAchievementsData?.responseData.achievementList
        .Find(item => item.achievementId == achievementId)?.achievementLevels.FirstOrDefault();

    /// <summary>
    /// Replaces the whole list, so an entry fetched earlier through GetCurrentLevel no longer
    /// belongs to the current data.
    /// </summary>
    public void UpdateUserAchievementData(UserAchievementsDataResponse data) => pUserAchievementsData = data;

    /// <summary>Keeps a friend's list while the achievements screen is open.</summary>
    public void OtherUserData(string id, UserAchievementsDataResponse data) => pOtherUserAchievementData[id] = data;

    public void ResetOtherUserData() => pOtherUserAchievementData.Clear();

    public void WaitForUserAchievement(Action callbackAction) => StartRoutine(CallWhenReady(callbackAction));

    public void IncrementAchievement(AchievementType type, List<string>? data, int steps) =>
        IncrementAchievement(GetAchievementIdByType(type, data), steps);

    public void IncrementAchievement(int achievementId, int steps)
    {
        // Zero or negative steps end here, which lets RaiseTo pass on its difference unchecked. So
        // does an id without levels or without an entry for the player.
        if (steps < 1 || GetLevels(achievementId) is not [.., var last] || GetCurrentLevel(achievementId) is not { } current)
        {
            return;
        }

        // The last level in the list is taken as the highest, so the master list has to be in
        // rising order.
        if (current.progress >= last.maxProgress)
        {
            VTDebug.Log("already Reached to max progress achievement id:" + achievementId);
            return;
        }

        // Booked before the call, so that a RaiseTo made while the answer is pending does not send
        // the same steps again.
        mStepsUnderway[achievementId] = mStepsUnderway.GetValueOrDefault(achievementId) + steps;
        AchievementsAPIHandler.pInstance.UpdateAchievement(achievementId, steps, answer =>
        {
            VTDebug.Log(answer);
            // Comes before the new progress is stored; otherwise the steps would count twice, as
            // progress and as underway, while the screen refreshes.
            Settle();
            OnAchievementIncrementSuccess(answer.responseData);
        }, Settle);

        void Settle() => mStepsUnderway[achievementId] -= steps;
    }

    /// <summary>Moves on from a level that the server has paid.</summary>
    public void AdvanceLevel(int achievementId)
    {
        if (GetCurrentLevel(achievementId) is not { } entry)
        {
            return;
        }

        if (GetLevels(achievementId).Find(each => each.level == entry.level + 1) is not { } next)
        {
            // There is no higher level, so the entry stays on the last one with nothing left to
            // claim.
            entry.isClaimed = true;
            return;
        }

        (entry.level, entry.maxProgress) = (next.level, next.maxProgress);
        // A new collection, so that later changes to the entry's rewards do not reach the master
        // list.
        entry.achievementItemRewards = [.. next.achievementItemRewards];
        // Progress carries over and is judged against the new maximum: 7 steps on a next level of
        // 10 must go on, while 12 can be claimed at once.
        SetProgress(entry, entry.progress, entry.maxProgress);
    }

    protected override void OnCreate()
    {
        // A second hub loses the claim and must not subscribe, or each event would be counted
        // twice.
        if (!OneInstance<AchievementManager>.Claim(this, keepAcrossLevels: true))
        {
            return;
        }

        ListenToZoo();
    }

    protected override void OnStart()
    {
        if (_Instance == this)
        {
            ResourceManager.Load(m_AchievementInfoPath, OnDocumentLoaded, ResourceType.TEXT_ASSET);
            StartRoutine(LoadForEachPlayer());
        }
    }

    protected override void OnDestroy() => StopListeningToZoo();

    /// <summary>
    /// Here isClaimed means that nothing is waiting to be claimed: 4 of 5 sets it to true, 5 of 5
    /// to false until the reward is taken.
    /// </summary>
    private static void SetProgress(UserAchievementLevel entry, int progress, int levelMax)
    {
        entry.progress = progress;
        entry.isClaimed = progress < levelMax;
        entry.progressStatus = AchievementStatus.Of(progress, levelMax);
    }

    private void OnDocumentLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            const string Restart = nameof(ForceRestart);
            string text = ZooConfig.GetTextByID("MandatoryParameter");
            // The dialog gets the same message for each answer, so every way out of it leads to
            // ForceRestart.
            UIUtil.DisplayGenericDB("PfUIGenericDB", text, "", SceneObject, Restart, Restart, Restart, Restart);
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE && loaded?.ToString() is { } json)
        {
            pExternalAchievementData = WireJson.Read<ExternalAchievementData>(json) ?? new();
            var records = pExternalAchievementData.achievementsData;
            pExternalAchievements = records.ToDictionary(record => record.achievementId);
            pNativeAchievementIconUrls = records.ToDictionary(record => record.achievementId, record => record.achIcon);
        }
    }

    /// <summary>
    /// Reached by its name, as a message from the dialog, and not by a direct call.
    /// </summary>
    private void ForceRestart()
    {
        VTDebug.Log("The achievements could not be loaded: restarting");
        Util.Logout();
    }

    /// <summary>The hub outlives a log-out, and the next player must not inherit the progress.</summary>
    private IEnumerator LoadForEachPlayer()
    {
        while (true)
        {
            // A log-out also counts as a change: the empty id clears the progress and requests
            // nothing, and the next id starts the requests.
            yield return Wait.Until(() => PlayerInfo.pPlayerId != mPlayerId);
            (mPlayerId, pUserAchievementsData) = (PlayerInfo.pPlayerId, null);
            if (mPlayerId != "")
            {
                RequestLists();
            }
        }
    }

    private void RequestLists()
    {
        AchievementsAPIHandler.pInstance.GetAchievementsMasterData(answer =>
        {
            VTDebug.Log(answer);
            pMasterAchievementsData = answer;
            pMasterAchievementMap = answer.responseData.achievementList.ToDictionary(item => item.achievementId);
        });
        AchievementsAPIHandler.pInstance.GetUserAchievementsData("", answer =>
        {
            VTDebug.Log(answer);
            UpdateUserAchievementData(answer);
        }, null);
        NativeAchievementManager.SignIn(() => VTDebug.Log("Sign In Successful"), () => VTDebug.Log("Fail to do native loading"));
    }

    private IEnumerator CallWhenReady(Action callback)
    {
        yield return Wait.Until(() => pIsReady);
        callback();
    }

    private void OnAchievementIncrementSuccess(UpdateAchievementData update)
    {
        if (GetCurrentLevel(update.achievementId) is not { } entry)
        {
            VTDebug.Log("Unexpected achievement is not found");
            return;
        }

        if (GetLevels(update.achievementId) is not [var first, ..] levels)
        {
            return;
        }

        // The master list says when a level is done; the player's entry only carries a copy of it.
        int levelMax = entry.maxProgress;
        if (levels.Find(level => level.level == entry.level) is { } master)
        {
            levelMax = master.maxProgress;
        }
        else
        {
            VTDebug.LogError("AchievementLevel not found");
        }

        SetProgress(entry, update.progress, levelMax);
        if (UIAchievementMain.pInstance != null)
        {
            UIAchievementMain.pInstance.Refresh(reset: false);
        }

        if (GetAchievementById(update.achievementId) is { } record)
        {
            /// <summary>
            /// Only progress that equals a level's maximum brings the banner. With a maximum of 5,
            /// an answer of 5 shows it and a later 6 does not show it again.
            /// </summary>
            if (update.achievementLevels.Exists(level => level.maxProgress == update.progress))
            {
                ShowAchievementBanner(record);
            }

            /// <summary>
            /// The percentage is measured against the first level alone, so 3 steps with a first
            /// maximum of 5 report 60, whatever the later levels ask.
            /// </summary>
            Mirror(record.nativeAchievement, update.progress * 100.0 / first.maxProgress);
        }
    }

    /// <summary>Slides in the banner of an achievement that has a display record.</summary>
    public void ShowAchievementBanner(int achievementId)
    {
        if (GetAchievementById(achievementId) is { } record)
        {
            ShowAchievementBanner(record);
        }
    }

    private static void ShowAchievementBanner(ExternalAchievement record)
    {
        if (UIAchievementUnlockedNotifier.pInstance != null)
        {
            UIAchievementUnlockedNotifier.pInstance.Show(
                new(record.achievementId, record.achIcon, record.AchievementName.GetLocalizedString()));
        }
    }

    private static void Mirror(NativeAchievement ids, double percent)
    {
        // Platforms other than Android and iOS get an empty id, and nothing is reported.
        string id = PlatformUtil.IsAndroid() ? ids.gpgsId : PlatformUtil.IsiOS() ? ids.gameCenterId : "";
        if (id != "" && percent != 0)
        {
            NativeAchievementManager.ReportAchievement(id, percent);
        }
    }
}
