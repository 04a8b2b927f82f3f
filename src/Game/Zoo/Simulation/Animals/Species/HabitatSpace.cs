namespace WQZoo;

/// <summary>How roomy a habitat is, or an animal wants it to be.</summary>
public enum HabitatSpace
{
    Minimal,
    Moderate,
    Spacious,
}
