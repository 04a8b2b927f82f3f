/*
 * Calls TitleInfo.GetTitleData, and again every five seconds until the data reports ready.
 */
using ZUVoriv.Startup;

namespace ZUVoriv.PlayFabServices;

/// <summary>Readies the title data.</summary>
public sealed class CommonLevelTitleInfo : BackendLevelTask
{
    public override bool IsReady() => TitleInfo.pIsReady;

    protected override void Ask() => TitleInfo.GetTitleData();
}
