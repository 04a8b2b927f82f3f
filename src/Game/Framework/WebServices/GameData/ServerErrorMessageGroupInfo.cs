using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>A kind of transfer failure: its texts, how often it is retried and what the player is told.</summary>
public sealed class ServerErrorMessageGroupInfo
{
    [XmlElement("ErrorText")] public List<string> ErrorTexts = [];
    public LocaleString ErrorMessageText = new("");
    public int ErrorMessageID;
    public int? MaxRetries;
}
