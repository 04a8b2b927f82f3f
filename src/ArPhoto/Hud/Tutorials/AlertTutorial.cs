/*
 * Points at the eye, made fully opaque when its note is entered, then leads on to the feeding
 * lesson.
 */
namespace ZERezedAD;

/// <summary>Introduces the eye that shows when the animal is watching.</summary>
public sealed class AlertTutorial() : PointingTutorial(320, 180)
{
    protected override string Text => Texts.TutorialAlert;

    protected override Transform Element => Hud.EyeContactRoot;

    public override void OnEnd()
    {
        base.OnEnd();
        // Undoes the opacity forced in Enter, so that an eye whose image is disabled turns
        // invisible again.
        Hud.EyeContactAlert.Opacity = UI.IsImageEnabled(Hud.EyeContactAlert) ? 1 : 0;
    }

    protected override void Enter(NoteStep state)
    {
        base.Enter(state);
        Hud.EyeContactAlert.Opacity = 1;
    }

    protected override void HandOver() => Manager.StartFeedTutorial();
}
