namespace ZUVoriv.Room;

// Where a piece of the den may stand: on the open floor, clear of the others, and where a drag takes it.
public partial class UIDen
{
    /// <summary>Drags the chosen piece over the floor to where the pointer is; it goes no further than there is room.</summary>
    public void DragTo(SceneObject piece, Vector2 pointer)
    {
        if (piece != mChosen || Camera.Main is not { } camera)
            return;
        Ray ray = camera.ScreenToRay(pointer);
        if (ray.CutsPlane(Vector3.UnitY, m_Room.Transform.Position, out float distance))
        {
            Vector3 local = m_Room.Transform.InverseTransformPoint(ray.GetPoint(distance));
            TryStand(piece, local with { Y = m_Room.Transform.InverseTransformPoint(piece.Transform.Position).Y });
        }
    }

    /// <summary>A drag that ends keeps the piece where it was let go.</summary>
    public void EndDrag(SceneObject piece)
    {
        if (piece == mChosen)
            Queue(piece);
    }

    /// <summary>Stands the piece at a point of the room, kept to the open floor; a point where it would stand in another is refused.</summary>
    private bool TryStand(SceneObject piece, Vector3 local)
    {
        local = new Vector3(Math.Clamp(local.X, m_FloorMin.X, m_FloorMax.X), local.Y, Math.Clamp(local.Z, m_FloorMin.Y, m_FloorMax.Y));
        Vector3 before = piece.Transform.Position;
        piece.Transform.Position = m_Room.Transform.TransformPoint(local);
        if (!Crowds(piece))
            return true;
        piece.Transform.Position = before;
        Say(m_NoRoomText);
        return false;
    }

    /// <summary>
    /// Whether the piece stands in another. What stands on a piece, and what it stands on, are one with it; a flat piece
    /// such as a rug lies under the others, but not on another flat one: two rugs on the one floor would lie in one
    /// plane and flicker through each other.
    /// </summary>
    private bool Crowds(SceneObject piece)
    {
        if (BoundsOf(piece) is not { } box)
            return false;
        bool flat = IsFlat(box);
        foreach (RoomObject other in SceneObject.FindComponents<RoomObject>())
        {
            SceneObject o = other.SceneObject;
            if (o == piece || o.Transform.IsChildOf(piece.Transform) || piece.Transform.IsChildOf(o.Transform))
                continue;
            if (BoundsOf(o) is not { } theirs || IsFlat(theirs) != flat)
                continue;
            if (flat ? Flattened(Shrunk(box)).Intersects(Flattened(Shrunk(theirs))) : Shrunk(box).Intersects(Shrunk(theirs)))
                return true;
        }

        return false;
    }

    /// <summary>Flat pieces are a few centimetres thick: as seen from above, whether two overlap at all.</summary>
    private static Bounds Flattened(Bounds box) => box with { Size = box.Size with { Y = MathF.Max(box.Size.Y, 1) } };

    private static Bounds? BoundsOf(SceneObject piece) => piece.GetComponent<Collider>() is { } collider ? collider.Bounds : null;

    private bool IsFlat(Bounds box) => box.Size.Y < m_FlatHeight;

    /// <summary>Pieces may touch: only an overlap of more than a few centimetres counts.</summary>
    private static Bounds Shrunk(Bounds box) => box with { Size = Vector3.Max(Vector3.Zero, box.Size - new Vector3(0.1f, 0.1f, 0.1f)) };

    /// <summary>The free spot nearest the room's middle, looked for in steps of an arrow's press; the middle when none is free.</summary>
    private void StandWhereThereIsRoom(SceneObject piece)
    {
        for (int ring = 0; ring <= 12; ring++)
        {
            for (int x = -ring; x <= ring; x++)
            {
                for (int z = -ring; z <= ring; z++)
                {
                    if (Math.Max(Math.Abs(x), Math.Abs(z)) != ring)
                        continue;
                    var local = new Vector3(x * m_Step, 0, z * m_Step);
                    if (local.X < m_FloorMin.X || local.X > m_FloorMax.X || local.Z < m_FloorMin.Y || local.Z > m_FloorMax.Y)
                        continue;
                    piece.Transform.LocalPosition = local;
                    if (!Crowds(piece))
                        return;
                }
            }
        }

        piece.Transform.LocalPosition = Vector3.Zero;
    }
}
