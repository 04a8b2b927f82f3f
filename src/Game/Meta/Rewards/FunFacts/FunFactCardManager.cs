using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.Audio;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;

namespace WQZoo;

/// <summary>Awards fun-fact cards, opens them, and says what they are worth to an animal.</summary>
public static class FunFactCardManager
{
    /// <summary>The title data that lists the packs paid in place of a card once a deck is complete.</summary>
    public const string FFCRewardsKey = "FFCRewardsConfig";

    /// <summary>
    /// Tries for a species' next card. The callback hears at once whether there is one, and else of the packs paid for a
    /// complete deck; <paramref name="OnFFCDataSaved"/> hears whether a card was stored.
    /// </summary>
    public static void AwardFunFactCard(
        FunFactCardSourceType source, string animalId, int currentLevel, string itemInstanceId,
        Action<bool, List<CatalogItem>?>? callBack, Action<bool>? OnFFCDataSaved = null, Animal? animal = null)
    {
        bool hasWon = FunFactCardConfigs.IsFFCAvailable(animalId) && FunFactCardConfigs.CanRewardFFC(currentLevel, source);
        if (hasWon && !IsComplete(animalId))
        {
            SaveNextCard(animalId, itemInstanceId, OnFFCDataSaved, animal);
            callBack?.Invoke(true, null);
            return;
        }

        List<CatalogItem>? packs = hasWon ? GrantCompletionRewards(itemInstanceId) : null;
        callBack?.Invoke(false, packs);
        OnFFCDataSaved?.Invoke(false);
    }

    /// <summary>
    /// Awards a card of any species that the player's rank allows. The callback hears whether it is that species' first.
    /// </summary>
    public static void AwardFunFactCard(
        FunFactCardSourceType source, string itemInstanceId, Action<bool, List<CatalogItem>?>? callBack)
    {
        if (DrawSpecies() is { } animalId)
        {
            bool isFirst = FunFactCardService.GetCardLevel(animalId) == 0;
            SaveNextCard(animalId, itemInstanceId, null, null);
            callBack?.Invoke(isFirst, null);
        }
        else if (source != FunFactCardSourceType.LevelUp && GrantCompletionRewards(itemInstanceId) is { Count: > 0 } packs)
        {
            callBack?.Invoke(false, packs);
        }
    }

    public static void Show(string animalId, Action? callback)
    {
        if (FunFactCardConfigs.IsFFCAvailable(animalId))
        {
            int level = Math.Min(FunFactCardService.GetCardLevel(animalId), GetAvailableCardCount(animalId));
            LoadFunFactCard(animalId, level, isReward: false, callback);
        }
        else
        {
            VTDebug.Log("FFC not available for " + animalId);
            callback?.Invoke();
        }
    }

    /// <summary>A screen that fails to load counts as closed, so that nobody waits for it.</summary>
    public static void LoadFunFactCard(string animalId, int level, bool isReward, Action? callback, Animal? animal = null) =>
        ObjectPrefabLoader.Load(GameConfig.GetKeyData("FunFactCardUIAsset") ?? "", (screen, _) =>
        {
            if (screen == null)
            {
                callback?.Invoke();
                UIFunFactCards._OnClose?.Invoke();
                return;
            }

            screen.Name = "PfUIFunFactCard";
            screen.GetComponentInChildren<UIFunFactCards>()!.PopulateFactCard(animalId, level, isReward, callback, animal);
        });

    public static int GetAvailableCardCount(string animalId) => FunFactCardConfigs.GetDeck(animalId).Count;

    /// <summary>The extra experience a minute, or else the percentage taken off each loss of wellness.</summary>
    public static float GetBonus(string animalId, bool isXpRateBonus)
    {
        int level = FunFactCardService.GetCardLevel(animalId);
        FunFactCardBonus? bonus = level > 0 ? FunFactCardConfigs.GetFunFactCardBonus(level) : null;
        return (isXpRateBonus ? bonus?._XPRateAddition : bonus?._WellnessDecreaseRateReduction) ?? 0;
    }

    /// <summary>All the species' videos, those beyond the card level as locked; none when it has no video.</summary>
    public static List<VideoInfo>? GetVideosInfo(string animalId, int cardLevel)
    {
        List<VideoInfo> videos = [.. FunFactCardConfigs.GetDeck(animalId).Index()
            .Where(card => card.Item._Type == FunFactCardType.Video)
            .Select((card, earlierVideos) => new VideoInfo
            {
                VideoLevel = earlierVideos + 1,
                AnimalCategory = Utility.GetNameWithoutGender(animalId),
                Url = card.Item._VideoInfo._Url,
                IconUrl = card.Item._VideoInfo._IconUrl,
                VideoName = card.Item._VideoInfo._VideoName.GetLocalizedString(),
                IsLocked = card.Index >= cardLevel,
                IsWatched = IsVideoWatched(animalId, earlierVideos + 1),
            })];
        return videos.Count > 0 ? videos : null;
    }

    public static bool IsVideoWatched(string animalId, int videoLevel) =>
        FunFactCardService.GetVideoWatchedIds(animalId)?.Contains(videoLevel) == true;

    private static bool IsComplete(string animalId) =>
        FunFactCardService.GetCardLevel(animalId) >= GetAvailableCardCount(animalId);

    private static int UnlockRank(CatalogItem animal) => Math.Max(animal.RankId, 1);

    /// <summary>The later a species is unlocked, the likelier its card.</summary>
    private static string? DrawSpecies()
    {
        List<CatalogItem> candidates = CatalogManager.GetItemsByCategory(ZooConfig.pInstance._AnimalCategories)
            .FindAll(animal => !animal.ItemId.Contains("Female") && !animal.IsLocked() && !IsComplete(animal.ItemId));
        int draw = Rand.Range(0, candidates.Sum(UnlockRank) + 1);
        return candidates.Find(animal => (draw -= UnlockRank(animal)) <= 0)?.ItemId;
    }

    private static void SaveNextCard(string animalId, string itemInstanceId, Action<bool>? onSaved, Animal? animal) =>
        FunFactCardService.SaveData(animalId, FunFactCardService.GetCardLevel(animalId) + 1, itemInstanceId,
            (success, record) => OnDataSaved(success, record, onSaved, animal));

    /// <summary>A stored card is shown at once; the caller hears whether it was stored.</summary>
    private static void OnDataSaved(bool success, UnlockFFC record, Action<bool>? onSaved, Animal? animal)
    {
        if (success)
        {
            Present(record, animal);
        }

        onSaved?.Invoke(success);
    }

    private static void Present(UnlockFFC card, Animal? animal)
    {
        if (AudioClips.pInstance != null)
        {
            AudioClips.pInstance._FFCAwardSFX?.Play();
        }

        LoadFunFactCard(card.AnimalId, card.CardLevel, isReward: true, null, animal);
        if (Animal.pAll.Find(each => each.pItemID == card.AnimalId) is { } owned)
        {
            const int type = (int)ObjectiveType.Collect;
            QuestEvent.RaiseObjective(
                new { type, item = Category.FunFactCard, from = owned.pSpecies, categories = owned.pCategories });
        }
    }

    /// <summary>A card item is used up first: kept, it would pay again whenever the zoo loads.</summary>
    private static List<CatalogItem> GrantCompletionRewards(string itemInstanceId)
    {
        List<CatalogItem> packs = [.. (TitleInfo.Read<List<string>>(FFCRewardsKey) ?? [])
            .Select(id => CatalogManager.GetItem(id)).OfType<CatalogItem>().Where(pack => pack.Bundle?.Currencies.Count > 0)];
        if (string.IsNullOrEmpty(itemInstanceId))
        {
            Pay(packs);
        }
        else
        {
            FunFactCardService.Store(itemInstanceId, isUsedUp => Pay(isUsedUp ? packs : []));
        }

        return packs;
    }

    private static void Pay(List<CatalogItem> packs)
    {
        foreach (RewardedItem reward in RewardedItem.CurrenciesOf(packs))
        {
            CurrencyServices.UpdatePlayerVirtualCurrency(
                reward.rewardCount, reward.rewardType.ToString(), Currency.Action.Add, OnPaid, reward);
        }
    }

    private static void OnPaid(string serviceType, ServiceEventType type, object? response, object? userData)
    {
        if (type != ServiceEventType.COMPLETE || userData is not RewardedItem reward)
        {
            VTDebug.LogError("Failed to update currency for:: " + response);
            return;
        }

        string item = reward.rewardType.ToString();
        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.Collect, item, quantity = reward.rewardCount, from = "FFC" });
        AnalyticAgent.VirtualCurrencyUpdateEvent(item, reward.rewardCount, AnalyticConstants.FunFactCard);
    }
}
