/*
 * Points at the round's timer until the player presses next, then asks for the fight-or-flight
 * lesson.
 */
namespace ZERezedAD;

/// <summary>Introduces the round's timer.</summary>
public sealed class TimerTutorial() : PointingTutorial(500, 0)
{
    protected override string Text => Texts.TutorialTimer;

    protected override Transform Element => Hud.Timer;

    protected override void HandOver() => Manager.StartFightFlightTutorial();
}
