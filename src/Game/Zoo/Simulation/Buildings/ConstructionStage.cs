namespace WQZoo;

/// <summary>What a building site looks like for one part of its construction.</summary>
public sealed class ConstructionStage
{
    public string _Name = "";

    /// <summary>The share of the construction time, from 0 to 1, at which the stage ends.</summary>
    public float _EndPercentage;
    public SceneObject[] _Objects = [];
}
