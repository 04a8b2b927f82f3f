namespace ZERezedAD;

/// <summary>Interrupts a lesson to coach the player until an alarmed animal has calmed down.</summary>
public sealed class AlertTutorialSubState : SteppedTutorial<NoteStep>
{
    // The coaching keeps its own words: a host that rewords the mode's texts does not reword these.
    private const string AlertWarning = "Target is alert! Don't move.";
    private const string EyeContactWarning = "You have eye contact with Target!\nLook aside.";
    private const string EyeContactWarningNonAR = "You have eye contact with Target!\nLook aside with joystick.";
    private const string NearWarning = "You move too closed to target.\nStep back!";
    private const string NearWarningNonAR = "You move too closed to target.\nStep back with joystick!";

    /// <summary>What the player should do about the animal; none when it is calm.</summary>
    public static string? Advice
    {
        get
        {
            bool ar = Hud.IsARMode();
            return PlayerControl.Singleton.IsAnimalInRedZone(Game.TargetAnimal)
                ? ar ? NearWarning : NearWarningNonAR
                : !PlayerControl.Singleton.IsAnimalAlerted(Game.TargetAnimal) ? null
                : !UI.IsImageEnabled(Hud.EyeContactAlert) ? AlertWarning
                : ar ? EyeContactWarning : EyeContactWarningNonAR;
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
