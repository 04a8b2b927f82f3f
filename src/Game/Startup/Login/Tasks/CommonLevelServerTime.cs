/*
 * Calls ServerTime.Init, and again every five seconds until the clock reports ready.
 */
using ZUVoriv.Startup;

namespace ZUVoriv.PlayFabServices;

/// <summary>Readies the server's clock.</summary>
public sealed class CommonLevelServerTime : BackendLevelTask
{
    public override bool IsReady() => ServerTime.pIsReady;

    protected override void Ask() => ServerTime.Init();
}
