using WQZoo.APIHandler;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>A list of players with their names; no request of the achievements asks for one yet.</summary>
    public sealed class PlayersDataResponse : BaseResponse
    {
        public List<PlayerData> playerSubDatas = [];
    }
}
