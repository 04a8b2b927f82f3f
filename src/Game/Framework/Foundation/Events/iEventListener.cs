namespace ZUVoriv.Events;

/// <summary>Holds user data that must be forgotten at logout.</summary>
public interface iEventListener
{
    void OnAppFocus();

    void OnUserLogout();
}
