namespace ZERezedAD;

/// <summary>Keeps its object at the same point of the screen but at a fixed distance, and so at a fixed size.</summary>
public sealed class ConstantScreenSize : Component
{
    public float CameraDistance = 5;

    private Vector3 mDefaultLocalPosition;

    protected override void OnStart() => mDefaultLocalPosition = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        Vector3 eye = GameManager.Singleton.MainCamera.Transform.Position;
        Transform.LocalPosition = mDefaultLocalPosition;
        Transform.Position = eye + (Transform.Position - eye).Normalized * CameraDistance;
    }
}
