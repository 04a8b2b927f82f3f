namespace WQZoo;

/// <summary>An achievement's ids in the devices' own services.</summary>
public sealed class NativeAchievement
{
    public string gpgsId = "";
    public string gameCenterId = "";

    public override string ToString() => "GPGS ID: " + gpgsId + ", Game Center ID: " + gameCenterId;
}
