namespace ZERezedAD;

/// <summary>The behaviour of one control of the HUD.</summary>
public abstract class HudHandler : Component
{
    protected static GameManager Game => GameManager.Singleton;

    protected static UI Hud => UI.Singleton;

    protected static GameEventManager Events => GameEventManager.Singleton;

    /// <summary>Fiddling with the HUD in front of an alerted animal counts against the player.</summary>
    protected static void Disturb() => PlayerControl.Singleton.DisturbAlertedAnimals();

    /// <summary>A distance across the screen in the HUD's own units, however the window's shape scales the HUD.</summary>
    protected static float ToHudUnits(float pixels) => pixels / Hud.Canvas.GetComponent<CanvasScaler>()!.ScaleFor(Screen.Size);
}
