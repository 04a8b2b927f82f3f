/*
 * Adds a single entry point for camera settings to the UI base class.
 */
namespace WQZoo;
public class UICameraSettings : ZUVoriv.UI.UI
{
    public void OpenCameraSettings() { }
}
