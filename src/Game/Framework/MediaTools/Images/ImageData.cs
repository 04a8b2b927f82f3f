using System.Xml.Serialization;
using ZUVoriv.Events;
using ZUVoriv.User;

namespace ZUVoriv.ImageData;

/// <summary>
/// The description of one of a player's pictures, as the server keeps it beside the PNG; its static side keeps the
/// slots of each kind of picture, their table in the player's pairs, and the file cache.
/// </summary>
[XmlRoot("ImageData")]
public partial class ImageData : iEventListener, IDisposable
{
    public const string IMAGE_TYPE_DRAWING = "Drawing";
    public const string IMAGE_TYPE_DRAWING_COLOR = "DrawingColor";
    public const string IMAGE_TYPE_PHOTO = "Photo";
    public const string IMAGE_TYPE_BILLBOARD = "Billboard";
    public const string IMAGE_TYPE_RAISEDPET = "EggColor";
    public const string IMAGE_TYPE_PHOTOBOMB = "PhotoBomb";
    public const string IMAGE_TYPE_ABCBOOK_SCREENSHOT = "ABCBook";
    public const string IMAGE_TYPE_ABCBOOK_CAMERAPHOTO = "ABCPhoto";
    public const string IMAGE_TYPE_TAZZLE = "Tazzle";
    public const string IMAGE_TYPE_TRACK = "Track";
    public const string ART_TYPE_COLORING = "Color (Coloring Book)";
    public const string ART_TYPE_PHOTOFRAME = "Photo";
    public const string ART_TYPE_CARD = "Card";
    public const string THUMBNAIL_PREFIX = "TH_";
    public const int THUMBNAIL_WIDTH = 192;
    public const string TIME_STAMP_PENDING = "(PENDING)";
    public const int PAIR_DATA_ID = 15742;
    public const char SLOT_SEPARATOR = '|';

    /// <summary>Where the picture's file is; sent empty, as the server gives the address.</summary>
    public string? ImageURL;

    public string? TemplateName;

    [XmlElement(IsNullable = true)] public string? SubType;
    [XmlElement(IsNullable = true)] public string? PhotoFrame;
    [XmlElement(IsNullable = true)] public string? PhotoFrameMask;
    [XmlElement(IsNullable = true)] public string? Border;

    [XmlElement("Decal")] public ImageDataDecal[]? Decal;

    public ImageData() => EventManager.Listen(this);

    public virtual void OnAppFocus()
    {
    }

    public virtual void OnUserLogout() => Reset();

    public virtual void Dispose()
    {
        EventManager.StopListening(this);
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes a slot record's description in the form in which it is sent: no address, and a template.</summary>
    public void CopyData(ImageData id)
    {
        CopyFields(id, this);
        ImageURL = "";
        if (string.IsNullOrEmpty(TemplateName))
            TemplateName = "T";
    }

    private static void CopyFields(ImageData from, ImageData to) =>
        (to.ImageURL, to.TemplateName, to.SubType, to.PhotoFrame, to.PhotoFrameMask, to.Border, to.Decal) =
        (from.ImageURL, from.TemplateName, from.SubType, from.PhotoFrame, from.PhotoFrameMask, from.Border, from.Decal);

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Dictionary<string, List<Action<ImageResult>>> ImageTypeOperationListenerMap { get; } = [];
        public Dictionary<string, ImageSavedCallback> ImageSavedCallbackDict { get; } = [];
        public Dictionary<string, ImageDataInstance?[]> ImageTypeDataMap { get; } = [];
        public List<string> ImageTypesSlotDataLoadPending { get; } = [];
        public PairData? PairData { get; set; }
        public bool IsPairDataLoading { get; set; }
    }
}
