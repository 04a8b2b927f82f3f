namespace WQZoo;

public partial class Hospital
{
    /// <summary>One patient's stay.</summary>
    public sealed class AnimalInfo
    {
        public string pItemInstanceID { get; init; } = "";
        public DateTime? pAdmittedTime { get; init; }
        public int pTotalTime { get; init; }

        /// <summary>Seconds to go; below 1 when healed.</summary>
        public int pRemainingTime { get; set; }

        public Texture? pIcon { get; set; }
    }
}
