/*
 * Sends a placed animal to a photo round and celebrates what it brings back. OfferPhoto asks the
 * player, OnPortraitAccepted loads the round, and ReturnFromPhoto starts a routine that plays the
 * rewards once the loading screen is gone. The rewards come back through ARModeHandler's static
 * members, which are cleared here after use.
 */
using System.Collections;
using WQZoo.Quest;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>The offer to meet a new animal in a photo round, and its celebration on coming back from it.</summary>
internal sealed class AnimalWelcome(Animal owner)
{
    public void OfferPhoto()
    {
        owner.RaiseObjective(ObjectiveType.WelcomeAnimal);
        UIUtil.DisplayGenericDB(
            Animal.GenericDialog, ZooConfig.GetTextByID("ARModeDescription"), ZooConfig.GetTextByID("ARModeTitle"),
            owner.SceneObject, okMessage: null, yesMessage: nameof(Animal.OnYes), noMessage: nameof(Animal.OnNo));
    }

    public void OnPortraitAccepted() => owner.SetNextState(false, _ =>
    {
        if (owner.IsPlaced)
        {
            ARModeHandler.LoadARMode(owner);
        }
    });

    public void ReturnFromPhoto()
    {
        // The list is copied because the shared one is cleared below, while the routine still
        // waits.
        owner.StartRoutine(Celebrate([.. ARModeHandler.pRewardedItems]));
        ARModeHandler.pAnimalInstanceID = "";
        ARModeHandler.pRewardedItems.Clear();
    }

    private IEnumerator Celebrate(List<RewardedItem> rewards)
    {
        yield return Wait.Until(() => !ZUVoriv.Resource.ResourceManager.pLevelLoadingScreen);
        rewards.ForEach(reward => owner.PlayRewardParticles(reward.rewardType, reward.rewardCount));
        yield return Wait.Until(() => QuestManager.pLoaded);
        owner.RaiseObjective(ObjectiveType.AR);
        ARModeHandler.pAnimalID = "";
    }
}
