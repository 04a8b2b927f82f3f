namespace WildQuarters.Engine.Gui;

/// <summary>Where a root canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>Over everything. World positions are screen pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view, and is drawn after that camera and before deeper ones.</summary>
    Camera,

    /// <summary>Stands in the world like any object.</summary>
    World,
}
