/*
 * Loads a list of descriptions from a resource asset on first use, keeps it in the current world's
 * state, and finds entries by name without regard to case.
 */
using WQZoo.Quest;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>The speeches that belong to no task.</summary>
public sealed class StoryEventsConfig : Asset
{
    private static StoryEventsConfigState Own => World.Current.Get<StoryEventsConfigState>();

    public List<Description> Descriptions = [];

    public static StoryEventsConfig pInstance => Own.Instance != null
        ? Own.Instance
        : Own.Instance = (StoryEventsConfig)ResourceManager.LoadAssetFromResources("StoryEventsConfig.asset")!;

    public Description? GetDescription(string topicName) =>
        Descriptions.Find(description => description.name.Equals(topicName, StringComparison.OrdinalIgnoreCase));
}
