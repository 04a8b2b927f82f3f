namespace WQZoo;

/// <summary>How roomy a habitat is, or how much room an animal likes.</summary>
public enum HabitatSpace
{
    Minimal,
    Moderate,
    Spacious,
}
