/*
 * Keeps an object's current state record and the catalogue details derived from it, and asks the
 * server to move the state on or to end a wait. SetState takes in a saved or newly received
 * record: it looks up the details, stores them and announces the change. SetNextState and
 * SpeedupState both leave the reply to the handler from AwaitState, which stores it on the
 * inventory item first and then hands it to SetState or TakeSpedUpState.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// The item's place in its catalogue item's chain of states, which only the server changes.
public partial class ZooObject
{
    /// <summary>Carries the state before and the state now.</summary>
    public event Action<ItemState?, ItemState?>? OnStateChanged;

    public ItemState? pItemState { get; set; }
    public ItemState? pNextItemState { get; set; }
    public UserItemState? pUserItemState { get; set; }
    public bool pIsItemStateRuleSetInitialized { get; set; }

    /// <summary>Takes over a saved state. An object that stands in no room has none.</summary>
    public virtual void SetState(UserItemState? currentState)
    {
        // An empty state list is turned away here too, so a first state exists below. Leaving
        // early keeps the old state fields and does not clear them.
        if (pUserItemPosition == null || currentState == null || pCatalogItem?.ItemStates is not [var first, ..])
        {
            return;
        }

        var previous = pUserItemState;
        // A name that the catalogue does not list falls back to the first state.
        pItemState = GetStateDetails(currentState.Name) ?? first;
        pNextItemState = GetStateDetails(pItemState.Endstate);
        if (currentState != previous)
        {
            // Stored before the change is announced, so that a listener calling
            // GetCurrentStateDetails already gets the new state.
            pUserItemState = currentState;
            OnStateChange(previous, currentState);
        }
    }

    public virtual ItemState? GetCurrentStateDetails() => GetStateDetails(pUserItemState?.Name);

    public virtual ItemState? GetStateDetails(string? itemStateID) =>
        pCatalogItem?.ItemStates?.Find(state => state.Name == itemStateID);

    /// <summary>The callback gets null when the server refuses.</summary>
    public virtual void SetNextState(bool speedUp, Action<SetNextItemStateResult?>? onSetNextStateEvent = null)
    {
        // Without a bought item or a list of states nothing is sent, and the callback is not
        // called either.
        if (pCatalogItem?.ItemStates != null && pItemInstance != null)
        {
            var request =
                new SetNextItemStateRequest { UserInventoryCommonID = pItemInstance.ItemInstanceId, UseSpeedUp = speedUp };
            InventoryService.SetNextItemState(request, AwaitState(pItemInstance, SetState, onSetNextStateEvent), null);
        }
    }

    public void BypassSetNextState() => SetNextState(false);

    /// <summary>Pays to end the running wait; the state itself stays.</summary>
    public virtual void SpeedupState(Action<SetNextItemStateResult?>? onSetNextStateEvent = null)
    {
        if (pCatalogItem?.ItemStates != null && pItemInstance != null)
        {
            var request = new { itemInstanceId = pItemInstance.ItemInstanceId };
            InventoryService.SpeedupState(request, AwaitState(pItemInstance, TakeSpedUpState, onSetNextStateEvent), null);
        }
    }

    protected virtual void OnStateChange(UserItemState? previousState, UserItemState currentState) =>
        RaiseStateChanged(GetStateDetails(previousState?.Name), GetStateDetails(currentState.Name));

    protected void RaiseStateChanged(ItemState? previous, ItemState? current) => OnStateChanged?.Invoke(previous, current);

    protected virtual void OnSetNextItemStateError(string errorMessage) =>
        VTDebug.LogError("SetNextItemState service call failed : " + errorMessage);

    protected virtual void OnSpeedupState()
    {
    }

    /// <summary>
    /// Goes round SetState, so pItemState and pNextItemState stay as they are and OnStateChanged is
    /// not raised; a subclass reacts in OnSpeedupState instead.
    /// </summary>
    private void TakeSpedUpState(UserItemState state)
    {
        pUserItemState = state;
        OnSpeedupState();
    }

    /// <summary>Shows the loading gear, and gives the handler that takes it away again.</summary>
    private ServiceEventHandler AwaitState(ItemInstance item, Action<UserItemState> take, Action<SetNextItemStateResult?>? done)
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        return (_, type, response, _) =>
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            var result = response as SetNextItemStateResult;
            if (type == ServiceEventType.ERROR)
            {
                OnSetNextItemStateError(response?.ToString() ?? "");
            }
            else if (result?.UserItemState is { } state)
            {
                // The handler holds the item itself, so the item gets its new state even if the
                // object was destroyed during the call.
                item.SetUserItemState(state);
            }

            // For an object destroyed while waiting, neither the state change nor the caller's
            // callback runs.
            if (this != null)
            {
                Finish(result);
            }
        };

        void Finish(SetNextItemStateResult? result)
        {
            if (result?.UserItemState is { } state)
            {
                take(state);
            }

            // Runs after the state was taken over, so the callback sees the object up to date.
            done?.Invoke(result);
        }
    }
}
