namespace ZUVoriv.Pet;

/// <summary>A group of pet types.</summary>
public sealed class PrimaryTypeInfo
{
    public string _PrimaryType = "";
    public LocaleString? _DisplayText;
    public List<int>? _PetTypeIDs;
    public string _IconSprite = "";
}
