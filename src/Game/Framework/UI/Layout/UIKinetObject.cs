namespace ZUVoriv.UI.MultiResolution;

/// <summary>One object of a layout file.</summary>
public sealed class UIKinetObject
{
    public UIKinetObject()
    {
    }

    /// <summary>Records the components that differ from those of the object's counterpart in the default layout.</summary>
    public UIKinetObject(Transform trans, string hierarchy, UIKinetObject? defaultLayoutObj)
    {
        Name = trans.Name;
        Hierarchy = hierarchy;
        foreach (UIComponent record in trans.SceneObject.Components.Select(UIComponent.Capture).OfType<UIComponent>())
        {
            if (defaultLayoutObj?.FindRecord(record.Type) is not { } standard || !record.IsSameAs(standard))
            {
                ComponentsJson.Add(LayoutJson.Write(record));
            }
        }
    }

    public string Name { get; set; } = "";

    /// <summary>The path from the layout's root, which is itself empty.</summary>
    public string Hierarchy { get; set; } = "";

    /// <summary>Each is a JSON text of its own, because the kinds of record differ.</summary>
    public List<string> ComponentsJson { get; set; } = [];

    private UIComponent? FindRecord(string type) => ComponentsJson
        .TakeWhile(json => json.Length > 0)
        .Select(UIComponent.FromJson)
        .FirstOrDefault(record => record?.Type == type);
}
