using WQZoo.Quest;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>The speeches that belong to no task.</summary>
public sealed class StoryEventsConfig : Asset
{
    private static StoryEventsConfig? mInstance;

    public List<Description> Descriptions = [];

    public static StoryEventsConfig pInstance => mInstance != null
        ? mInstance
        : mInstance = (StoryEventsConfig)ResourceManager.LoadAssetFromResources("StoryEventsConfig.asset")!;

    public Description? GetDescription(string topicName) =>
        Descriptions.Find(description => description.name.Equals(topicName, StringComparison.OrdinalIgnoreCase));
}
