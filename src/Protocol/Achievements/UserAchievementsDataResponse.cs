/*
 * Adds a player's achievement data to the base response; its text puts the response code on a line
 * before the data's own text.
 */
using System.Globalization;
using WQZoo.APIHandler;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>The server's answer about a player's progress.</summary>
    public sealed class UserAchievementsDataResponse : BaseResponse
    {
        public UserAchievementsData responseData = new();

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Response Code: {0}\n{1}", responseCode, responseData);
    }
}
