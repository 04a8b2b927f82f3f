/*
 * Joins the inherited response code to the achievement that was counted.
 */
using System.Globalization;
using WQZoo.APIHandler;

namespace WildQuarters.Protocol;

public static partial class AchievementsSerializedClasses
{
    /// <summary>The server's answer about a count.</summary>
    public sealed class UpdateAchievementResponse : BaseResponse
    {
        public UpdateAchievementData responseData = new();

        /// <summary>
        /// Formatting responseData calls its ToString, which lists the levels too; a null would
        /// print as empty text.
        /// </summary>
        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Response Code: {0},Data\n{1}", responseCode, responseData);
    }
}
