using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>Loads the bundles of one part before the part is put on again.</summary>
public sealed class RestoreRsAssetLoader : AssetLoader
{
    public AvatarData.InstanceInfo? mInstanceInfo;
    public string mInType = "";
}
