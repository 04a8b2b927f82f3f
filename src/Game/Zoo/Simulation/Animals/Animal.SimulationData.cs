using System.Globalization;
using System.Text.Json.Serialization;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo;

public partial class Animal
{
    /// <summary>The meters and progress that an animal keeps with its inventory item.</summary>
    public sealed class SimulationData
    {
        [JsonPropertyName("w")] public int Wellness { get; set; } = FullMeter;

        /// <summary>100 is fed, 0 starving.</summary>
        [JsonPropertyName("hu")] public int Hunger { get; set; } = FullMeter;

        [JsonPropertyName("co")] public int Comfort { get; set; }
        [JsonPropertyName("al")] public int AnimalLevel { get; set; } = 1;
        [JsonPropertyName("xp")] public float Xp { get; set; }
        [JsonPropertyName("cs")] public float CoinStored { get; set; }

        /// <summary>The time of the last save, in Unix seconds or as a date and time.</summary>
        [JsonPropertyName("ud")] public string UpdateDateString { get; set; } = AttributeText.Write(ServerTime.pCurrentTime);

        [JsonIgnore] public DateTime UpdateDate { get; set; } = ServerTime.pCurrentTime;

        /// <summary>An empty or unreadable text gives a new animal's record.</summary>
        public static SimulationData Parse(string text)
        {
            if (!WireJson.TryRead(text, out SimulationData? data))
            {
                return new SimulationData();
            }

            data.UpdateDate = long.TryParse(data.UpdateDateString, CultureInfo.InvariantCulture, out long unixTime)
                ? Utility.FromUnixTime(unixTime)
                : AttributeText.Read(data.UpdateDateString, data.UpdateDate);
            return data;
        }

        /// <summary>The record's text, stamped with the time of the save.</summary>
        public string Stamp(DateTime now)
        {
            Xp = MathF.Round(Xp, 2);
            CoinStored = MathF.Round(CoinStored, 2);
            UpdateDate = now;
            UpdateDateString = AttributeText.Write(Utility.ToUnixTime(now));
            return WireJson.Write(this);
        }
    }
}
