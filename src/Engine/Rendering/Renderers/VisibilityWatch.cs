namespace WildQuarters.Engine.Rendering;

/// <summary>Follows one renderer's visibility for the listeners on its object.</summary>
internal sealed class VisibilityWatch(Renderer renderer)
{
    private bool mVisible;

    public void Check()
    {
        if (renderer.IsVisible == mVisible)
        {
            return;
        }

        mVisible = !mVisible;
        foreach (IVisibilityListener listener in renderer.GetComponents<IVisibilityListener>())
        {
            listener.OnVisibilityChanged(mVisible);
        }
    }
}
