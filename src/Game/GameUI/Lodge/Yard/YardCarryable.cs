using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>
/// A thing the keeper picks up with a click and carries above its head; another click puts it down on the ground in
/// front of the keeper. While it is carried it bumps into nothing, though a click still finds it.
/// </summary>
public sealed class YardCarryable : Component
{
    /// <summary>How far in front of the keeper a thing put down lands.</summary>
    public float _DropDistance = 0.9f;

    public bool pCarried { get; private set; }

    /// <summary>Where the thing belongs in the yard: the keeper goes from level to level, and what it puts down stays.</summary>
    private Transform? mHome;

    public void OnActivate()
    {
        if (AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarController>() is not { } keeper)
        {
            return;
        }

        if (pCarried)
        {
            keeper.RemoveCarriedObject(false);
            return;
        }

        mHome = Transform.Parent;
        keeper.CarryObject(SceneObject, false);
        if (keeper.pCarriedObject == SceneObject)
        {
            pCarried = true;
            SetSolid(false);
        }
    }

    /// <summary>The keeper lets go: the thing comes to rest in front of it, on the ground the keeper stands on.</summary>
    public void DropObject()
    {
        pCarried = false;
        Transform keeper = Transform.Parent ?? Transform;
        Vector3 spot = keeper.Position + keeper.Forward.WithY(0) * _DropDistance;
        Transform.SetParent(mHome, keepWorldPose: true);
        Transform.Position = spot;
        Transform.Rotation = Quaternion.Euler(0, keeper.EulerAngles.Y, 0);
        SetSolid(true);
    }

    private void SetSolid(bool solid)
    {
        foreach (Collider collider in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.IsTrigger = !solid;
        }
    }
}
