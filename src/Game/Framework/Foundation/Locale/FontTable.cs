/*
 * Builds the lookup from a base font's name to its replacement, and answers queries against the
 * table of the current world. CreateFontTable also hands every font to LocaleData, which starts
 * the loads afterwards.
 */
namespace ZUVoriv.Locale;

/// <summary>The locale's replacement fonts by the name of the font they replace.</summary>
public class FontTable
{
    private readonly Dictionary<string, FontInstance> mDictionary = [];

    public static FontTable? pInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    public static FontTable CreateFontTable(IEnumerable<FontData>? fonts)
    {
        var table = new FontTable();
        foreach (FontData data in fonts ?? [])
        {
            var font = new FontInstance { _FontData = data };
            font.Init(data.LocaleFont);
            LocaleData.AddFont(font);
            // For two entries with the same base font the later one wins here, though both stay in
            // LocaleData's list.
            table.mDictionary[data.BaseFont ?? ""] = font;
        }
        return table;
    }

    public static FontInstance? GetFont(string baseFont) =>
        baseFont == "" ? null : pInstance?.mDictionary.GetValueOrDefault(baseFont);

    /// <summary>
    /// The default serves only names without an entry; a replacement that is still loading, or
    /// failed to load, gives null.
    /// </summary>
    public static Font? GetFont(string baseFont, Font? defaultFont) => GetFont(baseFont) is { } font ? font._Font : defaultFont;

    public static Font? GetFontAtlas(string baseFont, Font? defaultFont) =>
        GetFont(baseFont) is { } font ? font._FontAtlas : defaultFont;

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public FontTable? Instance { get; set; }
    }
}
