/*
 * Takes a hospital to show, with a message object that may be null.
 */
namespace WQZoo;

public class UIHospital : ZUVoriv.UI.UI
{
    public void Show(Hospital hospital, SceneObject? messageObject) { }

    public void RefreshUI() { }
}
