namespace ZUVoriv.Product;

/// <summary>The free megabytes that a screen needs to open in the current scene.</summary>
public sealed class UiMemoryData
{
    public UiType UiType;
    public int MinMemory = 150;
}
