namespace ZERezedAD;

/// <summary>A lesson that dims the screen, points at one element of the HUD and explains it.</summary>
public abstract class PointingTutorial(float arrowHeight, float arrowTurn) : SteppedTutorial<NoteStep>
{
    protected abstract string Text { get; }

    protected abstract Transform Element { get; }

    public override void OnBegin()
    {
        SetState(NoteStep.Message);
        Initialized = true;
    }

    protected override bool IsMessage(NoteStep state) => state == NoteStep.Message;

    protected override void Enter(NoteStep state)
    {
        ShowMessage(Text, enableBackground: true);
        ShowOverlay(arrowHeight, arrowTurn);
        Element.SceneObject.SetActive(true);
        Manager.EnableHighlight(Element, reparentToTutorialRoot: true);
    }
}
