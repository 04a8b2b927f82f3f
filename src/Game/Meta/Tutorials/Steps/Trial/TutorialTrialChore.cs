/// <summary>The trial's custom step: something to do several times.</summary>
public sealed class TutorialTrialChore : CustomStepHandlerInterface
{
    public int _Times = 1;

    public int pDone { get; set; }

    public override TutorialStepProgress GetTutorialStepProgress() => new(pDone, _Times);
}
