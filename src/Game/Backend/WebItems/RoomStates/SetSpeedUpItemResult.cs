/*
 * Reports what a speed-up consumed. Status starts as Error, so an answer without "STA" does not
 * read as a success.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Room;

/// <summary>What shortening a state used up.</summary>
public sealed class SetSpeedUpItemResult
{
    [XmlElement("CIID")] public int CommonInventoryID;
    [XmlElement("AMT")] public int Amount;
    [XmlElement("USES")] public bool Uses;
    [XmlElement("S")] public bool Success;
    [XmlElement("STA")] public SetSpeedUpItemStatus Status = SetSpeedUpItemStatus.Error;
}
