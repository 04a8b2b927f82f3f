using System.Globalization;

namespace ZUVoriv;

/// <summary>A set of navigation areas, one bit for each.</summary>
public class NavAreaMask
{
    public int value;

    public NavAreaMask()
    {
    }

    public NavAreaMask(int intVal) => value = intVal;

    public static implicit operator NavAreaMask(int intVal) => new(intVal);

    public static implicit operator int(NavAreaMask mask) => mask.value;

    public override string ToString() => value.ToString(CultureInfo.InvariantCulture);
}
