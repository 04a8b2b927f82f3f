using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Has a level wait for the player's profile.</summary>
public sealed class CommonLevelProfile : CommonLevelTask
{
    public override void Init() => ProfileService.Init();

    public override bool IsReady() => ProfileService.pIsReady;
}
