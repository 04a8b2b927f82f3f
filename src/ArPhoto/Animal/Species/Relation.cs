namespace ZERezedAD;

/// <summary>What one species is to another.</summary>
public enum Relation
{
    Food,
    Ally,
    Enemy,
    Stranger,
}
