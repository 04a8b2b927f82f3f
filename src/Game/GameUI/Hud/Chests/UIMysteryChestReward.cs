using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One tile on top of the chest. That of a draw flicks through what it might be until it is tapped.</summary>
public sealed class UIMysteryChestReward : UIWidget
{
    /// <summary>How a picture grows and shrinks, and the seconds that each takes.</summary>
    public Curve _RandomRewardsAnimCurve = null!;
    public float _AnimDuration = 0.5f;

    /// <summary>How much bigger a draw shows its prize as it lands on it.</summary>
    private const float cLandingPop = 1.3f;

    private readonly List<RewardTexture> mRandomItemTextures = [];
    private Action<UIMysteryChestReward>? mOnRewardItemClicked;
    private bool mIsItemRewarded;
    private int mCurrentDisplayingIdx = -1;

    /// <summary>The table that the tile stands for; a plain reward has none.</summary>
    public MysteryChestData? pMysteryChestData { get; private set; }

    /// <summary>What the table turned out to hold, by item id or currency code.</summary>
    public Dictionary<string, int>? pContents => pMysteryChestData?.Items.Find(entry => entry.RewardList.Count > 0)?.RewardList;

    public void SetRewardData(MysteryChestData? data, Action<UIMysteryChestReward>? onRewardItemClicked)
    {
        (pMysteryChestData, mOnRewardItemClicked) = (data, onRewardItemClicked);
        data?.Items.ForEach(AddCandidate);
    }

    /// <summary>The id is a catalogue item's or a currency's.</summary>
    public void ShowReward(string id, int quantity)
    {
        pText = Amounts.Format(quantity);
        pSprite = Prices.IconOf(id);
        if (CatalogManager.GetItem(id)?.ItemImageUrl is { } picture)
        {
            SetImage(picture);
        }
    }

    /// <summary>
    /// A draw that flicked through what it might be stops on what it was: a tile left on another candidate would
    /// promise a prize that does not come. It pops as it lands, so that the prize reads as what the press won, not as a
    /// change from the picture that happened to be up when it was pressed.
    /// </summary>
    public void StopOnPrize(Dictionary<string, int> contents)
    {
        if (contents.Count == 1 && contents.First() is var (id, quantity))
        {
            ShowReward(id, quantity);
            Tween.ScaleTo(_Background!.SceneObject, Vector3.One * cLandingPop, Vector3.One, new TweenParam(_AnimDuration));
        }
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
        if (!AcceptsClick(eventData) || mIsItemRewarded)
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

    private void AddCandidate(MysteryChestItemData entry)
    {
        if (entry.pCatalogItem?.Bundle?.Currencies is { Count: > 0 } amounts)
        {
            mRandomItemTextures.AddRange(amounts.Select(amount =>
                new RewardTexture { _ItemId = entry.ItemId ?? "", _Texture = Prices.IconOf(amount.Key), _Count = amount.Value }));
        }
        else if (entry.pCatalogItem?.ItemImageUrl is { } address)
        {
            ResourceManager.LoadAssetFromBundle(address, OnLoadingTexture, typeof(Texture), inUserData: entry);
        }
    }

    private void OnLoadingTexture(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? entry)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is Texture texture)
        {
            var candidate = (MysteryChestItemData)entry!;
            mRandomItemTextures.Add(
                new RewardTexture { _ItemId = candidate.ItemId ?? "", _Texture = Sprite.From(texture), _Count = candidate.Count });
        }
    }

    /// <summary>Pictures that load after the tile is shown still get their turn, so a draw is never left blank.</summary>
    private IEnumerator WaitForPictures()
    {
        yield return Wait.Until(() => mRandomItemTextures.Count > 0);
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
