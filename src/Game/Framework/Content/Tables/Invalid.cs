namespace ZUVoriv.Content.Util;

/// <summary>The index and the key that name nothing.</summary>
public static class Invalid
{
    public const int INDEX = -1;
    public const uint ID = 0xFFFFFFFF;
}
