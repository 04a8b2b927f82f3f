using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Reads the members of an account record that a game sent, refusing values that are mistyped or too long.</summary>
internal sealed class FamilyRecord(XElement element)
{
    /// <summary>Longer than any name, address, password or device identity that a game sends.</summary>
    private const int LongestText = 1024;

    public XElement Element => element;

    public string Text(string name) => Optional(name) ?? "";

    public string? Optional(string name)
    {
        XElement? member = element.Element(name);
        if (member == null || IsNil(member))
        {
            return null;
        }

        Refusal.Unless(!member.HasElements && member.Value.Length <= LongestText, $"{name} makes no sense.");
        return member.Value;
    }

    public bool? Bool(string name) => Parse(name, text => XmlConvert.ToBoolean(text.Trim()));

    public int? Int(string name) => Parse(name, text => XmlConvert.ToInt32(text.Trim()));

    public DateTime? Date(string name) => Parse(
        name, text => DateTime.Parse(text.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));

    public Guid? Guid(string name) => Parse(name, text => System.Guid.Parse(text.Trim(), CultureInfo.InvariantCulture));

    public IEnumerable<FamilyRecord> List(string name) => element.Elements(name).Select(member => new FamilyRecord(member));

    public FamilyRecord? Member(string name) => element.Element(name) is { } member && !IsNil(member) ? new(member) : null;

    /// <summary>Both flags of a user policy that the player agreed to.</summary>
    public bool AcceptsPolicy() =>
        Member("UserPolicy") is { } policy && policy.Bool("TermsAndConditions") == true && policy.Bool("PrivacyPolicy") == true;

    private static bool IsNil(XElement member) =>
        member.Attributes().Any(attribute => attribute.Name.LocalName == "nil" && attribute.Value == "true");

    private T? Parse<T>(string name, Func<string, T> parse) where T : struct
    {
        if (Optional(name) is not { } text)
        {
            return null;
        }

        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new Refusal($"{name} makes no sense.");
        }
    }
}
