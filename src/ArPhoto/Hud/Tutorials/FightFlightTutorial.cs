/*
 * Points at the fight-or-flight meter until the player presses next, then asks for the alert
 * lesson.
 */
namespace ZERezedAD;

/// <summary>Introduces the fight-or-flight meter.</summary>
public sealed class FightFlightTutorial() : PointingTutorial(400, 0)
{
    protected override string Text => Texts.TutorialFightFlight;

    protected override Transform Element => Hud.FightFlightRoot.Transform;

    protected override void HandOver() => Manager.StartAlertTutorial();
}
