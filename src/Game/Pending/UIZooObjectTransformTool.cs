/*
 * Offers buttons for placing, turning, storing and closing at a world position, each with its own
 * callback. Visibility and disabling are set apart from each other, with the flags in the same
 * order.
 */
namespace WQZoo;
public class UIZooObjectTransformTool : ZUVoriv.UI.UI
{
    public void Show(Vector3 worldPosition, Action onPlace, Action onRotate, Action onStore, Action onClose) { }
    /// <summary>
    /// Flags go by position: (true, false, false, true) asks for place and remove alone.
    /// </summary>
    public void SetButtonVisibility(bool place, bool rotate, bool store, bool remove) { }
    public void SetButtonDisabled(bool place, bool rotate, bool store, bool remove) { }
    public void HideUIs() { }
    public void ResetUIs() { }
    public void ShowTransformToolProgress(Vector3 worldPosition, Action<ZUVoriv.UI.UIWidget> callback) { }
    public void StopTransformToolProgress() { }
}
