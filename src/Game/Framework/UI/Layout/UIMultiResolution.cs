using System.Text.Json;
using WildQuarters.Platform.Devices;

namespace ZUVoriv.UI.MultiResolution;

/// <summary>When it is created, rearranges the objects below it for the device or the shape of the screen.</summary>
public sealed class UIMultiResolution : Component
{
    /// <summary>A match here wins over every aspect ratio.</summary>
    public List<DeviceConfiguration> _DeviceConfigs = [];

    public List<AspectRatioConfiguration> _AspectRatioConfig = [];

    public void UpdateUi()
    {
        if (!UpdateUiForDevice(Device.Current.Name))
        {
            UpdateUiForResolution(Screen.Width, Screen.Height);
        }
    }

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
        try
        {
            UILayout.FromJson(configuration.Text).GameObjects.ForEach(UpdateObject);
        }
        catch (JsonException error)
        {
            Log.Error($"The layout {configuration.Name} of {Name} cannot be read: {error.Message}");
        }
    }

    protected override void OnCreate() => UpdateUi();

    private void UpdateObject(UIKinetObject entry)
    {
        Transform? target = entry.Hierarchy.Length == 0 ? Transform : Transform.Find(entry.Hierarchy);
        if (target == null)
        {
            Log.Warning("Couldn't find the game object " + entry.Hierarchy + "  in the gameobject " + Name);
            return;
        }

        foreach (string json in entry.ComponentsJson)
        {
            UIComponent.FromJson(json)?.ApplyTo(target);
        }
    }
}
