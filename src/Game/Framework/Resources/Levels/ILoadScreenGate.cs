namespace ZUVoriv.Resource;

/// <summary>A component of the load screen that has a say in when the screen goes.</summary>
public interface ILoadScreenGate
{
    /// <summary>False keeps the screen up; the component then asks the resource manager again when it is ready.</summary>
    bool DestroyLoadScreen();
}
