/*
 * Holds the lesson back until move mode is on and the stick is active, which OnUpdate keeps
 * checking, then points at the stick.
 */
namespace ZERezedAD;

/// <summary>Introduces the stick, as soon as it is on the screen.</summary>
public sealed class Joystick3DTutorial() : PointingTutorial(-315, 180)
{
    protected override string Text => Texts.TutorialJoystick;

    protected override Transform Element => Hud.Joystick;

    public override void OnBegin()
    {
        // A HUD refresh also comes through here, so the wait starts afresh.
        Initialized = false;
        OnUpdate(0);
    }

    public override void OnUpdate(float dt)
    {
        if (!Initialized && Hud.IsMoveMode && Element.SceneObject.ActiveSelf)
        {
            Initialized = true;
            base.OnBegin();
        }
    }

    protected override void HandOver()
    {
        if (GameApiImpl.PendingTutorial)
        {
            Manager.StartTimerTutorial();
        }
        else
        {
            Manager.OnTutorialFinished();
        }
    }
}
