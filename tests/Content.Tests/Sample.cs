/*
 * Gives content something to fill in: BundleTests has a level set Note to an asset and Other to
 * another object's Transform, then reads both.
 */
namespace WildQuarters.Content.Tests;

/// <summary>A component with one designer field of each sort.</summary>
public sealed class Sample : Component
{
    public string Text = null!;
    public float Number;
    public Vector3 Offset;
    public Color Tint;
    public DayOfWeek Day;
    public Curve Curve = null!;
    public Transform? Other;
    public TextAsset? Note;
    public List<Row> Rows = null!;

    public sealed class Row
    {
        public int Count;
        public SceneObject? Target;
    }
}
