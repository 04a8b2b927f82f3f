/*
 * Drives the floating tool's buttons, the tint that tells a good place from a bad one, and the
 * marker on a carried object. PickUp and Drop switch the tool and the marker on and off, and the
 * tool calls back into OnPlace, OnRotate, OnStore and CloseTransformTool. The marker is loaded
 * when first needed and then kept in ZooObjectState, so the objects of one world pass it on by
 * changing its parent.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace WQZoo;

// What the player sees around a carried object: the floating tool, the tint and the marker on the ground.
public partial class ZooObject
{
    private static ZooObjectState Own => World.Current.Get<ZooObjectState>();

    /// <summary>The tints of a place where the object may, and may not, be put.</summary>
    public Material? _ValidPositionMaterial;
    public Material? _InvalidPositionMaterial;

    protected UIZooObjectTransformTool? mUITransformTool;

    /// <summary>One for the whole zoo, handed to whichever object is carried.</summary>

    private Material? mDefaultHighlightMaterial;
    /// <summary>
    /// Null while no placement tint is chosen, so the next call of Highlight applies one whichever
    /// value it gets.
    /// </summary>
    private bool? mIsValidPosition;

    [Designer]
    public bool pShowDragMarker { get; set; }

    public virtual void ShowTransformTool(bool show)
    {
        if (mUITransformTool == null)
        {
            return;
        }

        mUITransformTool.pVisible = show;
        if (show)
        {
            UpdateTransformTool();
            mUITransformTool.Show(Transform.Position, OnPlace, OnRotate, OnStore, CloseTransformTool);
        }
    }

    public virtual void UpdateTransformTool()
    {
        if (mUITransformTool != null)
        {
            mUITransformTool.SetButtonDisabled(!CanPlace(), false, !CanStore(), false);
            mUITransformTool.SetButtonVisibility(true, true, true, true);
        }
    }

    public virtual void CloseTransformTool()
    {
        // Listeners run while pPickedUp is still true, because Drop clears it only afterwards.
        RaiseTransformToolClose();
        Drop();
        RestoreHiddenScreens();
    }

    public void RaiseTransformToolClose() => OnTransformToolClose?.Invoke(this);

    public void Highlight(bool validPosition)
    {
        if (validPosition != mIsValidPosition)
        {
            SetHighlight(validPosition ? _ValidPositionMaterial : _InvalidPositionMaterial);
            // Must come after SetHighlight, which goes through UnHighlight and sets this field to
            // null. Set earlier, the value would be lost and a repeated call would apply the same
            // tint again.
            mIsValidPosition = validPosition;
        }
    }

    public void SetHighlight(Material? material)
    {
        UnHighlight();
        if (material != null && pObjectClickable != null)
        {
            pObjectClickable._HighlightMaterial = material;
            pObjectClickable.Highlight();
        }
    }

    public void UnHighlight()
    {
        mIsValidPosition = null;
        if (pObjectClickable != null)
        {
            pObjectClickable.UnHighlight();
            // Puts back the material found in OnCreate, so that a later highlight does not show
            // the placement tint.
            pObjectClickable._HighlightMaterial = mDefaultHighlightMaterial;
        }
    }

    protected static void StraightenDragMarker()
    {
        if (Own.mDragMarker != null)
        {
            Own.mDragMarker.Transform.Rotation = Quaternion.Identity;
        }
    }

    private void RestoreHiddenScreens()
    {
        if (mUITransformTool != null)
        {
            mUITransformTool.ResetUIs();
        }
    }

    private void ShowDragMarker()
    {
        if (!pShowDragMarker)
        {
            return;
        }

        if (Own.mDragMarker == null)
        {
            LoadDragMarker();
            return;
        }

        Own.mDragMarker.SetActive(true);
        Own.mDragMarker.Transform.SetParent(Transform);
        Own.mDragMarker.Transform.SetPose(Transform.Position, Quaternion.Identity);
        // The marker is now a child, so colliders it may have join mColliders, which
        // FirstGroundHit skips when it looks for the ground.
        CacheColliders();
    }

    private void HideDragMarker()
    {
        // Another object may have taken the marker since, and then it must stay visible there.
        if (Own.mDragMarker != null && Own.mDragMarker.Transform.Parent == Transform)
        {
            Own.mDragMarker.SetActive(false);
            Own.mDragMarker.Transform.SetParent(null);
            CacheColliders();
        }
    }

    private void LoadDragMarker() => ResourceManager.LoadAssetFromBundle(
        GameConfig.GetKeyData("DragMarkerAsset"), OnDragMarkerLoaded, typeof(SceneObject));

    private void OnDragMarkerLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? asset, object? userData)
    {
        // The load may end after the object was dropped or destroyed, and then no marker is
        // wanted.
        if (loadEvent == ResourceLoadEvent.COMPLETE && asset is SceneObject template && this != null && pPickedUp)
        {
            // A second load can finish after another one has already made the marker; the existing
            // one is used again.
            Own.mDragMarker = Own.mDragMarker != null ? Own.mDragMarker : Instantiate(template);
            ShowDragMarker();
        }
    }
}
