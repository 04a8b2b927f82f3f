namespace ZUVoriv.PlayFabServices;

/// <summary>What ServerTime keeps for one world, so that each world starts afresh.</summary>
internal sealed class ServerTimeState : WorldSystem
{
    public Action<ServiceEventType>? OnServerTimeReady { get; set; }
    public TimeSpan LocalTime { get; set; }
    public double OffsetSeconds { get; set; }
    public DateTime? ServerTime { get; set; }
}
