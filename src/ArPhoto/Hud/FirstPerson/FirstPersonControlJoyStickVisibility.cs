namespace ZERezedAD;

/// <summary>Hides sticks in the AR scenes, and while any of some panels is showing.</summary>
public sealed class FirstPersonControlJoyStickVisibility : Component
{
    public CanvasGroup[] hideJoyStickUIs = [];
    public SceneObject[] joySticks = [];

    private bool mIsARScene;

    protected override void OnStart() => mIsARScene = SceneObject.FindComponent<ARState>() != null;

    protected override void OnUpdate()
    {
        bool show = !mIsARScene && Array.TrueForAll(hideJoyStickUIs, static panel => panel.Alpha <= 0.1f);
        foreach (SceneObject stick in joySticks)
        {
            stick.SetActive(show);
        }
    }
}
