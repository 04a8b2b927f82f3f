namespace WQZoo.WorldWatch;

/// <summary>How much of its size a pin keeps so that it stays within the globe's outline as the camera sees it.</summary>
public static class PinFit
{
    /// <summary>
    /// 1 for a pin well inside the outline, less towards the rim, so that its edge never passes it, and 0 for one past
    /// the rim or round the back, whose spot on the globe the camera cannot see.
    /// </summary>
    public static float Scale(Vector3 pin, float pinRadius, Vector3 centre, float globeRadius, Vector3 eye)
    {
        Vector3 toCentre = centre - eye;
        float distance = toCentre.Length();
        if (distance <= globeRadius)
        {
            return 1;
        }

        Vector3 up = Vector3.Normalize(pin - centre);
        if (Vector3.Dot(up, -toCentre / distance) <= globeRadius / distance)
        {
            return 0;
        }

        Vector3 toPin = pin - eye;
        float room = MathF.Asin(globeRadius / distance) - Angle(toPin, toCentre);
        return room <= 0 ? 0 : Maths.Clamp(MathF.Tan(room) * toPin.Length() / pinRadius, 0, 1);
    }

    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Maths.Clamp(Vector3.Dot(a, b) / (a.Length() * b.Length()), -1, 1));
}
