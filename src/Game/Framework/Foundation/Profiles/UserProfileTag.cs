/*
 * Maps the tag block of the profile XML: who it belongs to, its date and product group, and the
 * single tags inside it.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Profile;

/// <summary>The tags on a player's profile.</summary>
[XmlRoot("UPT")]
public class UserProfileTag
{
    [XmlElement("Date")]
    public DateTime CreateDate;

    [XmlElement("PGID")]
    public int ProductGroupID;

    [XmlElement("User")]
    public Guid UserID;

    [XmlElement("ID")]
    public int UserProfileTagID;

    [XmlElement("ProfileTag")]
    public ProfileTag[]? ProfileTags;
}
