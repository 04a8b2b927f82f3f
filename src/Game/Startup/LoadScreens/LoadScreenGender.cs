using System.Xml.Serialization;

namespace ZUVoriv.Startup;

/// <summary>The gender that a load-screen picture is meant for.</summary>
public sealed class LoadScreenGender
{
    [XmlAttribute] public int ID;
}
