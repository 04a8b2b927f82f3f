namespace ZUVoriv;

/// <summary>Drifts its object steadily along the object's own axes.</summary>
public class ObjectMove : Component
{
    /// <summary>The way it drifts, in its own axes.</summary>
    public Vector3 _Direction;

    /// <summary>Distance a second along that direction.</summary>
    public float _Speed;

    protected override void OnUpdate() => Transform.Translate(_Direction * (_Speed * Time.Delta));
}
