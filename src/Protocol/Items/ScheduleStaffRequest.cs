using System.Numerics;
using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The shift that a keeper is asked to work.</summary>
public sealed class ScheduleStaffRequest
{
    /// <summary>The keeper's item instance id.</summary>
    [JsonPropertyName("sId")]
    public string StaffId { get; set; } = "";

    /// <summary>Pay extra to call the keeper in although they are not free.</summary>
    [JsonPropertyName("fs")]
    public bool ForceSchedule { get; set; }

    [JsonPropertyName("cm")]
    public int CostMultiplier { get; set; }

    [JsonPropertyName("hr")]
    public float ScheduledHours { get; set; }

    [JsonPropertyName("pos")]
    public Vector3 Position { get; set; }

    [JsonPropertyName("rot")]
    public int Rotation { get; set; }

    /// <summary>The keeper's custom data for this shift, by the logical names of its keys.</summary>
    public Dictionary<string, string> ToCustomData(ScheduleStaffResult result) => new()
    {
        ["StaffState"] = result.State,
        ["StaffActiveStartTime"] = result.StartDate,
        ["StaffScheduledTime"] = AttributeText.Write(ScheduledHours),
        ["StaffWorkingPosition"] = AttributeText.Write(Position),
        ["StaffWorkingRotation"] = AttributeText.Write(Rotation),
    };
}
