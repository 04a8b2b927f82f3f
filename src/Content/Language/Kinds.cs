namespace WildQuarters.Content;

/// <summary>The kinds of definition that the compiler itself knows. A kind with a capital is an asset type.</summary>
public static class Kinds
{
    public const string Template = PackedAsset.Template;
    public const string Level = PackedAsset.Level;

    /// <summary>Rows for "each"; never leaves the compiler.</summary>
    public const string Table = "table";

    /// <summary>Values that any formula can read, as in "=Palette.green"; never leaves the compiler.</summary>
    public const string Constants = "constants";

    /// <summary>JSON for the server.</summary>
    public const string Data = "data";

    /// <summary>A plain file on the content server.</summary>
    public const string File = "file";
}
