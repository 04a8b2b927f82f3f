using WildQuarters.Engine.Gui;

namespace WQZoo.Developer;

/// <summary>Shows, in the corner of the developer's level of bodies, what each of its walkers, pools and hoppers is at.</summary>
public sealed class LabBoard : Component, IDebugPanel
{
    private static readonly Rect Area = new(12, 12, 560, 252);

    public void OnDebugGui(DebugGui gui)
    {
        gui.BeginArea(Area);
        foreach (LabWater water in SceneObject.FindComponents<LabWater>())
        {
            gui.Label(water.Describe());
        }

        foreach (LabWalker walker in SceneObject.FindComponents<LabWalker>())
        {
            gui.Label(walker.Describe());
        }

        foreach (LabHopper hopper in SceneObject.FindComponents<LabHopper>())
        {
            gui.Label(hopper.Describe());
        }

        gui.EndArea();
    }

    protected override void OnEnable() => DebugGui.Show(this);
}
