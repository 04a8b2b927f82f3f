/*
 * Runs the meeting at the crate. OfferWelcome shuts the animal in and shows a bubble; tapping it
 * leads to the photo offer, and OnYes or OnNo takes the answer. OnNo opens the crate at once and
 * asks for the next state; if that fails, OnSetNextItemStateError calls OfferWelcome again.
 */
using WQZoo.Quest;
using ZUVoriv.Audio;

namespace WQZoo;

/// <summary>Opening the crate, with or without a photo first, and coming back from the photo mode.</summary>
public partial class Animal
{
    private AnimalWelcome? mWelcome;

    private AnimalWelcome Welcome => mWelcome ??= new AnimalWelcome(this);

    public override void OnBubbleWidgetSelected()
    {
        base.OnBubbleWidgetSelected();
        if (FTUEController.pIsUnderFTUE)
        {
            // FTUE skips the photo offer and goes straight on as if it were declined.
            FTUEController.MoveToNextStage(true);
            OnNo();
        }
        else
        {
            UITutorialWindow.ShowTutorial(m_ARModeTutorialSlot, Welcome.OfferPhoto, true);
        }
    }

    public void OnYes() => ARModeHandler.RequirePortrait(Welcome.OnPortraitAccepted);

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
        // Repeated offers keep the one bubble; OpenCrate clears the field so that a later offer
        // can make another.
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
}
