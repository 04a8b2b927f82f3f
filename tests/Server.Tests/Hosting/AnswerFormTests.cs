/*
 * Compares the text that WrittenJson makes around a value with the serializer's own text for an
 * anonymous object of the same members. Both sides use WireJson.Options, so a difference can come
 * only from the hand-written form.
 */
using System.Text;
using System.Text.Json;

namespace WildQuarters.Server.Tests;

/// <summary>An answer's object around the value is written by hand: the game must read the same text as before.</summary>
public sealed class AnswerFormTests
{
    /// <summary>
    /// Null, quotes, markup characters, an emoji, a quoted key, a date and nested objects: the
    /// values where escaping or nesting could differ.
    /// </summary>
    public static TheoryData<object?> Values() => new()
    {
        null,
        "Zoë \"Big\" <Stripe> & 🦓\n",
        new { ItemInstanceId = "A1" },
        new List<object?> { 1, "two", null, new Dictionary<string, string> { ["k\"ey"] = "é" } },
        new { When = new DateTime(2026, 3, 10, 9, 0, 5, DateTimeKind.Utc), Nested = new { Deeper = new[] { 1.5, 2 } } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EachFormIsTheTextOfItsMembersWrittenWhole(object? value)
    {
        // Each form is paired with the object it must equal, so a new form needs its own pair
        // here.
        foreach (var (form, whole) in new (AnswerForm, object?)[]
        {
            (AnswerForm.Plain, value),
            (AnswerForm.InResult, new { result = value }),
            (AnswerForm.Coded, new { responseCode = 200, responseMessage = "Success", responseData = value }),
        })
        {
            string written = JsonSerializer.Serialize(WrittenJson.InForm(form, value), WireJson.Options);
            Assert.Equal(Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(whole, WireJson.Options)), written);
        }
    }
}
