namespace WildQuarters.Engine.Nodes;

/// <summary>The raw bytes of an array of plain values, such as vertices or samples.</summary>
public sealed class BlobNode(byte[] bytes) : Node
{
    public byte[] Bytes { get; } = bytes;
}
