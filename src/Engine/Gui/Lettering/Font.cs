namespace WildQuarters.Engine.Gui;

/// <summary>A family of type installed on the system. Any sans stands in for one that is missing.</summary>
public sealed class Font : Asset
{
    public const string DefaultFamily = "Quicksand";

    public string Family = DefaultFamily;
}
