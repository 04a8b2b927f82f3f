/*
 * Adds level, wellness and rewards to the base dialog for one animal, either placed in a habitat
 * or lying in storage. Both ways of opening end in the same calculation, which also decides
 * whether the sell button must first ask about a reduced reward. For a placed animal the dialog
 * listens for its hospitalization and closes itself when that happens. Close undoes the
 * subscription and lets the habitat check its animals' relations again.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Releases an animal into the wild, for rewards that grow with its level and its wellness.</summary>
public class UIAnimalSell : UIZooObjectSell
{
    /// <summary>The id of a text with a place for the animal's name.</summary>
    private string m_ReleaseAnimalTitleTextKey = "";
    private UIWidget m_TxtLevel = null!;
    private UIWidget m_TxtWellness = null!;
    private UIWidget m_TxtNoRewards = null!;

    private Animal? mAnimal;
    private Habitat? mCurrentHabitat;
    /// <summary>
    /// Set with each calculation of the rewards, and read when the sell button is clicked.
    /// </summary>
    private bool mIsPartialReward;

    public override void Show(
        IZooObject zooObject, bool sell, Action<ZooObject?>? removeCallback, Action<ZooObject?>? sellCallback,
        Action<ZooObject?>? cancelCallback)
    {
        // All of this precedes the base call, which may go straight on to storing the animal, or
        // close the dialog for lack of room. Close then needs the animal to unsubscribe from, and
        // clears the field that InitData's arguments are read from.
        mAnimal = (Animal)zooObject;
        mAnimal.OnHospitalizationTriggered += OnHospitalized;
        mCurrentHabitat = mAnimal.GetHabitat();
        m_BtnStore.SetVisibleIfPresent(!sell);
        m_BtnRelease.SetVisibleIfPresent(sell);
        InitData(mAnimal.pItemID ?? "", mAnimal.pName, mAnimal.pCurrentLevel, mAnimal.pWellness);
        base.Show(zooObject, sell, removeCallback, sellCallback, cancelCallback);
    }

    public override void Show(
        ItemInstance itemInstance, bool sell, Action<ItemInstance>? removeCallback, Action<ItemInstance>? sellCallback,
        Action? cancelCallback)
    {
        base.Show(itemInstance, sell, removeCallback, sellCallback, cancelCallback);
        Animal.SimulationData? record = itemInstance.GetAnimalRecord();
        // An animal without a saved record counts as level 1 with wellness 0; a saved wellness of
        // 130 counts as 100.
        int wellness = Math.Clamp(record?.Wellness ?? 0, 0, 100);
        InitData(itemInstance.ItemId, itemInstance.GetGivenName(), record?.AnimalLevel ?? 1, wellness);
    }

    public override void Close()
    {
        base.Close();
        if (mAnimal is not null)
        {
            mAnimal.OnHospitalizationTriggered -= OnHospitalized;
        }

        if (mCurrentHabitat != null)
        {
            mCurrentHabitat.CheckAnimalRelations(false);
        }

        (mAnimal, mCurrentHabitat) = (null, null);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        // The base is not called here, so nothing is sold until the question is answered.
        if (widget == m_BtnSell && mIsPartialReward)
        {
            ZooDialogs.Ask(
                this, ZooConfig.GetTextByID("PartialRewardReleaseText"), null,
                nameof(OnPartialRewardYes), nameof(OnPartialRewardNo));
        }
        else
        {
            base.OnClick(widget, eventData);
        }
    }

    /// <summary>A chase cannot go on without one of its two animals.</summary>
    protected override void SellOrStoreItems()
    {
        if (mCurrentHabitat != null && mAnimal != null && mAnimal.pCurrentAnimalAction != AnimalAction.Wandering)
        {
            mCurrentHabitat.StopAttack();
        }

        base.SellOrStoreItems();
    }

    private void InitData(string itemId, string animalName, int level, int wellness)
    {
        m_TxtLevel.pText = level.ToString();
        m_TxtWellness.pText = wellness.ToString();
        m_TxtTitle.SetTextIfPresent(string.Format(ZooConfig.GetTextByID(m_ReleaseAnimalTitleTextKey), animalName));
        CalculateRewards(itemId, level, wellness);
    }

    /// <summary>What letting the animal go brings; a tired or unwell animal brings less, and the player is warned.</summary>
    protected void CalculateRewards(string animalItemId, int level, int wellness)
    {
        Dictionary<string, int> rewards = ReleaseService.GetRewards(animalItemId, level, wellness, out float multiplier);
        SetRewards(rewards);
        // A multiplier of 0.8 makes the sell button ask first; 1 or more sells without a question.
        mIsPartialReward = multiplier < 1;
        m_TxtNoRewards.pVisible = rewards.Count == 0;
    }

    /// <summary>
    /// Goes through the cancel path, so the caller's cancel callback runs as well.
    /// </summary>
    private void OnHospitalized(Animal animal) => OnCloseSelected();

    private void OnPartialRewardYes() => OnSellOk();

    /// <summary>
    /// Declining closes the whole dialog, not just the question.
    /// </summary>
    private void OnPartialRewardNo() => OnCloseSelected();
}
