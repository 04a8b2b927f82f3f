namespace ZUVoriv.Core.Util;

/// <summary>Measures the text of signs that stand in the world.</summary>
public static class TextMeshUtil
{
    public static float GetWidthForCharcterSize(TextRenderer mesh, string text, float characterSize) =>
        mesh.MeasureAdvance(text) * characterSize;

    /// <summary>Steps down until the text fits; the result may lie below the minimum by less than a step.</summary>
    public static float GetBestFitCharacterSize(
        TextRenderer textMesh, float fitSize, string text, float minCharSize, float maxCharSize, float stepSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepSize);
        float size = maxCharSize;
        while (size > minCharSize && GetWidthForCharcterSize(textMesh, text, size) > fitSize)
            size -= stepSize;
        return size;
    }
}
