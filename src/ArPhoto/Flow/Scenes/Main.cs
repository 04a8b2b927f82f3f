namespace ZERezedAD;

/// <summary>Starts the mode by itself, in the scene that suits the device.</summary>
public sealed class Main : Component
{
    protected override void OnStart()
    {
        if (ArDevice.Current.Kind == ArDeviceKind.None)
        {
            GameManager.Load3DScene(LoadSceneMode.Single);
        }
        else
        {
            GameManager.LoadARScene(LoadSceneMode.Single);
        }
    }
}
