namespace ZUVoriv.ImageData;

public partial class ImageData
{
    /// <summary>What a slot holds; the two pending states live only in memory.</summary>
    public enum SlotState
    {
        FREE = 0,
        USED = 1,
        SAVE_PENDING = 2,
        DELETE_PENDING = 3,
    }
}
