using System.Xml.Serialization;

namespace ZUVoriv.Startup;

/// <summary>One picture of the load-screen catalogue, and whom it is for.</summary>
public sealed class LoadScreen
{
    /// <summary>The picture's address.</summary>
    public string Name = "";
    [XmlElement] public List<string> Tag = [];
    [XmlElement] public List<ClickableArea> Area = [];
    public string? Partner;
    public LoadScreenGender? Gender;
    public LoadScreenAge? Age;

    public bool IsTagMatching(string tag) => tag == LoadScreenData.Tag_Any || Tag.Contains(tag);

    /// <summary>With <paramref name="matchType"/>, a picture that names no ages does not match.</summary>
    public bool IsAgeMatching(int age, bool matchType) => Age == null ? !matchType : age >= Age.Min && age <= Age.Max;

    /// <summary>With <paramref name="matchType"/>, a picture that names no gender does not match.</summary>
    public bool IsGenderMatching(int gender, bool matchType) => Gender == null ? !matchType : gender == Gender.ID;

    public ClickableArea? AreaAt(Vector2 point)
    {
        foreach (ClickableArea area in Area)
        {
            if (area.Contains(point))
            {
                return area;
            }
        }

        return null;
    }
}
