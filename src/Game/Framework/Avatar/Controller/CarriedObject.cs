namespace ZUVoriv.Avatar;

/// <summary>What the keeper carries: the thing itself, or a copy made for carrying.</summary>
public sealed class CarriedObject
{
    public SceneObject? _CarriedObject;
    public bool _IsDuplicated;

    public CarriedObject(SceneObject carried, bool duplicate)
    {
        _CarriedObject = duplicate ? EngineObject.Instantiate(carried) : carried;
        _IsDuplicated = duplicate;
    }

    /// <summary>A copy is destroyed; the thing itself is told to drop unless it must go.</summary>
    public void Delete(bool force)
    {
        if (_CarriedObject == null)
        {
            return;
        }

        if (_IsDuplicated || force)
        {
            EngineObject.Destroy(_CarriedObject);
        }
        else
        {
            _CarriedObject.SendMessage("DropObject");
        }

        _CarriedObject = null;
    }
}
