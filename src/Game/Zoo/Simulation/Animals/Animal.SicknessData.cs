using System.Text.Json.Serialization;

namespace WQZoo;

public partial class Animal
{
    /// <summary>How long an animal has been sick, and whether the player has been warned.</summary>
    public sealed class SicknessData
    {
        /// <summary>When the sickness timer started; none while no timer runs.</summary>
        [JsonPropertyName("t"), JsonIgnore(Condition = JsonIgnoreCondition.Never)]
        public DateTime? Time { get; set; }

        [JsonPropertyName("n")]
        public bool Notified { get; set; }
    }
}
