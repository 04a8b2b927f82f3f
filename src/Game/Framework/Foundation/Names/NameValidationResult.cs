/*
 * No member is 0, so a response that lacks the verdict matches none of them.
 */
using System.Xml.Serialization;

namespace ZUVoriv.NameValidation;

/// <summary>The verdict on a name.</summary>
public enum NameValidationResult
{
    [XmlEnum("1")] Ok = 1,
    [XmlEnum("2")] Blocked = 2,
    [XmlEnum("3")] NotUnique = 3,
    [XmlEnum("4")] InvalidLength = 4,
}
