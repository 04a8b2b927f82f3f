/*
 * Moves an animal between habitats by drag and drop, and in and out of storage. PickUp, OnDrag and
 * Drop drive the AnimalMove helper while the animal is in hand; OnPlace then checks the habitat,
 * its room and the animal's name before MoveInto changes the parent and both habitats' lists. From
 * there base.OnPlace takes over, and OnPlacementComplete or OnPlacementFailed handles the outcome.
 * Placing and storing both wait for a name.
 */
using System.Collections;
using HexTileMap;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Carrying an animal to a habitat, naming it, and taking it out again.</summary>
public partial class Animal
{
    private AnimalMove? mMove;

    private AnimalMove Move => mMove ??= new AnimalMove(this);

    private bool HasName => GetItemAttribute(NameKey, "").Length > 0;

    public override bool CanPlace() => CanPlace(Transform.Position, Transform.Rotation);

    /// <summary>An animal has no footprint: only the cell under it counts.</summary>
    public virtual bool CanPlace(Vector3 position, Quaternion rotation) => FindHabitatUnderfoot() is { pIsFunctioning: true };

    /// <summary>
    /// A patient may be stored even where the base class refuses.
    /// </summary>
    public override bool CanStore() => base.CanStore() || IsHospitalized();

    public override void UpdateTransformTool()
    {
        if (mUITransformTool != null)
        {
            mUITransformTool.SetButtonVisibility(true, false, true, true);
            mUITransformTool.SetButtonDisabled(!CanPlace(), false, !CanStore(), false);
        }
    }

    public override void PickUp()
    {
        // Picking up an animal that merely wanders leaves any attack in its habitat running.
        if (pCurrentAnimalAction != AnimalAction.Wandering && GetHabitat() is { } habitat)
        {
            habitat.StopAttack();
        }

        base.PickUp();
        EnableMovement(false);
        Move.Lift();
    }

    public override void Drop()
    {
        base.Drop();
        Move.Enter(null);
        StartWandering();
        if (GetHabitat() is { } habitat)
        {
            habitat.CheckAnimalRelations(skipAttack: false);
        }

        Move.Land();
    }

    public override void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        base.OnDrag(newPosition, oldPosition, fingerID);
        // A habitat that is not functioning counts as none, so it is neither highlighted nor
        // entered, just as CanPlace refuses it.
        Habitat? habitat = FindHabitatUnderfoot() is { pIsFunctioning: true } found ? found : null;
        Highlight(habitat != null);
        Move.Enter(habitat);
    }

    public override void OnDragEnd(Vector2 position, int fingerID)
    {
        base.OnDragEnd(position, fingerID);
        PlaceOnHabitatMarker();
    }

    public override void OnPlace()
    {
        if (FindHabitatUnderfoot() is not { pIsFunctioning: true } habitat)
        {
            return;
        }

        // An animal already listed here needs no further room. For a newcomer, capacity 10 with 8
        // occupied leaves 2: a required space of 2 fits, 3 brings up the dialog.
        if (!habitat._Animals.Contains(this) && habitat.pCapacity - habitat.pOccupiedSpace < pRequiredSpace)
        {
            UIUtil.DisplayGenericDB(
                GenericDialog, ZooConfig.GetTextByID("HabitatSizeInsufficient"),
                ZooConfig.GetTextByID("HabitatSizeInsufficientTitle"), null, "DoNothing");
            ShowTransformTool(true);
        }
        else if (HasName)
        {
            MoveInto(habitat);
        }
        else
        {
            Move.AskForName(toPlace: true);
        }
    }

    public override void OnStore()
    {
        if (HasName)
        {
            base.OnStore();
        }
        else
        {
            Move.AskForName(toPlace: false);
        }
    }

    /// <summary>Stores an animal that need not be the selected object.</summary>
    public void MoveToStorage()
    {
        if (GetHabitat() is { } habitat)
        {
            habitat.StopAttack();
        }

        AttachToGridManager();
        OnStore();
    }

    /// <summary>
    /// Goes straight to the base class, past the checks for habitat, room and name in OnPlace.
    /// </summary>
    public void OnPlaceAnimal() => base.OnPlace();

    /// <summary>Saves where the animal is, after its habitat has been moved.</summary>
    public void UpdatePositionOnHabitat()
    {
        // As in MoveInto, the dragged segment and grid are set before base.OnPlace runs.
        mDraggedZooSegment = GetZooSegmentAtWorldPoint(Transform.Position, out mDraggedGrid, out _, checkBuildingData: true);
        AttachToGridManager();
        ClearUnselected();
        base.OnPlace();
    }

    public override void SetInitialAttributes()
    {
        SaveName();
        base.SetInitialAttributes();

        // Fresh from the store, it had no item to read when it was set up.
        LoadRecords();
    }

    public override void OnPlacementComplete(bool success)
    {
        base.OnPlacementComplete(success);
        if (success)
        {
            Move.UpdateComfort();
            pZooGridManager.UnregisterEventsToZooObject(this);
            RaiseTransformToolClose();
        }
    }

    public override void OnPlacementFailed()
    {
        base.OnPlacementFailed();
        // Without a saved position this was the first placement, so the animal is taken off the
        // list that MoveInto put it on. One that had a position stays listed in its habitat.
        if (pUserItemPosition == null && GetHabitat() is { } habitat)
        {
            habitat.RemoveAnimal(this);
        }
    }

    public override void OnRemoveComplete(bool success)
    {
        if (success)
        {
            RemoveRewardBubbles();
            if (GetHabitat() is { } habitat)
            {
                // The animal leaves the list before comfort is summed again, so those that stay no
                // longer count it as company.
                habitat.RemoveAnimal(this);
                CalculateComfortOf(habitat);
            }
        }

        base.OnRemoveComplete(success);
    }

    private void AttachToGridManager()
    {
        // Unregistering first keeps an animal that is already attached from being registered
        // twice.
        pZooGridManager.UnregisterEventsToZooObject(this);
        pZooGridManager.RegisterEventsToZooObject(this);
    }

    internal Habitat? FindHabitatUnderfoot()
    {
        GetZooSegmentAtWorldPoint(Transform.Position, out _, out HexCell? cell, checkBuildingData: true);
        // Cells can hold other things than habitats; those, and a missing cell, give null.
        return cell?.pData is Habitat habitat && habitat != null ? habitat : null;
    }

    private void PlaceOnHabitatMarker()
    {
        // Without a habitat or a marker the animal stays where it is, yet the buttons are still
        // refreshed.
        if (FindHabitatUnderfoot() is { } habitat
            && habitat.GetArrivalMarker(habitat.GetClosestAvailableArrivalMarkerIndex(Transform.Position)) is { } marker)
        {
            Transform.Position = marker.Position;
            Transform.Rotation = marker.Rotation;
            StraightenDragMarker();
        }

        StartRoutine(UpdateTransformToolLater());
    }

    private IEnumerator UpdateTransformToolLater()
    {
        yield return Wait.EndOfFrame;
        UpdateTransformTool();
    }

    internal void MoveInto(Habitat habitat)
    {
        // Within the same habitat only the position changes, so neither list is touched.
        if (!habitat._Animals.Contains(this))
        {
            // Read before pParentObject changes, because GetHabitat looks the habitat up through
            // it.
            Habitat? former = GetHabitat();
            if (former != null)
            {
                former.RemoveAnimal(this);
            }

            pParentObject = habitat.SceneObject;
            habitat.AddAnimal(this);
            Move.MovedIn(former);
        }

        mDraggedZooSegment = habitat.pZooSegment;
        mDraggedGrid = habitat.pGrid;
        habitat.OnAnimalPlaced(this);
        base.OnPlace();
    }

    /// <summary>Stores the animal once it has a name.</summary>
    internal void StoreNamed() => base.OnStore();

    internal void SaveName() => SetItemAttribute(NameKey, pName, true, null, null, false);
}
