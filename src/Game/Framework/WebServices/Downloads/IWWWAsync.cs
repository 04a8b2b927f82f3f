using ZUVoriv.Resource;

namespace ZUVoriv.Service;

/// <summary>A pending transfer, as its callback sees it.</summary>
public interface IWWWAsync
{
    Transfer? pWebRequest { get; }

    /// <summary>The address asked for; null until the transfer is sent and after it is released.</summary>
    string? pURL { get; }

    ResourceType pResourceType { get; }
    bool pIsDone { get; }
    float pProgress { get; }
    string? pError { get; }
    string? pData { get; }
    byte[]? pBytes { get; }
    Texture? pTexture { get; }
    AudioClip? pAudioClip { get; }
    Bundle? pAssetBundle { get; }
}
