using System.Text;
using System.Text.Json;

namespace WildQuarters.Server.Tests;

/// <summary>
/// A batch's calls are checked for members sent twice without a document: the check must refuse exactly what a
/// document that allows no duplicates refuses, whatever the nesting, escapes and number of members.
/// </summary>
public sealed class MemberSentTwiceTests
{
    public static TheoryData<string> Sent => new(
        """{"a":1,"b":2}""",
        """{"a":1,"a":2}""",
        """{"a":1,"\u0061":2}""",
        """{"é":1,"\u00e9":2}""",
        """{"🦓":1,"\ud83e\udd93":2}""",
        """{"a":1,"A":2}""",
        """{"a":{"a":1},"b":{"a":2}}""",
        """{"a":{"b":1,"b":2}}""",
        """{"a":[{"x":1},{"x":2,"y":{"x":3}}],"b":[{"x":1,"x":1}]}""",
        """{"a":{"b":{"c":1}},"c":2,"b":3}""",
        """{"a":{"b":{"c":1}},"c":2,"a":3}""",
        """[{"a":1},{"a":1},[{"a":1,"a":2}]]""",
        """{"":1,"":2}""",
        """{"a\"b":1,"a\u0022b":2}""",
        """{"long name that is escaped \n":1,"long name that is escaped \u000a":2}""",
        Many(40, duplicate: null),
        Many(40, duplicate: 3),
        Many(40, duplicate: 39),
        Many(33, duplicate: 0),
        "{\"" + new string('n', 5000) + "\":1,\"" + new string('n', 5000) + "\":2}",
        "{\"" + new string('n', 5000) + "\":1,\"" + new string('n', 4999) + "\":2}");

    [Theory]
    [MemberData(nameof(Sent))]
    public void RefusesWhatADocumentRefuses(string json)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        bool documentRefuses;
        try
        {
            JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowDuplicateProperties = false }).Dispose();
            documentRefuses = false;
        }
        catch (JsonException)
        {
            documentRefuses = true;
        }

        // Twice, since the names compared are kept between checks.
        for (int i = 0; i < 2; i++)
        {
            var refusal = Record.Exception(() => SentJson.CheckOnceEach(bytes));
            Assert.Equal(documentRefuses, refusal != null);
            Assert.True(refusal is null or JsonException, refusal?.ToString());
        }
    }

    private static string Many(int members, int? duplicate) =>
        "{" + string.Join(',', Enumerable.Range(0, members).Select(key => $"\"k{key}\":{{\"k{key}\":1}}"))
        + (duplicate is { } again ? $",\"k{again}\":2" : "") + "}";
}
