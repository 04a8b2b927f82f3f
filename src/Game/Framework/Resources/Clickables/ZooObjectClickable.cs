namespace ZUVoriv;

/// <summary>The zoo's clickable object, which keeps its highlight while it has no highlight material.</summary>
public class ZooObjectClickable : ObjectClickable
{
    public override void UnHighlight()
    {
        if (_HighlightMaterial != null)
        {
            base.UnHighlight();
        }
    }
}
