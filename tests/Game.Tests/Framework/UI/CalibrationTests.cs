/*
 * Checks that tilt calibration reads zero until a user is known and is then kept apart by parent
 * account.
 */
using ZUVoriv.UI;
using ZUVoriv.User;

namespace WildQuarters.Game.Tests.Framework.UI;

public class CalibrationTests : GameTest
{
    [Fact]
    public void TheTiltsCalibrationIsKeptForEachParentAccountOnceTheUserIsKnown()
    {
        var early = new CalibrationValue("CalibratedX");
        Assert.Equal(0, early.Value);

        UserInfo.Init(new UserInfo { UserID = "robin", ParentUserID = "sam" });
        UIOptions.pCalibratedX = 0.25f;
        UIOptions.pCalibratedY = -0.5f;
        // The value made before any user was known now reads 0.25, so its account is settled on
        // reading, not on construction.
        Assert.Equal((0.25f, -0.5f), (early.Value, new CalibrationValue("CalibratedY").Value));

        UserInfo.Init(new UserInfo { UserID = "alex", ParentUserID = "kim" });
        Assert.Equal(0, new CalibrationValue("CalibratedX").Value);
    }
}
