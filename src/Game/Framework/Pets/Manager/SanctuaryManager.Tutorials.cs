/*
 * Runs two kinds of tutorial, one for the pet's meters and one for riding, by pausing the avatar,
 * subscribing to step events and showing the tutorial. The handlers act on the last step, where
 * they unsubscribe and give control back. The meter tutorial is remembered in mActiveTutorial and
 * the riding one in _MountTutorial, which OnMountTutorialReady fills from a loaded template before
 * it calls PlayMountTutorial.
 */
using ZUVoriv.Cursor;
using ZUVoriv.Input;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>The tutorials of the pet's meters and of riding it.</summary>
public sealed partial class SanctuaryManager
{
    private TutorialManager? mActiveTutorial;

    public void PlayNeedMeterTutorial(TutorialManager? mTutorial, List<int> mTaskList, int mTaskID)
    {
        if (mTutorial == null || mTutorial.TutorialComplete())
        {
            return;
        }

        foreach (int _ in mTaskList.Where(task => task == mTaskID))
        {
            PauseAvatar();
            pPetMeter?.DetachFromToolbar();
            // This and the subscription come before ShowTutorial, because OnStepEnded ignores
            // events while mActiveTutorial is null.
            mActiveTutorial = mTutorial;
            mTutorial._StepEndedEvent += OnStepEnded;
            mTutorial.ShowTutorial();
        }
    }

    public void OnStepEnded(int stepIdx, string stepName, bool tutQuit)
    {
        // Step indices start at 0, so in a tutorial of 3 steps index 2 passes, while 0 and 1
        // return here.
        if (mActiveTutorial == null || mActiveTutorial._TutSteps.Length != stepIdx + 1)
        {
            return;
        }

        mActiveTutorial._StepEndedEvent -= OnStepEnded;
        mActiveTutorial = null;
        EnableAvatar();
        pPetMeter?.AttachToToolbar();
    }

    /// <summary>A teen is shown how to ride; any other pet's scene has no use for the tutorial.</summary>
    public void PlayMountTutorial()
    {
        if (Own.mCurPetData?.pStage == RaisedPetStage.TEEN && _MountTutorial != null && !_MountTutorial.TutorialComplete())
        {
            PauseAvatar();
            _MountTutorial._StepStartedEvent += OnMountStepStarted;
            _MountTutorial._StepEndedEvent += OnMountStepEnded;
            _MountTutorial.ShowTutorial();
            return;
        }

        if (_MountTutorial != null)
        {
            Destroy(_MountTutorial);
        }

        _MountTutorial = null;
    }

    public void OnMountStepStarted(int stepIdx, string stepName)
    {
        if (_MountTutorial != null && _MountTutorial._TutSteps.Length == stepIdx + 1)
        {
            _MountTutorial._StepStartedEvent -= OnMountStepStarted;
            VTInput.pInstance.EnableInputType("DragonMount", InputType.ALL, true);
            // Jump stays off during the last step; OnMountStepEnded turns it on again when that
            // step ends.
            VTInput.pInstance.EnableInputType("Jump", InputType.ALL, false);
        }
    }

    public void OnMountStepEnded(int stepIdx, string stepName, bool tutQuit)
    {
        if (_MountTutorial != null && _MountTutorial._TutSteps.Length == stepIdx + 1)
        {
            _MountTutorial._StepEndedEvent -= OnMountStepEnded;
            VTInput.pInstance.EnableInputType("Jump", InputType.ALL, true);
            EnableAvatar();
        }
    }

    public void OnMountTutorialReady(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent != ResourceLoadEvent.COMPLETE || inObject is not SceneObject template)
        {
            return;
        }

        CursorManager.SetCursor("Arrow", true);
        SceneObject tutorial = Instantiate(template);
        // Takes the part after the last slash: "a/b/c" names the object "c".
        tutorial.Name = inURL.Split('/')[^1];
        _MountTutorial = tutorial.GetComponent<TutorialManager>();
        // The load may end on a manager other than the registered one, so that one is given the
        // tutorial too.
        if (pInstance != null)
        {
            pInstance._MountTutorial = _MountTutorial;
        }

        PlayMountTutorial();
    }
}
