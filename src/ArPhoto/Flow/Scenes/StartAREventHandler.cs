namespace ZERezedAD;

/// <summary>The button that starts the round on the floor being aimed at.</summary>
public sealed class StartAREventHandler : Component, IClickTarget
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (GameManager.Singleton.ARState is { } scan)
        {
            scan.OnStartAR();
        }

        GameEventManager.Singleton.OnStartButton();
    }
}
