namespace ZERezedAD;

/// <summary>For developers: a label over an animal with its needs, its ruling mind and its busy abilities.</summary>
public sealed class DebugHUD : Component
{
    private readonly List<CameraEventListener> mEditorCameraEventListeners = [];
    private AnimalControl mHost = null!;
    private Label mText = null!;

    /// <summary>Kept for whoever sets it up; nothing reads it.</summary>
    public bool Initialized { get; set; }

    /// <summary>Keeps the label turned towards a further camera.</summary>
    public void AddEditorCamera(Camera camera)
    {
        var listener = camera.SceneObject.AddComponent<CameraEventListener>();
        listener.PreCull += viewer => PreCull(viewer, null);
        mEditorCameraEventListeners.Add(listener);
    }

    /// <summary>Turns the label to face the camera that is about to draw.</summary>
    public void PreCull(Camera? camera, object? args)
    {
        if (camera != null)
            Transform.Rotation = camera.Transform.Rotation;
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
