namespace ZUVoriv.Product;

/// <summary>Where one environment keeps its product configuration files, and the key that opens them.</summary>
public sealed class EnvironmentDetails
{
    public Environment _Environment;

    /// <summary>The base address of the files; "{Server}" stands for the server that the game was started with.</summary>
    public string _MainXMLPath = "";

    /// <summary>"{ConfigurationKey}" stands for the installation's setting.</summary>
    public string _MainXMLEncryptionKey = "";
    public string _PlayfabTitleId = "WQ";

    public string pMainXMLPath => Deployment.Expand(_MainXMLPath);
    public string PlayfabTitleId => _PlayfabTitleId;
}
