using System.Xml.Serialization;

/// <summary>The gender that a load-screen picture is meant for.</summary>
public sealed class LoadScreenGender
{
    [XmlAttribute] public int ID;
}
