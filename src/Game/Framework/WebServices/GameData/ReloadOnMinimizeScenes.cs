using System.Xml.Serialization;

namespace ZUVoriv.Product;

/// <summary>The scenes that are loaded afresh after a long time in the background.</summary>
public sealed class ReloadOnMinimizeScenes
{
    [XmlElement] public List<string> SceneNames = [];
}
