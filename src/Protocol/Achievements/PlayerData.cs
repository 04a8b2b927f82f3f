namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>A player's id and name, as a list of players answers them.</summary>
    public sealed class PlayerData
    {
        public string playerPlayFabId = "";
        public string playerName = "";

        public override string ToString() => "ID: " + playerPlayFabId + ", Name: " + playerName;
    }
}
