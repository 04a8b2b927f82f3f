using HexTileMap;

namespace WQZoo;

/// <summary>The pipe towards one neighbouring cell, in a version for each setting of its structure.</summary>
public sealed class StatesLink
{
    public HexCoords _CoordOffset = null!;
    public SceneObject[] _Connections = [];

    public void DisableAllConnections() => Show(-1);

    public void Show(int state)
    {
        for (int index = 0; index < _Connections.Length; index++)
        {
            _Connections[index].SetActive(index == state);
        }
    }
}
