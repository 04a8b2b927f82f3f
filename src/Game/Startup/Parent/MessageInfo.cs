/*
 * Holds one queued message as ArrayOfMessageInfo reads it from XML, with its text, image, link and
 * audio each in a member and a non-member version.
 */
using System.Xml.Serialization;

namespace ZUVoriv;

/// <summary>A message on the web services, worded for members and for others.</summary>
public sealed class MessageInfo
{
    public int? UserMessageQueueID;
    public string? FromUserID;
    public int? MessageID;
    public int? MessageTypeID;
    public string? MessageTypeName;
    public string? MemberMessage;
    public string? NonMemberMessage;
    public string? MemberImageUrl;
    public string? NonMemberImageUrl;
    public string? MemberLinkUrl;
    public string? NonMemberLinkUrl;
    public string? MemberAudioUrl;
    public string? NonMemberAudioUrl;
    public string? Data;
    /// <summary>
    /// XmlSerializer skips this field, so a deserialized message keeps default(DateTime) here.
    /// </summary>
    [XmlIgnore] public DateTime CreateDate;
}
