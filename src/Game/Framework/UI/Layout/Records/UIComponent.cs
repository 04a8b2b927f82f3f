using System.Text.Json.Serialization;

namespace ZUVoriv.UI.MultiResolution;

/// <summary>The settings of one component, as a layout file holds them.</summary>
public abstract record UIComponent([property: JsonPropertyOrder(-1)] string Type)
{
    /// <summary>None for a kind that layouts do not cover.</summary>
    public static UIComponent? FromJson(string json) => ReadType(json) switch
    {
        CanvasComp.CanvasCompName => LayoutJson.Read<CanvasComp>(json),
        CanvasScalerComp.CanvasScalerCompName => LayoutJson.Read<CanvasScalerComp>(json),
        RectTransformComp.RectTransformCompName => LayoutJson.Read<RectTransformComp>(json),
        TextComp.TextCompName => LayoutJson.Read<TextComp>(json),
        GridLayoutGroupComp.GridLayoutGroupCompName => LayoutJson.Read<GridLayoutGroupComp>(json),
        _ => null,
    };

    /// <summary>None for a component that layouts do not cover.</summary>
    public static UIComponent? Capture(Component component) => component switch
    {
        Canvas canvas => CanvasComp.Of(canvas),
        CanvasScaler scaler => CanvasScalerComp.Of(scaler),
        RectTransform rect => RectTransformComp.Of(rect),
        Label label => TextComp.Of(label),
        GridLayout grid => GridLayoutGroupComp.Of(grid),
        _ => null,
    };

    /// <summary>The record's kind, from its "Type" member.</summary>
    public static string? ReadType(string json) => LayoutJson.Read<Header>(json).Type;

    public abstract void ApplyTo(Transform target);

    /// <summary>The record of a live component of this kind; the base reads nothing.</summary>
    public virtual UIComponent ReadComponentData(Component component) => this;

    /// <summary>Equal, allowing for rounding in vectors and rotations.</summary>
    public virtual bool IsSameAs(UIComponent other) => Equals(other);

    protected T? FindOn<T>(Transform target)
        where T : Component
    {
        T? component = target.GetComponent<T>();
        if (component == null)
        {
            Log.Warning($"A layout sets the {Type} of {target.SceneObject.Path}, which has none.");
        }

        return component;
    }

    private sealed record Header(string? Type);
}
