using System.Xml.Serialization;

namespace ZUVoriv.ImageData;

/// <summary>A fuller account of a picture sent in to a contest.</summary>
[XmlRoot("ImageSubmitResult")]
public class ImageSubmitResult
{
    public string? ImageURL;
    public ImageSubmitStatus ImageSubmitStatus;
    public DateTime ContestStartDate;
    public int ContestDuration;
}
