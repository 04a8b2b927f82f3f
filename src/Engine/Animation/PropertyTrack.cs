namespace WildQuarters.Engine.Animation;

/// <summary>A curve, over seconds, that drives one number or switch of a component.</summary>
public sealed class PropertyTrack
{
    /// <summary>The object's path under the animated object; empty for the object itself.</summary>
    public string Path = "";

    /// <summary>The component's type name. Empty means the object ("Active"); "Animator" means one of its parameters.</summary>
    public string Component = "";

    /// <summary>A public member, or a chain of them such as "Color.A". A switch is on above one half.</summary>
    public string Property = "";
    public Curve Curve = null!;

    internal bool DrivesParameter => Component == nameof(Animator) && Path.Length == 0;
}
