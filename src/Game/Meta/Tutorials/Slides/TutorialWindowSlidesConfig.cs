using ZUVoriv.Locale;
using ZUVoriv.Resource;

namespace WQZoo;

/// <summary>The slide shows that explain the game, by topic.</summary>
public sealed class TutorialWindowSlidesConfig : Asset
{
    private static TutorialWindowSlidesConfigState Own => World.Current.Get<TutorialWindowSlidesConfigState>();

    public List<Topic> Topics = [];

    public static TutorialWindowSlidesConfig? pInstance => Own.Instance != null
        ? Own.Instance
        : Own.Instance = ResourceManager.LoadAssetFromResources("TutorialWindowSlidesConfig.asset") as TutorialWindowSlidesConfig;

    public Topic? GetTopic(string topicName) => Topics.Find(topic => topic.Name == topicName);

    /// <summary>One slide show.</summary>
    public sealed class Topic
    {
        /// <summary>Also the key under which the player's data says that it has been played.</summary>
        public string Name = "";

        public LocaleString Header = new();
        public List<Slide> Slides = [];
    }

    /// <summary>One page of a slide show.</summary>
    public sealed class Slide
    {
        public LocaleString Text = new();

        /// <summary>The address of the picture.</summary>
        public string Image = "";

        /// <summary>The address of the speaker's portrait, and of the model too where the window has a place for one.</summary>
        public string NPC = "";

        /// <summary>What the speaker's model plays.</summary>
        public string Animation = "";

        public SceneObject? AnimationPrefab;
    }
}
