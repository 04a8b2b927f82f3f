namespace WildQuarters.Engine.Collision;

/// <summary>A component that hears when a moving body and a solid collider, one of them on its object, first touch.</summary>
public interface IContactHandler
{
    void OnContact(Contact contact);
}
