namespace WildQuarters.Engine.Rendering;

/// <summary>A component that wants to know when a renderer on its object comes into any camera's view, or leaves all.</summary>
public interface IVisibilityListener
{
    void OnVisibilityChanged(bool visible);
}
