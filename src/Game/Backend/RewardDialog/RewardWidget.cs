/*
 * Shows a list of rewards as copies of one template widget. SetRewards clears the previous row,
 * merges equal rewards, picks a layout by their number and makes a widget for each. Items then
 * load their names and icons in the background. The steps share a counter, mNumResourceLoadCalls:
 * it starts at one for SetRewards itself and goes up by one for each item load. CountLoadOut takes
 * these off again and reports COMPLETE at zero.
 */
using ZUVoriv.Achievement;
using ZUVoriv.Item;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Reward;

/// <summary>A row of rewards, laid out by how many different ones there are.</summary>
public class RewardWidget : UIWidget
{
    private const int ItemType = (int)Achievement.RewardType.Item;

    /// <summary>The first entry lays out one reward, the second two, and so on.</summary>
    public List<RewardPositionsData> _RewardPositions = [];

    public List<SpriteSizeData> _SpriteSizes = [];

    /// <summary>A reward's text names the item beside its quantity.</summary>
    public bool _ShowItemNames = true;

    /// <summary>Told of each reward's widget as it is made.</summary>
    public Action<UIWidget, AchievementReward>? _OnRewardItemCreated;

    /// <summary>Told when the rewards start loading and when all are shown.</summary>
    public Action<SetRewardStatus>? _OnSetRewardCallback;

    private readonly List<UIWidget> mWidgetsCreated = [];
    private int mNumResourceLoadCalls;

    public enum SetRewardStatus
    {
        LOADING,
        COMPLETE,
    }

    /// <summary>Replaces what is shown. Rewards of one type, or of one item, are shown as one.</summary>
    public virtual void SetRewards(
        List<RewardData> rewardData, IEnumerable<AchievementReward>? inRewards,
        Action<UIWidget, AchievementReward>? inRewardItemCreated, Action<SetRewardStatus>? inSetRewardCallback)
    {
        ClearRewards();
        (_OnRewardItemCreated, _OnSetRewardCallback) = (inRewardItemCreated, inSetRewardCallback);
        // The extra one keeps a load that answers at once from reporting COMPLETE while other
        // rewards are still to be added. With two such items the count goes 1, 2, 1, 2, 1, and
        // only the last call below brings it to 0.
        mNumResourceLoadCalls = 1;
        var rewards = Merge(inRewards ?? []);
        if (rewards.Count > 0 && _RewardPositions.Count > 0)
        {
            _OnSetRewardCallback?.Invoke(SetRewardStatus.LOADING);
            // More rewards than layouts take the last layout: five rewards with three layouts give
            // index 2.
            var layout = _RewardPositions[Math.Min(rewards.Count, _RewardPositions.Count) - 1];
            rewards.ForEach(reward => AddRewardItem(rewardData, layout, reward));
        }

        // Takes off the starting one, so an empty list reports COMPLETE here, with no LOADING
        // before it.
        CountLoadOut();
    }

    public void ClearRewards()
    {
        mWidgetsCreated.ForEach(widget => RemoveWidget(widget));
        mWidgetsCreated.Clear();
    }

    protected virtual void AddRewardItem(
        List<RewardData> rewardData, RewardPositionsData inRewardPositionData, AchievementReward achievementReward)
    {
        var look = rewardData.Find(data => data._PointType == achievementReward.PointTypeID);
        // Skips a reward whose type has no look, or for which the layout has no place left. The
        // number of widgets made is also the index of the next place, so a skipped reward leaves
        // no gap.
        if (look == null || mWidgetsCreated.Count >= inRewardPositionData._Positions.Count || FindWidget("RewardTemplate") is not { } template)
        {
            return;
        }

        var widget = template.Duplicate();
        widget.SceneObject.Name = "RewardWidget" + mWidgetsCreated.Count;
        AddWidget(widget);
        widget.pAnchoredPosition = new Vector3(inRewardPositionData._Positions[mWidgetsCreated.Count], 0);
        widget.pVisible = true;
        mWidgetsCreated.Add(widget);
        // An item keeps this text only until its data arrives, when OnLoadItemDataReady replaces
        // it.
        SetText(
            widget, $"{achievementReward.Amount} {(achievementReward.Amount == 1 ? look._DescriptionFor1 : look._Description).GetLocalizedString()}");
        ShowIcon(widget, look, achievementReward);
        _OnRewardItemCreated?.Invoke(widget, achievementReward);
    }

    protected virtual void OnLoadItemDataReady(UIWidget widget, ItemData? item, int quantity)
    {
        if (widget == null)
        {
            return;
        }

        // The plural needs a quantity of two or more and an item that has one; otherwise the
        // singular stands.
        string? name = quantity >= 2 && !string.IsNullOrEmpty(item?.ItemNamePlural) ? item.ItemNamePlural : item?.ItemName;
        SetText(widget, _ShowItemNames ? $"{quantity} {name}" : $"{quantity}");
        // Without an icon there is nothing more to wait for, so the load is counted out here.
        // Otherwise RewardItemBundleData does it once the icon has downloaded.
        if (string.IsNullOrEmpty(item?.IconName))
        {
            CountLoadOut();
            return;
        }

        new RewardItemBundleData(item.IconName)
        {
            pWidget = widget.FindWidget("IcoTexture"),
            _TxtRewardWidget = widget.FindWidget("TxtReward"),
            _Quantity = quantity,
            _OnResourceLoaded = CountLoadOut,
        }.LoadResource();
    }

    /// <summary>
    /// Groups by type, and items by ID as well; other types get ID 0 so that they fall together.
    /// Coins of 10 and 5 become one reward of 15, while items 7 and 8 stay apart. Sum passes over
    /// null amounts, so a group with nothing but nulls totals 0.
    /// </summary>
    private static List<AchievementReward> Merge(IEnumerable<AchievementReward> rewards) =>
    [
        .. from reward in rewards
           orderby reward.PointTypeID
           group reward by (Type: reward.PointTypeID, Item: reward.PointTypeID == ItemType ? reward.ItemID : 0) into same
           let total = same.Sum(each => each.Amount)
           select new AchievementReward { PointTypeID = same.Key.Type, ItemID = same.Key.Item, Amount = total },
    ];

    private static void SetText(UIWidget widget, string text)
    {
        if (widget.FindWidget("TxtReward") is { } label)
        {
            label.pText = text;
        }
    }

    private void ShowIcon(UIWidget widget, RewardData look, AchievementReward reward)
    {
        bool isItem = reward.PointTypeID == ItemType;
        if (widget.FindWidget(isItem ? "IcoTexture" : "IcoSprite") is not { } icon)
        {
            return;
        }

        // A type without an entry in _SpriteSizes keeps the size that the template gave it.
        icon.pSize = _SpriteSizes.Find(size => size._PointType == reward.PointTypeID)?._SpriteSize ?? icon.pSize;
        icon.pVisible = true;
        if (isItem)
        {
            // Counted before the load starts, because the answer may come at once.
            mNumResourceLoadCalls++;
            ItemData.Load(reward.ItemID, (_, item, _) => OnLoadItemDataReady(widget, item, reward.Amount ?? 0), null);
        }
        else
        {
            icon.pSprite = look._Sprite;
        }
    }

    private void CountLoadOut()
    {
        if (--mNumResourceLoadCalls == 0)
        {
            _OnSetRewardCallback?.Invoke(SetRewardStatus.COMPLETE);
        }
    }

    /// <summary>The places of one number of rewards.</summary>
    public sealed class RewardPositionsData
    {
        public List<Vector2> _Positions = [];
    }

    /// <summary>The size of one point type's icon.</summary>
    public sealed class SpriteSizeData
    {
        public int _PointType;
        public Vector2 _SpriteSize;
    }

    /// <summary>The icon of an item reward, which tells when it has loaded.</summary>
    public sealed class RewardItemBundleData(string icon) : BundleUIItemData(icon, "")
    {
        public UIWidget? _TxtRewardWidget;
        public int _Quantity;
        public Action? _OnResourceLoaded;

        public override void OnAllDownloaded()
        {
            base.OnAllDownloaded();
            _OnResourceLoaded?.Invoke();
        }
    }
}
