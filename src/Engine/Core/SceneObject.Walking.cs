namespace WildQuarters.Engine;

/// <summary>
/// Marks a component whose object goes about the world by itself rather than stands in it: it walks, finds its way or
/// is steered. The one test of what walks (<see cref="SceneObject.Walks"/>) reads it: cameras look past such things
/// rather than come in front of them, a click on one is no click on the ground, a pet does not wait for one to leave its
/// way, and a bubble over one goes along with it.
/// </summary>
public interface IWalker;

public sealed partial class SceneObject
{
    /// <summary>How many of the components here walk; kept as they come and go, so that the test costs no search.</summary>
    private int mWalkerParts;

    /// <summary>
    /// Whether this thing, or what it is a part of, walks about: a keeper, a pet, a visitor, anything with a way of its
    /// own. It looks at no component, only up the parents, so it may be asked every frame of many things.
    /// </summary>
    public bool Walks
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                if (t.SceneObject.mWalkerParts > 0)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private void CountWalker(Component component, int change) =>
        mWalkerParts += component is IWalker ? change : 0;
}
