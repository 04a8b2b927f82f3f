/*
 * Applies a saved layout to a live tree of UI objects. An entry for the current device is looked
 * up first, and the screen's width divided by its height decides only when no device matches. The
 * chosen text is parsed into a UILayout, whose entries are located by path and whose component
 * records are then applied one at a time. With no match at either stage the objects stay as they
 * are.
 */
using System.Text.Json;
using WildQuarters.Platform.Devices;

namespace ZUVoriv.UI.MultiResolution;

/// <summary>When it is created, rearranges the objects below it for the device or the shape of the screen.</summary>
public sealed class UIMultiResolution : Component
{
    /// <summary>A match here wins over every aspect ratio.</summary>
    public List<DeviceConfiguration> _DeviceConfigs = [];

    /// <summary>
    /// Both ends of a range count as inside it and the first match in list order wins, so with
    /// ranges of 1.25 to 1.5 and 1.5 to 2 a ratio of exactly 1.5 takes the first.
    /// </summary>
    public List<AspectRatioConfiguration> _AspectRatioConfig = [];

    public void UpdateUi()
    {
        if (!UpdateUiForDevice(Device.Current.Name))
        {
            UpdateUiForResolution(Screen.Width, Screen.Height);
        }
    }

    /// <summary>
    /// True means that an entry with exactly this name exists, even if its layout then could not be
    /// read; UpdateUi goes on to the aspect ratios only on false.
    /// </summary>
    public bool UpdateUiForDevice(string deviceName)
    {
        DeviceConfiguration? match = _DeviceConfigs.Find(entry => entry._DeviceName == deviceName);
        if (match != null)
        {
            UpdateUiForConfig(match._Config);
        }

        return match != null;
    }

    public void UpdateUiForResolution(float screenWidth, float screenHeight) =>
        UpdateUiForAspectRatio(screenWidth / screenHeight);

    public void UpdateUiForAspectRatio(float aspectRatio)
    {
        if (_AspectRatioConfig.Find(entry => entry._MinAspectRatio <= aspectRatio && aspectRatio <= entry._MaxAspectRatio)
            is { } match)
        {
            UpdateUiForConfig(match._Config);
        }
    }

    public void UpdateUiForConfig(TextAsset configuration)
    {
        // Component records are parsed while the objects are being updated, so a JsonException
        // from a later record also lands here, and the objects handled before it keep their new
        // settings.
        try
        {
            UILayout.FromJson(configuration.Text).GameObjects.ForEach(UpdateObject);
        }
        catch (JsonException error)
        {
            Log.Error($"The layout {configuration.Name} of {Name} cannot be read: {error.Message}");
        }
    }

    /// <summary>Hands one record to the operation of its kind; a record of another kind is ignored.</summary>
    public void UpdateComponent(Transform transform, string compJson)
    {
        switch (UIComponent.ReadType(compJson))
        {
            case CanvasComp.CanvasCompName:
                UpdateCanvasCompConfig(transform, compJson);
                break;
            case CanvasScalerComp.CanvasScalerCompName:
                UpdateCanvasScalerConfig(transform, compJson);
                break;
            case RectTransformComp.RectTransformCompName:
                UpdateRectTransformConfig(transform, compJson);
                break;
            case TextComp.TextCompName:
                UpdateText(transform, compJson);
                break;
            case GridLayoutGroupComp.GridLayoutGroupCompName:
                UpdateGridLayoutGroup(transform, compJson);
                break;
        }
    }

    public void UpdateCanvasCompConfig(Transform transform, string compJson) =>
        LayoutJson.Read<CanvasComp>(compJson).ApplyTo(transform);

    public void UpdateCanvasScalerConfig(Transform transform, string compJson) =>
        LayoutJson.Read<CanvasScalerComp>(compJson).ApplyTo(transform);

    public void UpdateRectTransformConfig(Transform transform, string compJson) =>
        LayoutJson.Read<RectTransformComp>(compJson).ApplyTo(transform);

    public void UpdateText(Transform transform, string compJson) =>
        LayoutJson.Read<TextComp>(compJson).ApplyTo(transform);

    public void UpdateGridLayoutGroup(Transform transform, string compJson) =>
        LayoutJson.Read<GridLayoutGroupComp>(compJson).ApplyTo(transform);

    protected override void OnCreate() => UpdateUi();

    private void UpdateObject(UIKinetObject entry)
    {
        // A path such as "Panel/Title" is resolved from this object, and the empty path stands for
        // this object itself.
        Transform? target = entry.Hierarchy.Length == 0 ? Transform : Transform.Find(entry.Hierarchy);
        if (target == null)
        {
            // Only this entry is skipped; the remaining ones are still applied.
            Log.Warning("Couldn't find the game object " + entry.Hierarchy + "  in the gameobject " + Name);
            return;
        }

        foreach (string json in entry.ComponentsJson)
        {
            UpdateComponent(target, json);
        }
    }
}
