namespace WildQuarters.Engine.Collision;

/// <summary>
/// A component that hears of a body, a mover or a walking agent passing through a trigger. Both objects are told.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(Collider other);

    /// <summary>Once a physics step while the two still overlap, from the step after they met.</summary>
    void OnTriggerStayed(Collider other)
    {
    }

    void OnTriggerLeft(Collider other)
    {
    }
}
