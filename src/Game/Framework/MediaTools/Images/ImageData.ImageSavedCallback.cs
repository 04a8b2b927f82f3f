namespace ZUVoriv.ImageData;

public partial class ImageData
{
    public delegate void OnImageSaved(bool success);

    /// <summary>Counts a batch's uploads of one type, and tells when all are answered.</summary>
    public class ImageSavedCallback
    {
        public bool AllImagesSaved = true;
        public int TotalSavingCount;
        public OnImageSaved? OnSaveCallback;
    }
}
