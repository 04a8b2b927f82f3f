namespace ZERezedAD;

/// <summary>The switch between the AR scene and the 3D scene.</summary>
public sealed class ARModeEventHandler : Component, IClickTarget
{
    private bool mIsSwitching;

    public void OnPointerClick(PointerEvent pointer)
    {
        // The scene takes a moment to go, and a second tap meanwhile would load two.
        if (mIsSwitching)
        {
            return;
        }

        mIsSwitching = true;
        UI hud = UI.Singleton;
        hud.SetARMode(!hud.IsARMode(), skipAnimation: false);
        if (hud.IsARMode())
        {
            StartRoutine(GameApiImpl.LoadARSceneRoutine(LoadSceneMode.Additive));
        }
        else
        {
            GameManager.Load3DScene(LoadSceneMode.Additive);
        }

        GameEventManager.Singleton.OnUITap();
    }
}
