namespace ZUVoriv.Core.Util;

public static partial class Util
{
    private const int PACKED_YEAR_MASK = (1 << 19) - 1;
    private const int PACKED_MONTH_SHIFT = 23;
    private const int PACKED_DAY_SHIFT = 27;

    /// <summary>Packs a date without its time; the second half of a month comes out negative.</summary>
    public static int DateToInt(DateTime inDate) =>
        inDate.Year | inDate.Month << PACKED_MONTH_SHIFT | inDate.Day << PACKED_DAY_SHIFT;

    public static DateTime IntToDate(int inDateInt) =>
        new(inDateInt & PACKED_YEAR_MASK, inDateInt >> PACKED_MONTH_SHIFT & 0xF, inDateInt >>> PACKED_DAY_SHIFT);

    /// <summary>Rounds to some decimals first, so that 2.9999 can count as 3.</summary>
    public static int FloorToInt(float val, int digits) => (int)Math.Floor(Math.Round(val, digits));

    public static int WrapNumber(int numberToWrap, int maxAllowed) => (numberToWrap % maxAllowed + maxAllowed) % maxAllowed;

    public static float WrapNumber(float numberToWrap, float maxAllowed) => (numberToWrap % maxAllowed + maxAllowed) % maxAllowed;

    public static Vector3 ClosestPointOnLine(Vector3 v1, Vector3 v2, Vector3 point)
    {
        Vector3 segment = v2 - v1;
        float squaredLength = segment.LengthSquared();
        return squaredLength == 0 ? v1 : v1 + segment * Math.Clamp(Vector3.Dot(point - v1, segment) / squaredLength, 0, 1);
    }
}
