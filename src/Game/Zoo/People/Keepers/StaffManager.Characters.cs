/*
 * Turns keepers' data into characters in the zoo and takes them out again. DeployStaff loads the
 * model and, once it has arrived, hands the new character to a callback: StartWandering for
 * strollers, StartWork for keepers on a shift. Because loading takes time, the callback must not
 * count on the state that held when the load was asked for.
 */
using System.Collections;
using ZUVoriv.Resource;

namespace WQZoo.Staff;

// The keepers as they are seen in the zoo.
public sealed partial class StaffManager
{
    private IEnumerator DeployIdleStaffs()
    {
        while (true)
        {
            var indoors = mStaffList.FindAll(keeper => !keeper.pIsWandering);
            // Free hired keepers go first, and those still on offer fill in when there are none.
            // Hired keepers at work or at rest match neither search.
            if ((indoors.Find(IsFree) ?? indoors.Find(keeper => keeper is not HiredStaffData)) is { } stroller)
            {
                DeployStaff(stroller, character => character.StartWandering(stroller));
            }

            yield return Wait.Seconds(m_StaffSpawnInterval.GetRandomFloat());
        }
    }

    private void DeployStaff(StaffData keeper, Action<Staff> setOff) => ResourceManager.LoadAssetFromBundle(
        keeper.pCatalogItem.AssetName,
        (_, loadEvent, _, loaded, _) =>
        {
            // The manager may have been destroyed while the asset loaded.
            if (this != null && loadEvent == ResourceLoadEvent.COMPLETE && loaded is SceneObject template)
            {
                var character = Instantiate(template, Transform).GetComponent<Staff>()!;
                ApplyColorModifiers(character, keeper.pCatalogItem);
                setOff(character);
            }
        },
        typeof(SceneObject));

    private void StartWork(Staff character, HiredStaffData keeper)
    {
        if (keeper.pStaffState != StaffState.Active)
        {
            // The shift was ended while the character loaded.
            Destroy(character.SceneObject);
            return;
        }

        // The character is listed and its events are hooked up before Initialize starts the wait
        // for the end of the shift.
        mActiveStaffList.Add(character);
        character.OnClicked += OnStaffClicked;
        character.OnScheduledTimeOver += OnScheduleTimeOver;
        character.Initialize(keeper);
    }

    private void CallbackStaff(HiredStaffData keeper)
    {
        // Finds nothing if the character is still loading; StartWork then drops it on arrival,
        // provided the shift is no longer active.
        if (mActiveStaffList.Find(character => character.pStaffData == keeper) is { } character)
        {
            character.OnClicked -= OnStaffClicked;
            // Must come before Destroy, since it hands in the coins that the character still
            // holds.
            character.Callback();
            mActiveStaffList.Remove(character);
            Destroy(character.SceneObject);
        }
    }

    private void ApplyColorModifiers(Staff character, CatalogItem kind)
    {
        var choices = kind.GetAttribute<Dictionary<string, string>>(m_StaffConfig._ColorSetAttributeKey, []);
        foreach (var set in character._RendererSets)
        {
            // A renderer set with index 1 takes _ColorSets[1], and that set's _CustomDataKey finds
            // the colour id among the item's choices. If any link is missing, the renderer keeps
            // the colour it has.
            if (m_StaffConfig._ColorSets.ElementAtOrDefault(set._ColorSetIndex) is { } colors
                && choices.TryGetValue(colors._CustomDataKey, out string? colorId)
                && m_StaffConfig.TryGetColor(set._ColorSetIndex, colorId, out var color))
            {
                set.AssignColor(color);
            }
        }
    }
}
