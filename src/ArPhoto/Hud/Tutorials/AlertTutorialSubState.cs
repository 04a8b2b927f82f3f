namespace ZERezedAD;

/// <summary>Interrupts a lesson to coach the player until an alarmed animal has calmed down.</summary>
public sealed class AlertTutorialSubState : SteppedTutorial<NoteStep>
{
    /// <summary>What the player should do about the animal; none when it is calm.</summary>
    public static string? Advice
    {
        get
        {
            bool ar = Hud.IsARMode();
            return PlayerControl.Singleton.IsAnimalInRedZone(Game.TargetAnimal)
                ? ar ? Texts.TutorialNearWarning : Texts.TutorialNearWarningNonAR
                : !PlayerControl.Singleton.IsAnimalAlerted(Game.TargetAnimal) ? null
                : !UI.IsImageEnabled(Hud.EyeContactAlert) ? Texts.TutorialAlertWarning
                : ar ? Texts.TutorialEyeContactWarning : Texts.TutorialEyeContactWarningNonAR;
        }
    }

    public override void OnBegin()
    {
        SetState(NoteStep.Message);
        Initialized = true;
    }

    public override void OnUpdate(float dt)
    {
        if (!IsChangingStep)
        {
            CheckStateChange();
        }
    }

    /// <summary>While the advice shows, keeps it up to date, and ends the coaching once the animal is calm.</summary>
    public void CheckStateChange()
    {
        if (Step != NoteStep.Message)
        {
            return;
        }

        if (Advice is { } advice)
        {
            Hud.TutorialInstruction.Text = advice;
        }
        else
        {
            NextState();
        }
    }

    protected override bool IsMessage(NoteStep state) => false;

    protected override void Enter(NoteStep state) => ShowInstruction(Advice ?? "", 0);

    protected override void HandOver() => Manager.ExitSubState();
}
