/*
 * Adds a list of hex pieces to a zoo object and reports it as functioning at all times.
 */
namespace WQZoo;
public class Building : ZooObject
{
    public List<SceneObject> _HexPieces = [];
    public bool pIsFunctioning => true;
    public void OccupyCells(bool occupy) { }
}
