/*
 * Plays configured story events through a StoryEvent component and records each finished speech in
 * mHeard through the callback given to Show. Show only accepts or refuses at once; the callbacks
 * come during Settle, in the order in which the events were asked for.
 */
using WildQuarters.Game.Tests.Backend;
using WQZoo;
using WQZoo.Quest;

namespace WildQuarters.Game.Tests.Meta;

/// <summary>Named speeches that the zoo plays one at a time and remembers once heard.</summary>
public sealed class StoryEventTests : BackendTest
{
    private const string Player = """
        Story:
          components:
            StoryEvent: { m_UIQuest: $Quest }
          children:
            Quest:
              rect: {}
              components:
                UIQuest:
                  _Visible: false
                  m_DialogueView: $View
                  m_TxtDialogueTitle: $View
                  m_TxtDialogueMessage: $View
                  m_BtnPreviousDialogue: $View
                  m_BtnNextDialogue: $View
                  m_BtnContinue: $View
              children:
                View: { rect: {}, components: { NonDrawableGraphic: {}, UIButton: {} } }
        """;

    private readonly List<string> mHeard = [];

    [Fact]
    public void AnEventAskedForWhileAnotherIsSavedComesNextAndEachIsPlayedOnceUnlessAskedAgain()
    {
        // Show refuses a name without a description, as it does "Nowhere" below, so both events
        // are registered before the first call.
        foreach (string name in new[] { "Parade", "Hatching" })
        {
            StoryEventsConfig.pInstance.Descriptions.Add(new Description { name = name });
        }

        var story = EngineObject.Instantiate(LoadContent(Player).Get<SceneObject>("Story")!).GetComponent<StoryEvent>()!;
        Step(2);

        Assert.True(story.Show("Parade", Hear("parade heard"), true));
        Assert.True(story.Show("Hatching", Hear("hatching heard"), true));
        Assert.False(story.Show("Nowhere", Hear("nowhere heard"), false));
        // Both events are accepted by now but neither has finished, so the second request really
        // does arrive while the first is under way.
        Assert.Empty(mHeard);

        Settle();
        Assert.Equal(["parade heard", "hatching heard"], mHeard);
        Assert.True(story.IsEventTriggered("Parade") && story.IsEventTriggered("Hatching"));

        // With true as the last argument an event already triggered is refused; with false it
        // plays again.
        Assert.False(story.Show("Parade", Hear("parade again"), true));
        Assert.True(story.Show("Parade", Hear("parade on purpose"), false));
        Settle();
        Assert.Equal(["parade heard", "hatching heard", "parade on purpose"], mHeard);
        // The replay adds no second "Parade": the saved list holds each name once, in the order
        // first heard.
        Assert.Equal("[\"Parade\",\"Hatching\"]", ZUVoriv.PlayFabServices.PlayerInfo.GetUserData("TriggeredStoryEvents"));
    }

    private Action Hear(string what) => () => mHeard.Add(what);
}
