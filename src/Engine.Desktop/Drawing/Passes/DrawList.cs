namespace WildQuarters.Engine.Desktop.Drawing;

/// <summary>What one camera sees, in the order to draw it.</summary>
internal sealed class DrawList
{
    private Vector3 mEye;
    private Vector3 mForward;

    public List<DrawItem> Items { get; } = [];

    public void Collect(Camera camera, Scenery scenery)
    {
        Items.Clear();
        (mEye, mForward) = (camera.Transform.Position, camera.Transform.Forward);
        Frustum view = camera.Frustum;
        foreach (Chunk chunk in scenery.Chunks)
        {
            if (camera.DrawsLayer(chunk.Key.Layer) && view.Touches(chunk.Bounds))
            {
                // After the loose props, which mostly stand on them and so save their pixels.
                Items.Add(new DrawItem(chunk, 0, Shader.OpaqueQueue, 1, DistanceTo(chunk.Bounds)));
            }
        }

        foreach (Prop prop in scenery.Loose)
        {
            if (camera.DrawsLayer(prop.Appearance.Layer) && view.Touches(prop.Bounds))
            {
                Add(prop, prop.Renderer, prop.Mesh.SectionCount, prop.Bounds);
            }
        }

        foreach (FlatRenderer flat in scenery.Flat)
        {
            if (camera.DrawsLayer(flat.SceneObject.Layer) && flat.IsDrawnInWorld && view.Touches(flat.Bounds))
            {
                Add(flat, flat, 1, flat.Bounds);
            }
        }

        Items.Sort();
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
