namespace WildQuarters.Protocol;

/// <summary>The settings by which a game and its server know each other. Both must be given the same keys.</summary>
public static class SettingNames
{
    /// <summary>The game's: where its server is.</summary>
    public const string ServerAddress = "ServerAddress";

    public const string ApiKey = "ApiKey";

    /// <summary>Goes into the signature of every web-service write.</summary>
    public const string ProductSecret = "ProductSecret";

    /// <summary>Encrypts the product configuration file.</summary>
    public const string ConfigurationKey = "ConfigurationKey";

    /// <summary>The server's: the MD5 of the phrase that unlocks the developer console. May be left out.</summary>
    public const string ConsolePasswordDigest = "ConsolePasswordDigest";
}
