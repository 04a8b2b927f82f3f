/*
 * Typed access to the row that the reader stands on now, so values must be taken before it moves
 * on. Text and Int ask the reader directly, while Time goes through Get, which converts by what is
 * stored.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace WildQuarters.Server;

/// <summary>The row that a query is at.</summary>
public readonly struct Row(SqliteDataReader reader)
{
    public string Text(int column) => reader.GetString(column);

    public int Int(int column) => reader.GetInt32(column);

    public DateTime Time(int column) => Get<DateTime>(column);

    /// <summary>Reads back whatever a statement's hole can store. NULL gives the type's default.</summary>
    public T Get<T>(int column)
    {
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        // The first match wins, so JSON must follow the DateTime and Guid cases. A stored 3 read
        // as int? reaches ChangeType, which needs the unwrapped type.
        return reader.GetValue(column) switch
        {
            DBNull => default!,
            T same => same,
            long number when type.IsEnum => (T)Enum.ToObject(type, number),
            string text when type == typeof(DateTime) =>
                (T)(object)DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            string text when type == typeof(Guid) => (T)(object)Guid.Parse(text),
            string json => WireJson.Read<T>(json)!,
            var number => (T)Convert.ChangeType(number, type, CultureInfo.InvariantCulture),
        };
    }
}
