using WQZoo;
using ZUVoriv.Objects;
using ZUVoriv.Product;

namespace ZUVoriv.PlayFabServices;

/// <summary>Tells what a chest can hold, and starts and ends the show of its opening.</summary>
public static class MysteryChestManager
{
    private static MysteryChestManagerState Own => World.Current.Get<MysteryChestManagerState>();

    private const int GuaranteedWeight = 100;

    /// <summary>Far from the zoo, so that the chest's own camera sees nothing else.</summary>
    private static readonly Vector3 Stage = new(1000, 1000, 0);

    public delegate void ResolveHandler(List<MysteryChestData>? guaranteedItems, List<MysteryChestData>? dropItems);

    public delegate void ClosedHandler(List<ItemInstance> grantedItems, Dictionary<string, int> currencies);

    /// <summary>
    /// Answers with nulls when the chest holds nothing or its tables cannot be read. A newer request takes over.
    /// </summary>
    public static void GetMysteryChestDetails(CatalogItem catalogItem, ResolveHandler? callback)
    {
        var contents = catalogItem.Container ?? catalogItem.Bundle ?? new ItemContents();
        var fixedItems = contents.Items.CountBy(id => id)
            .Select(item => new MysteryChestItemData(item.Key, GuaranteedWeight) { Count = item.Value });
        List<MysteryChestData> guaranteed = contents.Items.Count > 0 ? [new("", [.. fixedItems])] : [];
        if (contents.Tables.Count == 0)
        {
            Reset();
            callback?.Invoke(guaranteed.Count > 0 ? guaranteed : null, null);
            return;
        }

        ResolveHandler request = Own.OnMysteryChestResolve = (sure, drawn) => callback?.Invoke(sure, drawn);
        MysteryChestService.GetRandomResultTables(contents.Tables, (_, type, response, _) =>
        {
            if (ReferenceEquals(request, Own.OnMysteryChestResolve))
            {
                Reset();
                Resolve(request, type, guaranteed, response as ResultTablesResult);
            }
        }, null);
    }

    public static void ShowMysteryChest(
        ItemInstance chest, ClosedHandler? onClosed, List<ItemInstance>? rewardList = null,
        Dictionary<string, int>? currencies = null)
    {
        if (CatalogManager.GetItem(chest.ItemId) is { } kind)
        {
            Show(new(kind) { _ItemInstance = chest, _RewardList = rewardList ?? [], _VirtualCurrency = currencies ?? [] },
                onClosed);
        }
    }

    /// <summary>
    /// Shows rewards that are granted already. Those that came in the chest itself count as its direct contents.
    /// </summary>
    public static void ShowMysteryChest(
        CatalogItem chest, ClosedHandler? onClosed, List<ItemInstance>? rewardList = null,
        Dictionary<string, int>? currencies = null)
    {
        rewardList ??= [];
        if (rewardList.Find(reward => reward.ItemId == chest.ItemId) is { } itself)
        {
            rewardList.FindAll(reward => reward.BundleParent == itself.ItemInstanceId)
                .ForEach(reward => reward.BundleParent = null);
        }

        Show(new(chest) { _RewardList = rewardList, _VirtualCurrency = currencies ?? [] }, onClosed);
    }

    public static void ExitMysteryChestSequence()
    {
        Own.mDisabledUIParentObjects.FindAll(hidden => hidden != null).ForEach(hidden => hidden.SetActive(true));
        Own.mDisabledUIParentObjects.Clear();
        if (Own.mMysteryChestInstance != null)
        {
            EngineObject.Destroy(Own.mMysteryChestInstance);
        }

        var (info, onClosed) = (Own.mMysteryChestInfo, Own.OnMysteryChestClosed);
        (Own.mMysteryChestInfo, Own.OnMysteryChestClosed) = (null, null);
        if (info != null)
        {
            onClosed?.Invoke(info._RewardList, info._VirtualCurrency);
        }
    }

    /// <summary>Drops the request for a chest's contents that is still waiting.</summary>
    public static void Reset() => Own.OnMysteryChestResolve = null;

    /// <summary>A table with a single outcome is as good as a fixed item.</summary>
    private static void Resolve(
        ResolveHandler request, ServiceEventType type, List<MysteryChestData> guaranteed, ResultTablesResult? answer)
    {
        if (type == ServiceEventType.ERROR)
        {
            request(null, null);
            return;
        }

        var drawn = new List<MysteryChestData>();
        foreach (var (id, nodes) in (answer?.Tables ?? []).Values.Where(table => table.Nodes.Count > 0))
        {
            var outcomes = nodes.OrderBy(node => node.Weight)
                .Select(node => new MysteryChestItemData(node.ResultItem, node.Weight));
            (nodes.Count == 1 ? guaranteed : drawn).Add(new MysteryChestData(id, [.. outcomes]));
        }

        request(guaranteed, drawn);
    }

    private static void Show(MysteryChestInfo info, ClosedHandler? onClosed)
    {
        Reset();
        (Own.mMysteryChestInfo, Own.OnMysteryChestClosed) = (info, onClosed);
        ObjectPrefabLoader.Load(info._MysteryChestItem.AssetName ?? "", OnChestLoaded, true, info);
    }

    /// <summary>When chest or screen cannot be loaded the show is over, and whoever waits for its end is told.</summary>
    private static void OnChestLoaded(SceneObject? chest, object? info)
    {
        Own.mMysteryChestInstance = chest;
        if (chest == null)
        {
            ExitMysteryChestSequence();
            return;
        }

        chest.Transform.Position = Stage;
        ObjectPrefabLoader.Load(GameConfig.GetKeyData("MysteryChestUIPath") ?? "", OnScreenLoaded, true, info);
    }

    private static void OnScreenLoaded(SceneObject? loaded, object? info)
    {
        if (loaded == null || Own.mMysteryChestInstance == null)
        {
            ExitMysteryChestSequence();
            return;
        }

        var screen = loaded.GetComponent<UIMysteryChest>()!;
        screen.StartMysteryChestSequence((MysteryChestInfo)info!, Own.mMysteryChestInstance.GetComponent<MysteryChest>()!);
        Own.mDisabledUIParentObjects.AddRange(screen._DisableUIList.Select(SceneObject.Find).OfType<SceneObject>());
        Own.mDisabledUIParentObjects.ForEach(hidden => hidden.SetActive(false));
    }
}
