using ZUVoriv.Events;

namespace ZUVoriv.Service;

/// <summary>A web-service record that hears of the user's logout from the moment it is created.</summary>
public abstract class LogoutAwareRecord : iEventListener, IDisposable
{
    protected LogoutAwareRecord() => EventManager.Listen(this);

    public virtual void OnAppFocus()
    {
    }

    public abstract void OnUserLogout();

    public virtual void Dispose()
    {
        EventManager.StopListening(this);
        GC.SuppressFinalize(this);
    }
}
