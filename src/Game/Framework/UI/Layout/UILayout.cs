using System.Text.Json.Serialization;

namespace ZUVoriv.UI.MultiResolution;

/// <summary>A layout file: the settings in which the objects of a screen differ from a default layout.</summary>
public sealed class UILayout
{
    public UILayout()
    {
    }

    /// <summary>Captures a live tree. Without a default layout every setting is recorded.</summary>
    public UILayout(string layoutName, Transform uiTransform, UILayout? defaultLayout)
    {
        LayoutName = layoutName;
        DefaultLayoutReference = defaultLayout;
        Capture(uiTransform, "", defaultLayout);
    }

    public string LayoutName { get; set; } = "";

    public List<UIKinetObject> GameObjects { get; set; } = [];

    /// <summary>The layout a capture was compared with; files do not hold it.</summary>
    [JsonIgnore]
    public UILayout? DefaultLayoutReference { get; set; }

    public static UILayout FromJson(string json) => LayoutJson.Read<UILayout>(json);

    public string ToJson() => LayoutJson.Write(this);

    private void Capture(Transform transform, string hierarchy, UILayout? defaultLayout)
    {
        UIKinetObject? counterpart = defaultLayout?.GameObjects.Find(other => other.Hierarchy == hierarchy);
        var entry = new UIKinetObject(transform, hierarchy, counterpart);
        if (entry.ComponentsJson.Count > 0)
        {
            GameObjects.Add(entry);
        }

        foreach (Transform child in transform.Children)
        {
            Capture(child, hierarchy.Length == 0 ? child.Name : hierarchy + "/" + child.Name, defaultLayout);
        }
    }
}
