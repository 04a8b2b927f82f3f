namespace ZUVoriv.UI;

// A screen that goes on top of all others, dimming them and taking their input while it shows.
public partial class UI
{
    private static readonly Color DimmingBlocker = new(0, 0, 0, 0.5f);

    /// <summary>Raises the screen above all others, over a blocker that dims them and takes their input.</summary>
    public virtual void SetExclusive() => SetExclusive(DimmingBlocker);

    /// <summary>The image on a screen's own object is reserved for the blocker.</summary>
    public void SetExclusive(Color color)
    {
        Image? blocker = GetComponent<Image>();
        if (blocker == null)
        {
            blocker = SceneObject.AddComponent<Image>();
        }

        blocker.Sprite = null;
        blocker.Color = color;
        blocker.CatchesPointer = true;
        if (UIManager.pInstance != null)
        {
            UIManager.pInstance.AddToExclusiveListOnTop(this);
        }
    }

    /// <summary>Keeps the screen exclusive while it shows, and lets the others have their input back once it hides.</summary>
    public void ExclusiveWhile(bool visible)
    {
        if (visible)
        {
            SetExclusive();
        }
        else
        {
            RemoveExclusive();
        }
    }

    public void RemoveExclusive()
    {
        Image? blocker = GetComponent<Image>();
        if (blocker != null)
        {
            DestroyNow(blocker);
        }

        if (UIManager.pInstance != null)
        {
            UIManager.pInstance.RemoveFromExclusiveList(this);
        }
        else
        {
            // The list outlives its managers: a screen that closes between two levels must not stay on top for good.
            UIManager.TakeOffExclusiveList(this);
        }
    }
}
