/*
 * Controls the zoomed view of an animal; pIsZooming is false at all times, even after
 * EnterZoomView.
 */
namespace WQZoo;

public class UIAnimalZoomHud : ZUVoriv.UI.UI
{
    public static UIAnimalZoomHud? pInstance { get; set; }
    public static bool pIsZooming => false;
    public void ExitZoomView() { }
    public void SetCameraOnAttack() { }
    public void Hide() { }
    public void EnterZoomView(Animal animal, AnimalConfig? config) { }
}
