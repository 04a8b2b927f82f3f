namespace WQZoo;

/// <summary>A screen's texts by key.</summary>
public static class TextTable
{
    /// <summary>Empty for a key that the table lacks.</summary>
    public static string Text<TKey>(this Dictionary<TKey, LocaleString> table, TKey key, params object[] values) where TKey : notnull =>
        string.Format(table.GetValueOrDefault(key)?.GetLocalizedString() ?? "", values);
}
