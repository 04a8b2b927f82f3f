using System.Text.Json.Nodes;
using WQZoo.Reward;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>The player's fun-fact cards, and the calls that store them and claim their videos' rewards.</summary>
public static class FunFactCardService
{
    private static FunFactCardServiceState Own => World.Current.Get<FunFactCardServiceState>();

    public const string UnlockedFFCKey = UserDataKeys.FunFactCards;

    private const string VideoRewardService = "GET_FFC_VIDEO_REWARD";

    /// <summary>Read once from each login's answer.</summary>
    public static List<UnlockFFC> pUnlockData
    {
        get
        {
            if (Own.Login != PlayerInfo.PlayerCombinedInfo)
            {
                Own.Login = PlayerInfo.PlayerCombinedInfo;
                Own.UnlockData = WireJson.Read<List<UnlockFFC>>(PlayerInfo.GetUserData(UnlockedFFCKey)) ?? [];
            }

            return Own.UnlockData;
        }
    }

    public static List<UnlockFFC> GetUnlockedFFCs() => pUnlockData;

    /// <summary>
    /// A loop rather than a search with a predicate: every animal asks for its species' card at each step of the zoo, and
    /// the predicate's closure would be made anew each time.
    /// </summary>
    public static UnlockFFC? GetCard(string animalId)
    {
        string species = Utility.GetNameWithoutGender(animalId);
        foreach (UnlockFFC card in pUnlockData)
        {
            if (card.AnimalId == species)
            {
                return card;
            }
        }

        return null;
    }

    public static int GetCardLevel(string animalId) => GetCard(animalId)?.CardLevel ?? 0;

    public static List<int>? GetVideoWatchedIds(string animalId) => GetCard(animalId)?.VideoWatchedIds;

    /// <summary>Sets a species' card level, using up a card item if one is named. A failure takes the level back.</summary>
    public static void SaveData(string animalId, int count, string? itemInstanceId, Action<bool, UnlockFFC>? callback)
    {
        UnlockFFC card = GetCard(animalId) ?? AddCard(animalId);
        int gained = count - card.CardLevel;
        card.CardLevel = count;
        var record = new UnlockFFC(animalId, count, card.VideoWatchedIds);
        Store(itemInstanceId, success =>
        {
            if (!success && (card.CardLevel -= gained) <= 0)
            {
                pUnlockData.Remove(card);
            }

            callback?.Invoke(success, record);
        });
    }

    /// <summary>Stores the cards as they are, using up a card item if one is named.</summary>
    public static void Store(string? itemInstanceId, Action<bool> callback)
    {
        string attributes = WireJson.Write(new Dictionary<string, string> { [UnlockedFFCKey] = WireJson.Write(pUnlockData) });
        object parameters = string.IsNullOrEmpty(itemInstanceId) ? new { attributes } : new { attributes, itemInstanceId };
        BackendRoad.Call<JsonObject>(
            "SaveFFCAndRevokeItem", new("SaveFFCAndRevokeItem", parameters), OnAnswer, _ => callback(false));

        void OnAnswer(JsonObject? result)
        {
            bool success = WireJson.Read<bool>(result?["success"]);
            if (success && !string.IsNullOrEmpty(itemInstanceId))
            {
                PlayerInfo.Inventory.RemoveItem(itemInstanceId);
            }

            callback(success);
        }
    }

    /// <summary>Only here: the server has noted the video when it paid.</summary>
    public static void SaveVideoWatchData(string animalId, int index)
    {
        if (GetCard(animalId) is { } card)
        {
            (card.VideoWatchedIds ??= []).SafeAdd(index);
        }
        else
        {
            VTDebug.LogError("FFC video card not available in data...");
        }
    }

    /// <summary>Applies the rewards, then answers with the <see cref="VideoRewardResponse"/> and the request.</summary>
    public static void GetVideoReward(VideoRewardRequest request, ServiceEventHandler? handler)
    {
        var caller = new ServiceRequest(handler, request);
        BackendRoad.CallForResult<VideoRewardResponse>(
            new("getFFCVideoReward", "OnVideoRewardSuccess", "OnVideoRewardFailure"),
            new("getFFCVideoReward", new { request = WireJson.Write(request) }),
            answer => OnVideoReward(request, answer, caller),
            error => caller.Fail(VideoRewardService, error.Message));
    }

    /// <summary>An answer that names no reward is a failure: the video is not marked as paid for.</summary>
    internal static void OnVideoReward(VideoRewardRequest request, VideoRewardResponse? response, ServiceRequest caller)
    {
        if (response == null)
        {
            caller.Fail(VideoRewardService, "The answer names no reward.");
            return;
        }

        ApplyVideoReward(response);
        SaveVideoWatchData(request.animalId, request.videoLevel);
        caller.Complete(VideoRewardService, response);
    }

    private static UnlockFFC AddCard(string animalId)
    {
        var card = new UnlockFFC(Utility.GetNameWithoutGender(animalId), 0);
        pUnlockData.Add(card);
        return card;
    }

    private static void ApplyVideoReward(VideoRewardResponse response)
    {
        PlayerInfo.Inventory.AddItems(response.RewardedItemInstanceDataList);
        var amounts =
            response.RewardedItems.AggregateBy(reward => reward.rewardType, 0, (sum, reward) => sum + reward.rewardCount);
        RewardManager.AddRewards(amounts.ToDictionary(), AnalyticConstants.FFCVideoReward, playParticles: true);
    }
}
