using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// One tile on top of the chest. That of a draw flicks through what it might be, then lands by itself on what it holds,
/// and only then can be taken: what it shows when a child takes it is what the child gets.
/// </summary>
public sealed class UIMysteryChestReward : UIWidget
{
    /// <summary>How a picture grows and shrinks, and the seconds that each takes.</summary>
    public Curve _RandomRewardsAnimCurve = null!;
    public float _AnimDuration = 0.5f;

    /// <summary>How many times a draw goes round what it might be before it lands on what it holds.</summary>
    public int _Rounds = 2;

    /// <summary>How much bigger a draw shows its prize as it lands on it.</summary>
    private const float cLandingPop = 1.3f;

    private readonly List<RewardTexture> mRandomItemTextures = [];
    private Action<UIMysteryChestReward>? mOnRewardItemClicked;
    private bool mIsItemRewarded;
    private int mCurrentDisplayingIdx = -1;
    private int mShownCount;

    /// <summary>A draw whose prize is known has landed on it, and may be taken.</summary>
    private bool mLanded;

    /// <summary>The table that the tile stands for; a plain reward has none.</summary>
    public MysteryChestData? pMysteryChestData { get; private set; }

    /// <summary>What the table turned out to hold, by item id or currency code.</summary>
    public Dictionary<string, int>? pContents => pMysteryChestData?.Items.Find(entry => entry.RewardList.Count > 0)?.RewardList;

    public void SetRewardData(MysteryChestData? data, Action<UIMysteryChestReward>? onRewardItemClicked)
    {
        (pMysteryChestData, mOnRewardItemClicked) = (data, onRewardItemClicked);
        data?.Items.ForEach(AddCandidate);
    }

    /// <summary>
    /// The id is a catalogue item's or a currency's; a currency that came in a pack is shown by the pack's picture, as
    /// the chest's list of what is inside shows it.
    /// </summary>
    public void ShowReward(string id, int quantity, CatalogItem? pack = null)
    {
        pText = Amounts.Format(quantity);
        pSprite = Prices.IconOf(id);
        if ((pack ?? CatalogManager.GetItem(id))?.ItemImageUrl is { } picture)
        {
            SetImage(picture);
        }
    }

    /// <summary>The tile may be taken: a draw once it has landed on what it holds, any other at once.</summary>
    public bool pLanded => mLanded || pContents == null;

    /// <summary>The pack that the draw's prize came in, when it is one currency's pack.</summary>
    public CatalogItem? pPrizePack =>
        pMysteryChestData?.Items.Find(entry => entry.RewardList.Count > 0)?.pCatalogItem is { Bundle.Currencies.Count: 1 } pack
            ? pack
            : null;

    /// <summary>
    /// A draw stops on what it holds, and pops as it lands, so that the prize reads as what the draw gave. Once landed it
    /// stays.
    /// </summary>
    public void StopOnPrize(Dictionary<string, int> contents)
    {
        if (mLanded)
        {
            return;
        }

        mLanded = true;
        StopAllRoutines();
        Tween.Stop(_Background!.SceneObject);
        if (contents.Count == 1)
        {
            (string id, int quantity) = contents.First();
            ShowReward(id, quantity, pPrizePack);
        }
        else if (pMysteryChestData?.Items.Find(entry => entry.RewardList.Count > 0) is { ItemId: { } pack } drawn)
        {
            // A pack of several things shows itself, and bursts into them when it is taken.
            ShowReward(pack, drawn.Count);
        }

        Tween.ScaleTo(_Background!.SceneObject, Vector3.One * cLandingPop, Vector3.One, new TweenParam(_AnimDuration));
    }

    /// <summary>Shows the loaded picture of that item, if one has come.</summary>
    public void UpdateTexture(string itemId)
    {
        if (mRandomItemTextures.Find(each => each._ItemId == itemId) is { } shown)
        {
            (pSprite, pText) = (shown._Texture, Amounts.Format(shown._Count));
        }
    }

    public void DisplayItemAt(Vector3 position)
    {
        pVisible = true;
        pPosition = position;
        if (pMysteryChestData != null)
        {
            StartRoutine(WaitForPictures());
        }
    }

    public override void OnPointerClick(PointerEvent eventData)
    {
        // A draw that knows its prize is taken only once it shows it.
        if (!AcceptsClick(eventData) || mIsItemRewarded || (pContents != null && !mLanded))
        {
            return;
        }

        base.OnPointerClick(eventData);
        mIsItemRewarded = true;
        StopAllRoutines();
        Tween.Stop(_Background!.SceneObject);
        _Background!.Transform.LocalScale = Vector3.One;
        mOnRewardItemClicked?.Invoke(this);
    }

    /// <summary>A pack of one currency is shown by its own picture with the amount, as the list of what is inside shows it.</summary>
    private void AddCandidate(MysteryChestItemData entry)
    {
        if (entry.pCatalogItem?.ItemImageUrl is { Length: > 0 } address)
        {
            ResourceManager.LoadAssetFromBundle(address, OnLoadingTexture, typeof(Texture), inUserData: entry);
        }
        else if (entry.pCatalogItem?.Bundle?.Currencies is { Count: > 0 } amounts)
        {
            mRandomItemTextures.AddRange(amounts.Select(amount =>
                new RewardTexture { _ItemId = entry.ItemId ?? "", _Texture = Prices.IconOf(amount.Key), _Count = amount.Value }));
        }
    }

    private void OnLoadingTexture(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? entry)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is Texture texture)
        {
            var candidate = (MysteryChestItemData)entry!;
            mRandomItemTextures.Add(new RewardTexture
            {
                _ItemId = candidate.ItemId ?? "",
                _Texture = Sprite.From(texture),
                _Count = RewardItemWidget.CountOf(candidate),
            });
        }
    }

    /// <summary>
    /// Pictures that load after the tile is shown still get their turn, so a draw is never left blank. A draw that knows
    /// its prize waits a moment for them, and with none to flick through lands on it at once.
    /// </summary>
    private IEnumerator WaitForPictures()
    {
        float since = Time.Now;
        bool known = pContents != null;
        yield return Wait.Until(() => mRandomItemTextures.Count > 1
            || (mRandomItemTextures.Count > 0 && !known) || (known && Time.Now - since >= _AnimDuration));
        if (mRandomItemTextures.Count < 2 && pContents is { } prize)
        {
            StopOnPrize(prize);
            yield break;
        }

        AnimateRandomItems();
        if (mRandomItemTextures.Count == 1)
        {
            yield return Wait.Until(() => mRandomItemTextures.Count > 1);
            AnimateRandomItems();
        }
    }

    /// <summary>Shows the next picture; with more than one, it grows and shrinks before the next takes its turn.</summary>
    private void AnimateRandomItems()
    {
        if (mRandomItemTextures.Count == 0)
        {
            return;
        }

        if (pContents is { } prize && mShownCount >= _Rounds * mRandomItemTextures.Count)
        {
            StopOnPrize(prize);
            return;
        }

        mShownCount++;
        mCurrentDisplayingIdx = (mCurrentDisplayingIdx + 1) % mRandomItemTextures.Count;
        var shown = mRandomItemTextures[mCurrentDisplayingIdx];
        (pSprite, pText) = (shown._Texture, Amounts.Format(shown._Count));
        if (mRandomItemTextures.Count > 1)
        {
            Tween.ScaleTo(_Background!.SceneObject, Vector3.Zero, Vector3.One, new TweenParam(_AnimDuration, _RandomRewardsAnimCurve, OnScaleUpComplete));
        }
    }

    private void OnScaleUpComplete(object? picture) =>
        Tween.ScaleTo(_Background!.SceneObject, Vector3.One, Vector3.Zero, new TweenParam(_AnimDuration, _RandomRewardsAnimCurve, OnScaleDownComplete));

    private void OnScaleDownComplete(object? picture) => AnimateRandomItems();
}

/// <summary>One of the pictures a tile flicks through, with the item it stands for and how many.</summary>
public sealed class RewardTexture
{
    public string _ItemId = "";
    public Sprite? _Texture;
    public int _Count;
}
