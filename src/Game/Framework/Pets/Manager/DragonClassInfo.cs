namespace ZUVoriv.Pet;

/// <summary>How a class of pet types is shown.</summary>
public sealed class DragonClassInfo
{
    public DragonClass _Class;
    public LocaleString? _InfoText;
    public string _IconSprite = "";
}
