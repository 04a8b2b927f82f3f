using ZUVoriv.Startup;

namespace ZUVoriv.CommonInventory;

/// <summary>Readies the current user's common inventory, which fills as the server's answer comes.</summary>
public sealed class CommonLevelCommonInventory : CommonLevelTask
{
    public override void Init() => CommonInventoryData.Init();

    public override bool IsReady() => CommonInventoryData.pIsReady;
}
