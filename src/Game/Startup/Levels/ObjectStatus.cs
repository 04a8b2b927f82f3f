namespace ZUVoriv.Startup;

/// <summary>Says whether its object has finished its own setup, for a level that waits for it.</summary>
public class ObjectStatus : VTKinetBehaviour
{
    public virtual bool pIsReady { get; set; }
}
