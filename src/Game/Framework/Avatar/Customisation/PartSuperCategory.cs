namespace ZUVoriv.Avatar;

/// <summary>A group of part categories shown together.</summary>
public sealed class PartSuperCategory
{
    public string _Name = "";
    public PartCategory[] _Categories = [];
}
