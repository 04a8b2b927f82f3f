namespace ZUVoriv.Resource;

/// <summary>What a load yields. NONE asks for the type of the URL's extension, and raw bytes when that is unknown.</summary>
public enum ResourceType
{
    NONE,
    ASSET_BUNDLE,
    IMAGE,
    TEXT_ASSET,
    AUDIO,
    NONSTREAMING_AUDIO,
    XML,
    BINARY,
}
