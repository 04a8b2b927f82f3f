/*
 * Describes one keeper by joining its catalogue item to its entry in StaffConfig, and runs its
 * purchase. PurchaseStaff sends the offer to the store and returns at once; the answer comes back
 * through OnStaffPurchaseComplete, which raises OnPurchased only on success. StaffManager listens
 * to that event to swap the offer for a hired keeper.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Staff;

/// <summary>A keeper, on offer or owned.</summary>
public class StaffData(CatalogItem catalogItem, StaffConfig config)
{
    /// <summary>
    /// A kind without an entry in the config gets a blank one: no skills, no abilities and a
    /// working range of 1.
    /// </summary>
    private readonly StaffAttributes mAttributes = config.GetStaffAttributes(catalogItem.ItemId) ?? new();

    public event Action<StaffData, PurchaseResult?>? OnPurchased;

    public StaffConfig mStaffConfig { get; } = config;
    public CatalogItem pCatalogItem { get; } = catalogItem;
    public int pUnlockZuvERLevel => pCatalogItem.RankId;
    public string pStaffPurchaseType => pCatalogItem.GetCurrencyType();
    /// <summary>
    /// Comes to 0 when the item has no price in its own purchase currency.
    /// </summary>
    public int pStaffCost => pCatalogItem.VirtualCurrencyPrices.GetValueOrDefault(pStaffPurchaseType);
    public StaffRank pStaffRank => mAttributes._StaffRank;
    public int pWorkingRange => mAttributes._WorkingRange;
    public List<StaffSkill> pStaffSkills => mAttributes._StaffSkills;
    public List<StaffAbility> pStaffAbilities => mAttributes._PassiveAbilities;

    /// <summary>Whether the keeper is out strolling between the service buildings.</summary>
    public bool pIsWandering { get; set; }

    /// <summary>
    /// The first entry of that type wins; null means the keeper lacks the skill, and CollectCoins
    /// then takes nothing.
    /// </summary>
    public StaffSkill? FindSkill(ZooAttributeModifierType type)
    {
        foreach (StaffSkill skill in pStaffSkills)
        {
            if (skill._SkillType == type)
            {
                return skill;
            }
        }

        return null;
    }

    public void PurchaseStaff()
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        var offer = new StoreItem
        {
            ItemId = pCatalogItem.ItemId,
            VirtualCurrencyPrices = pCatalogItem.VirtualCurrencyPrices,
            RealCurrencyPrices = pCatalogItem.RealCurrencyPrices,
        };
        StoreServices.Purchase(offer, pStaffPurchaseType, OnStaffPurchaseComplete);
    }

    private void OnStaffPurchaseComplete(string serviceType, ServiceEventType eventType, object? response, object? userData)
    {
        // Comes before the check of the outcome, so that a failed purchase also frees the screen.
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (eventType != ServiceEventType.COMPLETE)
        {
            return;
        }

        // The result is null if the response has another type, so listeners must check it.
        OnPurchased?.Invoke(this, response as PurchaseResult);
        if (AchievementManager._Instance != null)
        {
            AchievementManager._Instance.IncrementAchievement(AchievementType.HIRE_STAFF, null, 1);
        }

        AnalyticAgent.LogEvent(
            AnalyticEvent.STAFF_HIRED, new Dictionary<string, object> { [AnalyticConstants.StaffID] = pCatalogItem.ItemId });
    }
}
