namespace ZERezedAD;

/// <summary>For developers: has the desktop pass for an AR handset from this scene on.</summary>
public sealed class SimulatedHandset : Component, IDebugPanel
{
    public ArDeviceKind Kind;

    public void OnDebugGui(DebugGui gui)
    {
        if (GameManager.Singleton == null && gui.Button(new Rect(50, 170, 220, 50), $"AR handset: {Kind}"))
        {
            ArDevice.Current.Kind = Kind = (ArDeviceKind)(((int)Kind + 1) % Enum.GetValues<ArDeviceKind>().Length);
        }
    }

    protected override void OnCreate()
    {
        ArDevice.Current.Kind = Kind;
        DebugGui.Show(this);
    }
}
