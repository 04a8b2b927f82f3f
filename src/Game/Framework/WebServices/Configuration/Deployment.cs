namespace ZUVoriv.Product;

/// <summary>The values that differ from one installation to the next, and so cannot be written into content.</summary>
public static class Deployment
{
    /// <summary>Our server, without a closing slash.</summary>
    public static string pServerAddress => Setting(SettingNames.ServerAddress).TrimEnd('/');

    public static string pApiKey => Setting(SettingNames.ApiKey);
    public static string pProductSecret => Setting(SettingNames.ProductSecret);

    /// <summary>Fills "{Server}", "{ApiKey}", "{ProductSecret}" and "{ConfigurationKey}" in a text from content.</summary>
    public static string Expand(string text) => text
        .Replace("{Server}", pServerAddress)
        .Replace("{ApiKey}", pApiKey)
        .Replace("{ProductSecret}", pProductSecret)
        .Replace("{ConfigurationKey}", Setting(SettingNames.ConfigurationKey));

    private static string Setting(string name) => Application.Settings.GetValueOrDefault(name, "");
}
