using System.Collections;
using HexTileMap;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>Carrying an animal to a habitat, naming it, and taking it out again.</summary>
public partial class Animal
{
    private const int LongestName = 20;

    private Dictionary<int, List<SceneObject>>? mLayerSnap;
    private Habitat? mPrevEnteredHabitat;

    /// <summary>Where it lived before the move that is being saved.</summary>
    private Habitat? mFormerHabitat;

    private bool mHasMovedIn;
    private bool mForPlaceOption;

    private bool HasName => GetItemAttribute(NameKey, "").Length > 0;

    public override bool CanPlace() => CanPlace(Transform.Position, Transform.Rotation);

    /// <summary>An animal has no footprint: only the cell under it counts.</summary>
    public virtual bool CanPlace(Vector3 position, Quaternion rotation) => FindHabitatUnderfoot() is { pIsFunctioning: true };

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
        if (pCurrentAnimalAction != AnimalAction.Wandering && GetHabitat() is { } habitat)
        {
            habitat.StopAttack();
        }

        base.PickUp();
        EnableMovement(false);
        mLayerSnap ??= Utility.GetLayerSnap(SceneObject);
        Utility.SetLayer(mLayerSnap, Layers.FromName("Proxy"));
    }

    public override void Drop()
    {
        base.Drop();
        RememberEntered(null);
        StartWandering();
        if (GetHabitat() is { } habitat)
        {
            habitat.CheckAnimalRelations(skipAttack: false);
        }

        if (mLayerSnap != null)
        {
            Utility.RestoreLayer(mLayerSnap);
            mLayerSnap = null;
        }
    }

    public override void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        base.OnDrag(newPosition, oldPosition, fingerID);
        Habitat? habitat = FindHabitatUnderfoot() is { pIsFunctioning: true } found ? found : null;
        Highlight(habitat != null);
        RememberEntered(habitat);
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
            AskForName(toPlace: true);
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
            AskForName(toPlace: false);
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

    public void OnPlaceAnimal() => base.OnPlace();

    /// <summary>Saves where the animal is, after its habitat has been moved.</summary>
    public void UpdatePositionOnHabitat()
    {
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
            UpdateComfortAfterMove();
            pZooGridManager.UnregisterEventsToZooObject(this);
            RaiseTransformToolClose();
        }
    }

    public override void OnPlacementFailed()
    {
        base.OnPlacementFailed();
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
                habitat.RemoveAnimal(this);
                CalculateComfortOf(habitat);
            }
        }

        base.OnRemoveComplete(success);
    }

    /// <summary>Drops leading words until a species' name fits the name chooser.</summary>
    private static string Shorten(string name) =>
        name.Length > LongestName && name.Split(' ', 2) is [_, var rest] ? Shorten(rest) : name;

    private void AttachToGridManager()
    {
        pZooGridManager.UnregisterEventsToZooObject(this);
        pZooGridManager.RegisterEventsToZooObject(this);
    }

    private Habitat? FindHabitatUnderfoot()
    {
        GetZooSegmentAtWorldPoint(Transform.Position, out _, out HexCell? cell, checkBuildingData: true);
        return cell?.pData is Habitat habitat && habitat != null ? habitat : null;
    }

    private void RememberEntered(Habitat? habitat)
    {
        if (habitat == mPrevEnteredHabitat)
        {
            return;
        }

        if (mPrevEnteredHabitat != null)
        {
            mPrevEnteredHabitat.OnAnimalExitOnDrag();
        }

        mPrevEnteredHabitat = habitat;
        if (habitat != null)
        {
            habitat.OnAnimalEnterOnDrag();
        }
    }

    private void PlaceOnHabitatMarker()
    {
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
        if (!habitat._Animals.Contains(this))
        {
            mFormerHabitat = GetHabitat();
            if (mFormerHabitat != null)
            {
                mFormerHabitat.RemoveAnimal(this);
            }

            pParentObject = habitat.SceneObject;
            habitat.AddAnimal(this);
            mHasMovedIn = true;
        }

        mDraggedZooSegment = habitat.pZooSegment;
        mDraggedGrid = habitat.pGrid;
        habitat.OnAnimalPlaced(this);
        base.OnPlace();
    }

    private void UpdateComfortAfterMove()
    {
        if (mFormerHabitat != null)
        {
            CalculateComfortOf(mFormerHabitat);
        }

        if (mHasMovedIn && IsPlaced && GetHabitat() is { } habitat)
        {
            CalculateComfortOf(habitat);
        }

        mFormerHabitat = null;
        mHasMovedIn = false;
    }

    private void AskForName(bool toPlace)
    {
        mForPlaceOption = toPlace;
        UINameSelection.Show(
            ZooConfig.GetTextByID("NameAnimalTitle"), Shorten(pName), "", "", true, false, null, null, OnNameAccepted,
            OnDBClosed);
    }

    private void OnNameAccepted(string name)
    {
        pName = name;
        SaveName();
        if (!mForPlaceOption)
        {
            base.OnStore();
        }
        else if (FindHabitatUnderfoot() is { } habitat)
        {
            MoveInto(habitat);
        }
    }

    private void OnDBClosed() => ShowTransformTool(pPickedUp);

    private void SaveName() => SetItemAttribute(NameKey, pName, true, null, null, false);
}
