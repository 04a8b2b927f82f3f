namespace WildQuarters.Engine.Collision;

/// <summary>A component beside a <see cref="CharacterMover"/> that hears of every collider that a move touched.</summary>
public interface IMoverHitHandler
{
    void OnMoverHit(MoverHit hit);
}
