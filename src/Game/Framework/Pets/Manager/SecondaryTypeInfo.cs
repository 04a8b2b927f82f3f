namespace ZUVoriv.Pet;

/// <summary>A second grouping of pet types.</summary>
public sealed class SecondaryTypeInfo
{
    public string _SecondaryType = "";
    public LocaleString? _DisplayText;
    public List<int>? _PetTypeIDs;
    public string _IconSprite = "";
}
