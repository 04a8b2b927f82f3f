/*
 * Rebuilds the list each time the page becomes visible, from the configured topics that have an
 * entry in the player's data. Each list widget is named after its topic, and a click passes that
 * name to the slide window, which plays the topic again.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The profile's page that lists the slide shows seen so far, and plays them again.</summary>
public sealed class UIProfileTutorials : UI
{
    public UIMenu _TutorialList = null!;
    public UITutorialWindow _TutorialWindow = null!;
    public SceneObject _EmptyTutListMessage = null!;

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (!newVisibleInHierarchy || TutorialWindowSlidesConfig.pInstance == null)
        {
            return;
        }

        _TutorialList.ClearChildren();
        var topics = TutorialWindowSlidesConfig.pInstance.Topics;
        // Any stored value puts a topic on the list, while IsTutorialPlayed accepts only "1".
        foreach (var topic in topics.Where(each => PlayerInfo.GetUserData(each.Name) != null))
        {
            _TutorialList.AddWidget(topic.Name).pText = topic.Header.GetLocalizedString();
        }

        // The message stands in for an empty list.
        _EmptyTutListMessage.SetActive(_TutorialList.pChildWidgets.Count == 0);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.pParentUI == _TutorialList)
        {
            _TutorialWindow.ShowTutorial(widget.Name);
        }
    }
}
