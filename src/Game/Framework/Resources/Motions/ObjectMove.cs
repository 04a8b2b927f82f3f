namespace ZUVoriv;

/// <summary>Drifts its object steadily along the object's own axes.</summary>
public class ObjectMove : Component
{
    public Vector3 _Direction;
    public float _Speed;

    protected override void OnUpdate() => Transform.Translate(_Direction * (_Speed * Time.Delta));
}
