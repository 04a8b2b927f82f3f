namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>What one camera sees, in the order to draw it.</summary>
internal sealed class DrawList : IDisposable
{
    private readonly Trinkets mShadedTrinkets = new(receivesShadows: true);
    private readonly Trinkets mUnshadedTrinkets = new(receivesShadows: false);
    private Vector3 mEye;
    private Vector3 mForward;

    public List<DrawItem> Items { get; } = [];

    /// <summary>Whether anything that the camera sees takes shadows: if nothing does, it needs no shadow maps.</summary>
    public bool TakesShadows { get; private set; }

    public void Collect(Camera camera, Scenery scenery)
    {
        Items.Clear();
        TakesShadows = false;
        (mEye, mForward) = (camera.Transform.Position, camera.Transform.Forward);
        Frustum view = camera.Frustum;
        foreach (Chunk chunk in scenery.Chunks)
        {
            if (camera.DrawsLayer(chunk.Key.Layer) && view.Touches(chunk.Bounds))
            {
                // After the loose props, which mostly stand on them and so save their pixels.
                Items.Add(new DrawItem(chunk, 0, Shader.OpaqueQueue, 1, DistanceTo(chunk.Bounds)));
                TakesShadows |= chunk.Key.ReceivesShadows;
            }
        }

        mShadedTrinkets.Clear();
        mUnshadedTrinkets.Clear();
        foreach (Prop prop in scenery.Loose)
        {
            if (!camera.DrawsLayer(prop.Appearance.Layer) || !view.Touches(prop.Bounds))
            {
                continue;
            }

            if (prop.IsTrinket)
            {
                (prop.Appearance.ReceivesShadows ? mShadedTrinkets : mUnshadedTrinkets).Add(prop);
            }
            else
            {
                Add(prop, prop.Renderer, prop.Mesh.SectionCount, prop.Bounds);
                TakesShadows |= prop.Appearance.ReceivesShadows;
            }
        }

        TakesShadows |= !mShadedTrinkets.IsEmpty;
        AddTrinkets(mShadedTrinkets);
        AddTrinkets(mUnshadedTrinkets);

        foreach (FlatRenderer flat in scenery.Flat)
        {
            if (camera.DrawsLayer(flat.SceneObject.Layer) && flat.IsDrawnInWorld && view.Touches(flat.Bounds))
            {
                Add(flat, flat, 1, flat.Bounds);
            }
        }

        Items.Sort();
    }

    public void Dispose()
    {
        mShadedTrinkets.Dispose();
        mUnshadedTrinkets.Dispose();
    }

    private void AddTrinkets(Trinkets trinkets)
    {
        if (!trinkets.IsEmpty)
        {
            // Last of the loose props, as they lie all over the view and no one distance sorts them.
            Items.Add(new DrawItem(trinkets, 0, Shader.OpaqueQueue, 0, float.MaxValue));
        }
    }

    private void Add(object source, Renderer renderer, int sections, in Bounds bounds)
    {
        for (int section = 0; section < sections; section++)
        {
            Items.Add(
                new DrawItem(source, section, renderer.MaterialFor(section).Queue, renderer.SortingOrder, DistanceTo(bounds)));
        }
    }

    private float DistanceTo(in Bounds bounds) => Vector3.Dot(bounds.Center - mEye, mForward);
}
