using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Nodes;

/// <summary>A value of content before it has a type: what the compiler works on and bundles store.</summary>
public abstract class Node
{
    public Source? Source { get; set; }

    /// <summary>Describes a value made by code: a primitive, a vector, a colour, a sequence or a node.</summary>
    public static Node Of(object? value) => value switch
    {
        Node node => node,
        null => new ScalarNode(null),
        string text => new ScalarNode(text),
        bool flag => new ScalarNode(flag ? "true" : "false"),
        Vector2 v => Numbers(v.X, v.Y),
        Vector3 v => Numbers(v.X, v.Y, v.Z),
        Vector4 v => Numbers(v.X, v.Y, v.Z, v.W),
        Quaternion q => Numbers(q.X, q.Y, q.Z, q.W),
        Color c => Numbers(c.R, c.G, c.B, c.A),
        IFormattable number => new ScalarNode(number.ToString(null, CultureInfo.InvariantCulture)),
        IEnumerable items => new ListNode(items.Cast<object?>().Select(Of)),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be written as content."),
    };

    /// <summary>Packs plain values for a designer field that is an array of the same type.</summary>
    public static BlobNode Pack<T>(ReadOnlySpan<T> values) where T : unmanaged => new(MemoryMarshal.AsBytes(values).ToArray());

    public string AsText() => (this as ScalarNode)?.Text ?? throw Problem("A text is expected here.");

    public double AsDouble() =>
        double.TryParse(AsText(), CultureInfo.InvariantCulture, out double number)
            ? number
            : throw Problem($"\"{AsText()}\" is no number.");

    public float AsFloat() => (float)AsDouble();

    public int AsInt() => (int)Math.Round(AsDouble());

    public bool AsBool() =>
        bool.TryParse(AsText(), out bool flag) ? flag : throw Problem("Either true or false is expected here.");

    public MapNode AsMap() =>
        this as MapNode ?? (IsNull ? new MapNode { Source = Source } : throw Problem("A map is expected here."));

    /// <summary>A single value counts as a list of one.</summary>
    public IReadOnlyList<Node> AsList() => this is ListNode list ? list.Items : IsNull ? [] : [this];

    /// <summary>Reads a vector, a colour, an enumeration or a record the way a designer field would.</summary>
    public T As<T>() => (T)new ValueReader(Links: null, Report: problem => throw problem).Read(this, typeof(T))!;

    public bool IsNull => this is ScalarNode { Text: null };

    public ContentException Problem(string message) => new(message, Source);

    private static ListNode Numbers(params float[] numbers) => new(numbers.Select(number => Of(number)));
}
