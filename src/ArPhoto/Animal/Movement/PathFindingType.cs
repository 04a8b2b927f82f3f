namespace ZERezedAD;

/// <summary>Whether an ability heads straight for its target or follows the walkable ground.</summary>
public enum PathFindingType
{
    Trival,
    NavMesh,
}
