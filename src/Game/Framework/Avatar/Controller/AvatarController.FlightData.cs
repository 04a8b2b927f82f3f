using System.Globalization;

namespace ZUVoriv.Avatar;

/// <summary>The developers' overlay of the flight's numbers, switched on from the console with "SpeedData on".</summary>
public partial class AvatarController
{
    private const float FLIGHT_DATA_TOP = 300;
    private const float FLIGHT_DATA_LINE = 20;
    private const float FLIGHT_DATA_WIDTH = 300;

    public void OnDebugGui(DebugGui gui)
    {
        if (!mDisplayFlyingData || !IsCurrentPlayer)
        {
            return;
        }

        string[] lines = FlightDataLines();
        for (int i = 0; i < lines.Length; i++)
        {
            gui.Label(new Rect(0, FLIGHT_DATA_TOP + i * FLIGHT_DATA_LINE, FLIGHT_DATA_WIDTH, FLIGHT_DATA_LINE), lines[i]);
        }
    }

    /// <summary>The flight's speed, its tuning and its attitude, a caption and a number a line.</summary>
    public string[] FlightDataLines()
    {
        AvatarFlyingData d = mFlyingData ?? _BaseFlyingData ?? new AvatarFlyingData();
        return
        [
            "Current Flight Speed:: " + Number(mFlightSpeed),
            "Max Speed:: " + Number(d._Speed.Max),
            "Min Speed:: " + Number(d._Speed.Min),
            "Acceleration:: " + Number(d._Acceleration),
            "Speed Damp Rate:: " + Number(d._SpeedDampRate),
            $"Actual Velocity:: ({Tenths(mVelocity.X)}, {Tenths(mVelocity.Y)}, {Tenths(mVelocity.Z)})",
            "Current Pitch:: " + Number(mPitch),
            "Gliding Max Up Pitch:: " + Number(d._GlidingMaxUpPitch),
            "Gliding Max Down Pitch:: " + Number(d._GlidingMaxDownPitch),
            "Flying Max Up Pitch:: " + Number(d._FlyingMaxUpPitch),
            "Flying Max Down Pitch:: " + Number(d._FlyingMaxDownPitch),
        ];
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>To a tenth, and a speed that rounds to nothing is 0, not -0.</summary>
    private static string Tenths(float value) => (MathF.Round(value, 1) + 0f).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The player's keeper tells the developers' overlay about itself once, when it is made.</summary>
    private void ShowFlightDataPanel() => DebugGui.Show(this);
}
