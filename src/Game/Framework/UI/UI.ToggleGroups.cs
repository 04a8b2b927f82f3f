/*
 * Keeps the screen's toggle buttons in sets by group name and answers for a group as a whole.
 * Buttons are registered and unregistered by name, and the queries work on a cleaned copy from
 * GetToggleGroup. Registering does not uncheck anything; that takes a call to
 * UncheckOtherToggleButtonsInGroup.
 */
namespace ZUVoriv.UI;

// Toggle buttons of a screen that share a group name, of which one at a time is checked.
public partial class UI
{
    private readonly Dictionary<string, HashSet<UIToggleButton>> mToggleButtonGroups = [];

    public void RegisterToggleButtonInGroup(string groupName, UIToggleButton toggleButton)
    {
        // Creates the group with its first button. Registering a button twice has no effect, as
        // the group is a set.
        mToggleButtonGroups.TryAdd(groupName, []);
        mToggleButtonGroups[groupName].Add(toggleButton);
    }

    public void UnregisterToggleButtonInGroup(string groupName, UIToggleButton toggleButton)
    {
        if (mToggleButtonGroups.TryGetValue(groupName, out HashSet<UIToggleButton>? group))
        {
            group.Remove(toggleButton);
        }
        else
        {
            VTDebug.LogWarning("Toggle Button group name not found: " + groupName);
        }
    }

    /// <summary>
    /// Passing null unchecks the whole group, and an unknown name does nothing.
    /// </summary>
    public void UncheckOtherToggleButtonsInGroup(string groupName, UIToggleButton? otherThan)
    {
        foreach (UIToggleButton member in GetToggleGroup(groupName).Where(member => member != otherThan))
        {
            member.pChecked = false;
        }
    }

    public UIToggleButton? GetCheckedToggleButtonInGroup(string groupName) =>
        GetToggleGroup(groupName).FirstOrDefault(member => member.pChecked);

    /// <summary>A copy, because a member's listeners may change the group.</summary>
    private UIToggleButton[] GetToggleGroup(string groupName)
    {
        if (!mToggleButtonGroups.TryGetValue(groupName, out HashSet<UIToggleButton>? group))
        {
            return [];
        }

        // Drops buttons that were destroyed without being unregistered.
        group.RemoveWhere(member => member == null);
        return [.. group];
    }
}
