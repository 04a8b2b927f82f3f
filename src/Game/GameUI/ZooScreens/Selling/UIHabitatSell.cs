/*
 * Extends the base dialog's walk through a habitat's contents with the total that each group would
 * bring. Every page adds up its objects' proceeds afresh and notes whether any animal's reward is
 * reduced, which makes the release button ask first. While open, the dialog follows the
 * hospitalization of each animal and takes a patient out of the groups. The subscriptions last
 * from Show to Close, or until the animal falls ill.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Sells or stores a habitat, and shows what its animals and its enrichments would bring.</summary>
public class UIHabitatSell : UIZooObjectSell
{
    private UIWidget m_TxtSellPriceTitle = null!;
    private UIWidget m_TxtAnimalReleaseTitle = null!;
    private UIWidget m_TxtNoRewards = null!;

    /// <summary>Has a place for the item's name.</summary>
    private LocaleString m_ConfirmSellText = new();

    /// <summary>
    /// The animals subscribed to, in a list of the dialog's own: Close must unsubscribe from these
    /// even if the habitat's list has changed meanwhile.
    /// </summary>
    private List<Animal> mAnimals = [];
    private Habitat? mHabitat;
    private bool mIsPartialReward;

    public override void Show(
        IZooObject zooObject, bool sell, Action<ZooObject?>? removeCallback, Action<ZooObject?>? sellCallback,
        Action<ZooObject?>? cancelCallback)
    {
        // Set before the base call, which may show the first group, send the request or close the
        // dialog before it returns.
        mHabitat = zooObject as Habitat;
        mAnimals = mHabitat != null ? [.. mHabitat._Animals] : [];
        mAnimals.ForEach(animal => animal.OnHospitalizationTriggered += OnAnimalHospitalized);
        base.Show(zooObject, sell, removeCallback, sellCallback, cancelCallback);
    }

    public override void Close()
    {
        base.Close();
        if (mHabitat != null)
        {
            mHabitat.CheckAnimalRelations(false);
        }

        mAnimals.ForEach(animal => animal.OnHospitalizationTriggered -= OnAnimalHospitalized);
        (mAnimals, mHabitat) = ([], null);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        if (widget == m_BtnRelease && mIsPartialReward)
        {
            // Declining does nothing, so the group's page stays open for another choice.
            ZooDialogs.Ask(
                this, ZooConfig.GetTextByID("PartialRewardReleaseText"), null, nameof(OnPartialRewardYes), ZooDialogs.NoAction);
        }
        else
        {
            base.OnClick(widget, eventData);
        }
    }

    protected override void ShowSellCostDB()
    {
        base.ShowSellCostDB();
        // Written after the base call so that it replaces the title of the last group's page.
        m_TxtTitle.SetTextIfPresent(m_ConfirmSellText.Format(mItemInstance?.DisplayName));
    }

    protected override void ShowStoreSellDB(StoreSellData storeSellData)
    {
        base.ShowStoreSellDB(storeSellData);
        bool isReleasing = storeSellData._Categories.Contains(AnimalCategory);
        m_TxtAnimalReleaseTitle.SceneObject.SetActive(isReleasing);
        m_TxtSellPriceTitle.SceneObject.SetActive(!isReleasing);
        // Reset for each page, since GetProceeds only ever turns it on. The query below is lazy
        // and calls GetProceeds during the loop, so the value is settled once the loop ends.
        mIsPartialReward = false;

        var totals = new Dictionary<string, int>();
        foreach ((string key, int amount) in storeSellData.pZooObjects.SelectMany(GetProceeds))
        {
            // Proceeds with the same key are merged: two animals that bring 10 and 15 of one
            // currency show as 25.
            totals[key] = totals.GetValueOrDefault(key) + amount;
        }

        SetRewards(totals);
        m_TxtNoRewards.pVisible = isReleasing && totals.Count == 0;
    }

    protected override void SellOrStoreItems()
    {
        if (mHabitat != null)
        {
            mHabitat.StopAttack();
        }

        base.SellOrStoreItems();
    }

    protected override void OnItemSellOrStoreHandler(
        string serviceType, ServiceEventType eventType, object? responseObj, object? userData)
    {
        if (eventType == ServiceEventType.COMPLETE)
        {
            // Forgotten before the base handler closes the dialog, so that Close does not ask a
            // habitat that has just gone to check its animals. After an error it is kept, and the
            // check runs.
            mHabitat = null;
        }

        base.OnItemSellOrStoreHandler(serviceType, eventType, responseObj, userData);
    }

    private Dictionary<string, int> GetProceeds(ZooObject zooObject)
    {
        if (zooObject is Animal animal)
        {
            var rewards =
                ReleaseService.GetRewards(animal.pItemID ?? "", animal.pCurrentLevel, animal.pWellness, out float multiplier);
            mIsPartialReward |= multiplier < 1;
            return rewards;
        }

        // Objects come into a group only by their catalogue item's category, so the item is
        // present here.
        VirtualCurrency price = ItemConfig.GetSellingPrice(zooObject.pCatalogItem!);
        return new() { [price.Code] = price._Amount };
    }

    /// <summary>A patient has left the habitat, and is neither released nor stored with it.</summary>
    private void OnAnimalHospitalized(Animal animal)
    {
        animal.OnHospitalizationTriggered -= OnAnimalHospitalized;
        mAnimals.Remove(animal);
        // Must be asked before the removal below, after which no group contains the animal. The
        // page is drawn again only if the animal was on it; on the confirmation page there is no
        // current group.
        bool isListed = pCurrentGroup?.pZooObjects.Contains(animal) == true;
        m_StoreSellData.ForEach(group => group.pZooObjects.Remove(animal));
        if (isListed)
        {
            ShowStoreSellDB(pCurrentGroup!);
        }
    }

    private void OnPartialRewardYes() => OnReleaseSelected();
}
