namespace HexTileMap;

/// <summary>One cell of a grid: its ground tile and what stands on it.</summary>
public sealed class HexCell(HexCoords coordinates, HexGrid grid)
{
    public readonly HexCoords _Position = coordinates;

    private Renderer[] mRenderers = [];
    private Collider[] mColliders = [];
    private NavSurface? mNavMeshSurface;

    public HexCell(HexGrid grid) : this(new HexCoords(), grid)
    {
    }

    public HexGrid pParentHexGrid { get; } = grid;

    /// <summary>The ground tile.</summary>
    /// <summary>A flag for the level's designer: what stands on the cell is told by its data.</summary>
    public bool pIsOccupied { get; set; }

    public SceneObject? pObject { get; private set; }

    /// <summary>The occupant; null while the cell is free.</summary>
    public object? pData { get; set; }

    public void SetObject(SceneObject cellObject, bool destroyObject)
    {
        if (destroyObject)
        {
            Destroy();
        }

        pObject = cellObject;
        mRenderers = cellObject.GetComponentsInChildren<Renderer>();
        mColliders = cellObject.GetComponentsInChildren<Collider>();
        mNavMeshSurface = cellObject.GetComponent<NavSurface>();
    }

    public void Destroy() => EngineObject.DestroyNow(pObject);

    /// <summary>A hidden tile cannot be walked on either.</summary>
    public void ShowBaseObject(bool show)
    {
        Enable(mRenderers, show);
        if (mNavMeshSurface != null)
        {
            mNavMeshSurface.Enabled = show;
        }
    }

    public void EnableForPlacement(bool enable) => Enable(mColliders, enable);

    private static void Enable(Component[] components, bool enable)
    {
        foreach (var component in components)
        {
            if (component != null)
            {
                component.Enabled = enable;
            }
        }
    }
}
