using ZUVoriv.Avatar;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// Teaches the pet's weapon. While it runs the keeper takes no input, and an arrow points at what each step explains;
/// input comes back when the step "ShowHealth" ends.
/// </summary>
public sealed class PetWeaponTutorial : TutorialManager
{
    public UIWidget? mPointerArrow;

    public override void ShowTutorial()
    {
        _StepStartedEvent += OnStepStart;
        _StepEndedEvent += OnStepEnd;
        AvAvatar.pInputEnabled = false;
        base.ShowTutorial();
    }

    public void OnStepStart(int stepIdx, string stepName)
    {
        if (mPointerArrow != null)
        {
            mPointerArrow.pVisible = true;
            mPointerArrow.pAnim2D?.Play("Play");
        }
    }

    public void OnStepEnd(int stepIdx, string stepName, bool tutQuit)
    {
        if (mPointerArrow != null)
        {
            mPointerArrow.pVisible = false;
        }

        if (stepName == "ShowHealth")
        {
            AvAvatar.pInputEnabled = true;
        }
    }
}
