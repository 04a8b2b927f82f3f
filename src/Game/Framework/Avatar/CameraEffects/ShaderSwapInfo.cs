namespace ZUVoriv.Avatar;

/// <summary>The shader that a part wore before it was splashed, and the one it wears splashed.</summary>
public sealed class ShaderSwapInfo
{
    public Shader? mNormal;
    public Shader? mSwapped;
}
