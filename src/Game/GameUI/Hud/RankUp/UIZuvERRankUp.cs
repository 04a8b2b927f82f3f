/*
 * Opens a window when the player's rank rises, lists what that rank unlocks and plays the effects.
 * OnStart requests the stores, and their answers collect in mCompleteStoreData. While the
 * component is enabled, ShowLevelUpEffects hears of rank changes and calls ShowUnlockedItems,
 * which filters the stores and features by rank and has Fill dress one row for each. The list is
 * built from the stores that have arrived by then. OnOk is handled by OnClick, which leaves
 * through Exit.
 */
using WQZoo.Social;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.ZuvERRankUp;

/// <summary>Celebrates a new rank, and lists what it unlocks.</summary>
public sealed class UIZuvERRankUp : UI
{
    /// <summary>The stores in the order they arrived.</summary>
    private readonly List<StoreDetails> mCompleteStoreData = [];

    private Label m_ZooRankText = null!;
    private Label m_ZooRankCongratzText = null!;
    private Sprite m_SocialSprite = null!;
    private Sprite m_WorldWatchSprite = null!;
    private Sprite m_ZooSegmentsSprite = null!;
    private UIMenu m_Menu = null!;
    private UIWidget m_OkButton = null!;
    private Sound? m_CelebrationClip;
    private ParticleSystem[] m_RewardCelebration = [];
    /// <summary>
    /// Both the list of stores to request and the table that gives a store's items their type.
    /// </summary>
    private StoreIdMapping[] m_StoreIdData = [];

    /// <summary>Plays its state <see cref="m_RewardCelebrationAnimState"/> when a rank is celebrated.</summary>
    private Animator? m_RewardCelebrationAnim;
    /// <summary>
    /// With an empty name no animation is played.
    /// </summary>
    private string m_RewardCelebrationAnimState = "Idle";

    /// <summary>The rank that <see cref="DebugDisplay"/> celebrates.</summary>
    private int m_DebugRank = 3;

    public void ShowUnlockedItems(int rank)
    {
        pVisible = true;
        // Paired with RemoveExclusive in Exit; closing the window in another way would leave it
        // exclusive.
        SetExclusive();
        m_ZooRankCongratzText.Text = ZooConfig.GetTextByID("ZooLevelUpCongratzText");
        m_ZooRankText.Text = string.Format(ZooConfig.GetTextByID("ZooLevelUpText"), rank);
        m_Menu.ClearChildren();
        foreach (var (index, unlock) in FliterStoreItemOnRank(rank).Index())
        {
            Fill(m_Menu.AddWidget($"Unlock Item {index}"), unlock);
        }

        // A rank that unlocks nothing still gets its congratulations, but without an empty list.
        m_Menu.pVisible = m_Menu.pChildWidgets.Count > 0;
    }

    /// <summary>The stores' items, a species once, and then the features.</summary>
    public List<ZuvERUnlockData> FliterStoreItemOnRank(int rank)
    {
        // Each check gives null when its feature does not open at this rank, and OfType drops the
        // nulls below.
        ZuvERUnlockData?[] features = [CheckForSocial(rank), CheckForWorldWatch(rank), CheckForUnlockedZooSegments(rank)];
        // The rank must match exactly: at rank 5, an item of rank 4 is not listed again. An item
        // without catalogue data compares as null and drops out. The store item itself is never
        // null here, because Unlocks sets it.
        var items = mCompleteStoreData.SelectMany(Unlocks).Where(unlock => unlock._StoreItem!.ItemData?.RankId == rank);
        return [.. items, .. features.OfType<ZuvERUnlockData>()];
    }

    public void PlayCelebrationEffect()
    {
        if (m_RewardCelebrationAnim != null && m_RewardCelebrationAnimState != "")
        {
            m_RewardCelebrationAnim.Play(m_RewardCelebrationAnimState);
        }

        Array.ForEach(m_RewardCelebration, confetti => confetti.Play());
    }

    public void PlayCelebrationSFX() => m_CelebrationClip?.Play();

    /// <summary>For a developer: celebrates <see cref="m_DebugRank"/> as if it had just been reached.</summary>
    public void DebugDisplay()
    {
        ShowUnlockedItems(m_DebugRank);
        PlayCelebrationEffect();
        PlayCelebrationSFX();
    }

    public void Exit()
    {
        pVisible = false;
        RemoveExclusive();
    }

    /// <summary>
    /// Ranks gained while the component is disabled are not celebrated. OnDisable must remove the
    /// same method, or the event would keep calling this object.
    /// </summary>
    protected override void OnEnable() => RankManager.OnRankUpdated += ShowLevelUpEffects;

    protected override void OnDisable() => RankManager.OnRankUpdated -= ShowLevelUpEffects;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var mapping in m_StoreIdData)
        {
            // The answer is stored with the id it was requested by, since Unlocks needs that id to
            // find the type. A null result is stored too, and counts as a store without items.
            StoreManager.GetStore(
                mapping._StoreId,
                (store, _) => mCompleteStoreData.Add(new StoreDetails { _StoreId = mapping._StoreId, _GetStoreItemsResult = store }));
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_OkButton)
        {
            Exit();
        }
    }

    /// <summary>
    /// Without a social manager there is no rank to compare, so nothing is listed; the same holds
    /// for the world watch below.
    /// </summary>
    private static ZuvERUnlockData? CheckForSocial(int rank) =>
        UISocialManager._Instance is { } social && social.pSocialUnlockRank == rank ? new(null, ItemType.Social) : null;

    private static ZuvERUnlockData? CheckForWorldWatch(int rank) =>
        UISocialManager._Instance is { } social && social.pWorldWatchUnlockRank == rank ? new(null, ItemType.WorldWatch) : null;

    /// <summary>
    /// One matching tier on any piece of land is enough, and several still give a single entry.
    /// </summary>
    private static ZuvERUnlockData? CheckForUnlockedZooSegments(int rank) =>
        SceneObject.FindComponents<ZooSegmentUnlockHandler>()
        .Any(
            land => land.pSegmentUnlockData.Exists(tier => tier._RankRequired == rank)) ? new(null, ItemType.ZooSegments) : null;

    /// <summary>A store's items, a species once; each of the store's type, as its first mapping gives it.</summary>
    private IEnumerable<ZuvERUnlockData> Unlocks(StoreDetails details)
    {
        // A store id without a mapping falls back to Animals.
        ItemType storeType = Array.Find(m_StoreIdData, mapping => mapping._StoreId == details._StoreId)?._ItemType ?? ItemType.Animals;
        // Animals are kept only in their male form, so that a pair is listed once. Contains minds
        // case, so "Female", with its small "m", does not match "Male". Animals get their own type
        // even in a store of another kind.
        return from item in details._GetStoreItemsResult?.Store ?? []
               let isAnimal = item.HasCategory(Category.Animals)
               where !isAnimal || item.ItemId.Contains(nameof(Animal.Gender.Male))
               select new ZuvERUnlockData(item, isAnimal ? ItemType.Animals : storeType);
    }

    private void ShowLevelUpEffects(UserRankData rankData)
    {
        // Other kinds of rank, such as the pass points, raise the same event and are passed over.
        if (rankData.Name == RankType.ZuvER)
        {
            ShowUnlockedItems(rankData.Rank);
            PlayCelebrationEffect();
            PlayCelebrationSFX();
        }
    }

    private void Fill(UIWidget row, ZuvERUnlockData unlock)
    {
        // Unlocks with catalogue data are finished here. What goes on below is a feature, which
        // has no store item and takes its text and picture from its type.
        if (unlock._StoreItem?.ItemData is { } item)
        {
            row.pText = item.DisplayName;
            row.SetImage(item.ItemImageUrl);
            return;
        }

        // The type's name doubles as the text id, so renaming an ItemType member such as
        // WorldWatch also changes the text that is looked up.
        row.pText = ZooConfig.GetTextByID(unlock._ItemType.ToString());
        row.pSprite = unlock._ItemType switch
        {
            ItemType.Social => m_SocialSprite,
            ItemType.WorldWatch => m_WorldWatchSprite,
            _ => m_ZooSegmentsSprite,
        };
    }
}
