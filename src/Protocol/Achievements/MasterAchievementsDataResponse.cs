/*
 * Pairs the response code inherited from BaseResponse with the achievement list; its log text
 * nests, as formatting responseData calls that object's own ToString.
 */
using System.Globalization;
using WQZoo.APIHandler;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>The server's answer about the list of all achievements.</summary>
    public sealed class MasterAchievementsDataResponse : BaseResponse
    {
        public MasterAchievementsData responseData = new();

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Response Code: {0}\n{1}", responseCode, responseData);
    }
}
