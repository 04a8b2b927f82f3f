/*
 * Builds the lookup from id to translated text and answers from the current world's table, falling
 * back on the caller's default. While building, it also registers with LocaleData the fonts that
 * the texts name, so that they load before the locale is ready.
 */
namespace ZUVoriv.Locale;

/// <summary>The locale's texts by id.</summary>
public class StringTable
{
    private readonly Dictionary<int, string> mDictionary = [];

    public static StringTable? pInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    /// <summary>
    /// Id 0 means that there is no translation to look up, so it skips the table even if that has
    /// such an entry.
    /// </summary>
    public static string GetStringData(int id, string defaultText) =>
        id != 0 && pInstance != null ? pInstance.mDictionary.GetValueOrDefault(id, defaultText) : defaultText;

    /// <summary>Texts keep the font of the widget that shows them, so the font is always null.</summary>
    public static string GetStringData(int id, string defaultText, out Font? font)
    {
        font = null;
        return GetStringData(id, defaultText);
    }

    public static StringTable CreateStringTable(IEnumerable<StringData>? strings)
    {
        var table = new StringTable();
        foreach (StringData data in strings ?? [])
        {
            // Keeps the low 32 bits of the id, so 4294967297 becomes 1; a later text with the same
            // key replaces the earlier one. A null text is stored as "", which is then shown
            // instead of the default.
            table.mDictionary[unchecked((int)data.ResID)] = data.LocaleString ?? "";
            if (string.IsNullOrEmpty(data.FontName))
                continue;
            var font = new FontInstance();
            font.Init(data.FontName);
            LocaleData.AddFont(font);
        }
        return table;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public StringTable? Instance { get; set; }
    }
}
