using System.Text;

namespace WildQuarters.Engine;

/// <summary>A text file of the content.</summary>
public sealed class TextAsset : Asset
{
    public string Text = "";

    public byte[] Bytes => Encoding.UTF8.GetBytes(Text);

    public override string ToString() => Text;
}
