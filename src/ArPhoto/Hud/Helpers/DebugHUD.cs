namespace ZERezedAD;

/// <summary>For developers: a label over an animal with its needs, its ruling mind and its busy abilities.</summary>
public sealed class DebugHUD : Component
{
    private readonly List<CameraEventListener> mEditorCameraEventListeners = [];
    private AnimalControl mHost = null!;
    private Label mText = null!;

    /// <summary>Keeps the label turned towards a further camera.</summary>
    public void AddEditorCamera(Camera camera)
    {
        var listener = camera.SceneObject.AddComponent<CameraEventListener>();
        listener.PreCull += viewer => Transform.Rotation = viewer.Transform.Rotation;
        mEditorCameraEventListeners.Add(listener);
    }

    protected override void OnStart() =>
        (mHost, mText) = (GetComponentInParent<AnimalControl>()!, GetComponentInChildren<Label>()!);

    protected override void OnUpdate()
    {
        string mind = mHost.ActiveCommand is { Intention: { } intention } command
            ? $"\nMind: {intention.Mind.GetTypeName()} Pri:{command.Priority}"
            : "";
        string abilities =
            string.Concat(mHost.ActiveAbilities.OfType<AnimalAbility>().Select(ability => $" {ability.GetTypeName()}"));
        mText.Text = $"HP: {(int)mHost.HP}   SP: {(int)mHost.SP}\nFood: {(int)mHost.Food}\nWater: {(int)mHost.Water}"
            + $"\nFP: {(int)mHost.FP}\nTense: {mHost.Tense}{mind}\nAbility:{abilities}";
    }

    protected override void OnDestroy() => mEditorCameraEventListeners.ForEach(listener => Destroy(listener));
}
