/*
 * Speaks the current step's voice-over and lets the end of the clip move the tutorial on.
 * PlayHelpVO plays the clip at hand or loads it from a bundle, after which OnVoiceLoaded stores it
 * in its step and Speak plays it if that step is still current. Sound events arrive at OnSnEvent.
 */
using ZUVoriv;
using ZUVoriv.Audio;
using ZUVoriv.Input;
using ZUVoriv.Resource;

public partial class TutorialManager
{
    private const string VoicePool = "VO_Pool";

    private bool mSkipTutorial;

    /// <summary>Plays the current step's voice-over; false when there is no step.</summary>
    public virtual bool PlayHelpVO()
    {
        if (pStep is not { } step)
        {
            return false;
        }

        if (step._VO_URL == "")
        {
            Speak(step);
        }
        else if (step._VO_URL.Split('/').Length == 3)
        {
            // The step travels along as user data, so a late clip is stored with the step that
            // asked for it.
            ResourceManager.LoadAssetFromBundle(step._VO_URL, OnVoiceLoaded, typeof(AudioClip), inUserData: step);
        }
        else
        {
            VTDebug.LogError("Sound file path name is not complete!!!");
        }

        return true;
    }

    /// <summary>A step with no buttons and nothing to do ends with its voice-over.</summary>
    public void OnSnEvent(SoundEvent soundEvent)
    {
        // A stop counts only as a skip by the space key. StartTutorialStep stops the pool too, but
        // clears the flag first.
        if (soundEvent.mType != SoundEventType.END && !(soundEvent.mType == SoundEventType.STOP && mSkipTutorial))
        {
            return;
        }

        mSkipTutorial = false;
        if (pStep is { _DisableBoardButtons: true, pIsInteractive: false } step)
        {
            // The handler is finished even if the step then stays, as with _WaitForUserEvent or
            // another clip.
            CleanUp();
            if (SoundChannel.ClipCompare(soundEvent.mClip, step._VO) && !step._WaitForUserEvent)
            {
                StartNextTutorial();
            }
        }
    }

    private void SkipVoiceOnSpace(TutorialStep step)
    {
        if (!step._WaitForUserEvent && VTInput.GetKeyDown(Key.Space))
        {
            // Set first, so that a STOP event raised during the call below already counts as a
            // skip.
            mSkipTutorial = true;
            SoundChannel.StopPool(VoicePool);
        }
    }

    private void OnVoiceLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Error downloading the tutorial sound file!!!");
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE && loaded is AudioClip clip && userData is TutorialStep step)
        {
            step._VO = clip;
            Speak(step);
        }
        else if (loadEvent == ResourceLoadEvent.COMPLETE)
        {
            VTDebug.LogError("Sound file missing!!!");
        }
    }

    /// <summary>A download can arrive after its step is over.</summary>
    private void Speak(TutorialStep step)
    {
        if (this != null && step == pStep && step._VO != null)
        {
            SoundChannel.Play(step._VO, VoicePool, priority: 0, force: true, SceneObject);
        }
    }
}
