/*
 * Holds the habitat's food store and the ways in which food gets into it. A refill goes through
 * AddFoodToStorage, which charges the player's food; OnFoodTaken stores it once paid and offers
 * the rest for sale. Those steps run in callbacks, so mRequiredFoodQuantity carries the amount
 * still missing and pRefillingFood marks the refill as open. Keepers use the same path during
 * play, but offline SimulateFoodRefill fills the store first and PayForOfflineRefill settles the
 * sum in one charge.
 */
using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

using Currency = WildQuarters.Protocol.Currency;

public partial class Habitat
{
    private const int FoodTab = 1;

    /// <summary>Storehouses nearby add to it.</summary>
    public int m_FoodCapacity = 1000;

    [Runtime]
    public UIBubbleWidget? mFoodStoreBubble;

    /// <summary>The food that a new habitat is given.</summary>
    private int m_InitialFoodCapacity = 1000;
    private string m_CommissaryTutorialSlot = "Commissary";

    /// <summary>
    /// The fraction of a unit that keepers have carried so far, kept so that short steps add up.
    /// </summary>
    private float mPendingFoodRefill;
    /// <summary>
    /// Food that keepers stored offline and the player has not been charged for yet.
    /// </summary>
    private int mTotalFoodRefill;
    /// <summary>
    /// What the open refill still has to take or buy.
    /// </summary>
    private int mRequiredFoodQuantity;

    /// <summary>The stored food or the capacity may have changed.</summary>
    public event Action? OnFoodStorageUpdated;

    public int pFoodStore { get => pSimulationData.FoodStore; set => pSimulationData.FoodStore = value; }

    public int pFoodCapacity
    {
        get => m_FoodCapacity;
        set
        {
            m_FoodCapacity = value;
            OnFoodStorageUpdated?.Invoke();
        }
    }

    public bool pRefillingFood { get; private set; }
    public UIBubbleWidget? pFoodStorageBubble => mFoodStoreBubble;

    private static int pFoodBalance => PlayerInfo.GetCurrency(Currency.Types.Food);

    /// <summary>
    /// The store can hold more than the capacity, for instance after the capacity has shrunk, and
    /// then needs nothing.
    /// </summary>
    public int GetRequiredFoodStorage() => Math.Max(0, m_FoodCapacity - pFoodStore);

    public void ShowFoodStorageBubble()
    {
        OnFoodStorageUpdated?.Invoke();
        // Whole-number division rounds down: 199 of 1000 counts as 19 percent. This method only
        // creates the bubble; UpdateFoodStorage removes it.
        if (mFoodStoreBubble == null && HasArrivedAnimals()
            && pFoodStore * 100 / m_FoodCapacity <= ZooConfig.pInstance._FoodStorageThreshold)
        {
            mFoodStoreBubble =
                Bubbles.Create(this, BubbleType.FoodStorage, OnRefillFoodStorage, pBubbleOffset + m_CareBubbleSpread);
        }
    }

    public void OnRefillFoodStorage()
    {
        if (FTUEController.pIsUnderFTUE)
        {
            OnCommissaryTutorialComplete();
        }
        else
        {
            UITutorialWindow.ShowTutorial(m_CommissaryTutorialSlot, OnCommissaryTutorialComplete, true);
        }
    }

    /// <summary>Fills the store as far as the player's food goes, and tells how much was ordered.</summary>
    public int RefillFood()
    {
        if (pFoodBalance < 1)
        {
            OfferFoodStore();
            return 0;
        }

        // With 700 of 1000 stored and a balance of 200, this orders 200 of the missing 300. The
        // charge is answered in a callback, so the store may not have grown yet when the method
        // returns.
        int quantity = Math.Min(GetRequiredFoodStorage(), pFoodBalance);
        AddFoodToStorage(quantity);
        return quantity;
    }

    /// <summary>Moves the player's food into the store, and offers to sell what is missing.</summary>
    public void AddFoodToStorage(int quantity)
    {
        mRequiredFoodQuantity = quantity;
        pRefillingFood = true;
        if (pFoodBalance < 1)
        {
            BuyFoodForStorage();
            return;
        }

        // For a quantity of 300 and a balance of 200, this takes 200, and OnFoodTaken then offers
        // the other 100 for sale.
        TakePlayersFood(Math.Min(pFoodBalance, quantity));
    }

    /// <summary>Adds food that has been paid for.</summary>
    public void UpdateFoodStorage(int quantity)
    {
        if (quantity <= 0)
        {
            return;
        }

        Bubbles.Remove(ref mFoodStoreBubble);
        pFoodStore += quantity;
        Simulate(false, ServerTime.pCurrentTime, true, false);
        OnFoodStorageUpdated?.Invoke();
        if (FTUEController.pStage == FTUEStage.RestockFood)
        {
            FTUEController.MoveToNextStage(true);
        }
        else
        {
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.RestockFood });
        }
    }

    public void OpenFoodCurrencyStore()
    {
        if (UIToolbar.pInstance != null)
        {
            UIToolbar.pInstance.OpenCurrencyStore(Category.Food);
        }
    }

    /// <summary>
    /// The dialog gets its handlers by name, so a search for direct calls to BuyFoodForStorageEvent
    /// or OnRefillDBClose finds none.
    /// </summary>
    public void BuyFoodForStorage() => UIUtil.DisplayGenericDB(
        "", ZooConfig.GetTextByID("HabitatFoodRefillAmount") + " +" + mRequiredFoodQuantity,
        ZooConfig.GetTextByID("HabitatFoodRefill"), SceneObject, nameof(BuyFoodForStorageEvent), null, null,
        nameof(OnRefillDBClose));

    public void OnRefillDBClose() => pRefillingFood = false;

    public void BuyFoodForStorageEvent()
    {
        var each = ZooConfig.pInstance._CostPerFood;
        // Copied because the field may change before the payment is answered, and the amount
        // stored must be the one paid for.
        int quantity = mRequiredFoodQuantity;
        var price = new VirtualCurrency(each._Type, each._Amount * quantity);
        if (!PlayerInfo.HasCurrency(price, showDB: true))
        {
            // Ends the refill; left open, it would make OnCommissaryTutorialComplete ignore the
            // next request.
            pRefillingFood = false;
            return;
        }

        UICursorManager.ShowExclusiveLoadingGear(true);
        Payments.Charge(price, paid =>
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            pRefillingFood = false;
            if (paid)
            {
                OnFoodPurchaseComplete(quantity);
            }
        });
    }

    /// <summary>Bought food goes straight into the store, so that no second call can lose what was paid for.</summary>
    private void OnFoodPurchaseComplete(int quantity)
    {
        // Logged as a gain here and as spending in StoreFood: buying 50 gives +50 and then -50, as
        // the food only passes through the player's balance.
        AnalyticAgent.VirtualCurrencyUpdateEvent(Currency.Types.Food, quantity, pItemID ?? "");
        StoreFood(quantity);
    }

    private void OnCommissaryTutorialComplete()
    {
        // A refill that is still being paid for must not be started a second time.
        if (pRefillingFood)
        {
            return;
        }

        // Both numbers are read before AddFoodToStorage, which may change them, because the
        // comparison below needs the state from before the refill.
        int free = GetRequiredFoodStorage();
        int balance = pFoodBalance;
        if (balance > 0)
        {
            AddFoodToStorage(Math.Min(free, balance));
        }

        if (balance < free)
        {
            ShowFoodTab();
            OfferFoodStore();
        }
    }

    private void ShowFoodTab()
    {
        if (UIHabitatInfoCard.pInstance is { } card)
        {
            InfoCards.Open(card, this);
            card.SelectTab(FoodTab);
        }
    }

    private void OfferFoodStore() => UIUtil.DisplayGenericDB(
        "PfUIGenericDB", ZooConfig.GetTextByID("HabitatFoodRefill"), null, SceneObject, null, nameof(OpenFoodCurrencyStore),
        "DummyFunction");

    private void TakePlayersFood(int amount) =>
        Payments.Charge(new VirtualCurrency(Currency.Type.FI, amount), paid => OnFoodTaken(amount, paid));

    private void OnFoodTaken(int amount, bool paid)
    {
        if (this == null)
        {
            return;
        }

        // A required 300 less 200 taken leaves 100. An offline refill is charged without setting
        // the field, so Max keeps it from going below zero. A refused charge drops the whole
        // request.
        mRequiredFoodQuantity = paid ? Math.Max(0, mRequiredFoodQuantity - amount) : 0;
        pRefillingFood = mRequiredFoodQuantity > 0;
        if (!paid)
        {
            // The animals may have eaten part of an offline refill that has now been taken back.
            pFoodStore = Math.Max(0, pFoodStore);
            return;
        }

        // Copied before StoreFood, whose simulation step and events could change the flag.
        bool stillShort = pRefillingFood;
        StoreFood(amount);
        if (stillShort)
        {
            BuyFoodForStorage();
        }
    }

    private void StoreFood(int amount)
    {
        UpdateFoodStorage(amount);
        AudioClips.pInstance?._HabitatFoodStoredSFX?.Play();
        AnalyticAgent.VirtualCurrencyUpdateEvent(Currency.Types.Food, -amount, pItemID ?? "");
    }

    /// <summary>Keepers carry the player's food into the store.</summary>
    private void SimulateFoodRefill(bool offlineGameplay, float minutes)
    {
        // Food already stored offline but not yet charged is left out, so that it is not spent
        // twice.
        int balance = pFoodBalance - mTotalFoodRefill;
        if (balance < 1)
        {
            return;
        }

        // The percentage is a share of the capacity: a value of 2 and 1 percent of 1000 make 12 a
        // minute.
        float perMinute = Modifier(ZooAttributeModifierType.FoodStorage, ZooAttributeValueType.Value)
            + (m_FoodCapacity * Modifier(ZooAttributeModifierType.FoodStorage, ZooAttributeValueType.Percentage) / 100);
        // Bounded by both the free space and the balance. At 12 a minute, 0.3 minutes give 3.6: 3
        // go into the store and 0.6 is carried to the next step.
        float amount = Maths.Clamp(mPendingFoodRefill + (minutes * perMinute), 0, Math.Min(GetRequiredFoodStorage(), balance));
        int quantity = (int)amount;
        mPendingFoodRefill = amount - quantity;
        if (offlineGameplay)
        {
            // Offline the food is stored at once and only counted; during play, the branch below
            // charges for it first.
            mTotalFoodRefill += quantity;
            pFoodStore += quantity;
        }
        else if (quantity >= 1)
        {
            AddFoodToStorage(quantity);
        }
    }

    private void PayForOfflineRefill()
    {
        int total = mTotalFoodRefill;
        if (total >= 1)
        {
            // Cleared before the charge, so that the same food is not deducted from the balance or
            // settled again.
            mTotalFoodRefill = 0;
            // The food comes out first because StoreFood puts it back once paid: 700 with 200 from
            // offline drops to 500 and returns to 700. If animals have eaten, this may go below
            // zero for a time, which OnFoodTaken corrects when the charge is refused.
            pFoodStore -= total;
            TakePlayersFood(total);
        }
    }

    private float Modifier(ZooAttributeModifierType type, ZooAttributeValueType valueType) =>
        mActiveAttributeModifiers.GetModifierValue(type, valueType);
}
