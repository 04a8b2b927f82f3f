using System.Collections;
using WQZoo.Quest;
using ZUVoriv.Audio;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Opening the crate, with or without a photo first, and coming back from the photo mode.</summary>
public partial class Animal
{
    public override void OnBubbleWidgetSelected()
    {
        base.OnBubbleWidgetSelected();
        if (FTUEController.pIsUnderFTUE)
        {
            FTUEController.MoveToNextStage(true);
            OnNo();
        }
        else
        {
            UITutorialWindow.ShowTutorial(m_ARModeTutorialSlot, OfferPhoto, true);
        }
    }

    public void OnYes() => ARModeHandler.RequirePortrait(OnARPortraitAccept);

    public void OnNo()
    {
        if (AudioClips.pInstance != null)
        {
            AudioClips.pInstance._AnimalArrivalSFX?.Play();
        }

        OpenCrate();
        SetNextState(false, null);
    }

    private void OfferWelcome()
    {
        Arrival.EndCountDown();
        Arrival.ShutInCrate();
        ShowARBubble();
    }

    /// <summary>The bubble that offers to meet the animal in a photo round.</summary>
    private void ShowARBubble()
    {
        if (mBubbleWidget == null)
        {
            mBubbleWidget = CreateBubble(BubbleType.AnimalArrive, OnBubbleWidgetSelected);
        }
    }

    private void OpenCrate()
    {
        if (Arrival.Crate != null)
        {
            ShowArrivalIndicator(false);
            DisplayAnimal(true);
        }

        RemoveBubble(ref mBubbleWidget);
    }

    private void OfferPhoto()
    {
        RaiseObjective(ObjectiveType.WelcomeAnimal);
        UIUtil.DisplayGenericDB(
            GenericDialog, ZooConfig.GetTextByID("ARModeDescription"), ZooConfig.GetTextByID("ARModeTitle"), SceneObject,
            okMessage: null, yesMessage: nameof(OnYes), noMessage: nameof(OnNo));
    }

    private void OnARPortraitAccept() => SetNextState(false, _ =>
    {
        if (IsPlaced)
        {
            ARModeHandler.LoadARMode(this);
        }
    });

    private void ReturnFromARMode()
    {
        StartRoutine(CelebratePhoto([.. ARModeHandler.pRewardedItems]));
        ARModeHandler.pAnimalInstanceID = "";
        ARModeHandler.pRewardedItems.Clear();
    }

    private IEnumerator CelebratePhoto(List<RewardedItem> rewards)
    {
        yield return Wait.Until(() => !ZUVoriv.Resource.ResourceManager.pLevelLoadingScreen);
        rewards.ForEach(reward => Levels.PlayRewardParticles(reward.rewardType, reward.rewardCount));
        yield return Wait.Until(() => QuestManager.pLoaded);
        RaiseObjective(ObjectiveType.AR);
        ARModeHandler.pAnimalID = "";
    }
}
