namespace ZUVoriv.Input;

/// <summary>A key and its alternative, each by code or by name, that drive a logical input.</summary>
public sealed class KeyConfig
{
    public Key _Key;
    public string _KeyName = "";
    public Key _AltKey;
    public string _AltKeyName = "";
    public Values _Values = new();
}
