namespace WildQuarters.Engine.Collision;

/// <summary>A component that hears of a body passing through a trigger. Both objects are told.</summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(Collider other);

    void OnTriggerLeft(Collider other)
    {
    }
}
