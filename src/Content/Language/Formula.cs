/*
 * Evaluates a formula by recursive descent over a queue of tokens. Evaluate splits the text and
 * starts ReadOperation at the weakest operators; that method calls itself for stronger ones until
 * ReadValue takes a single value, bracket or function call. Values are worked out as they are
 * read, with no tree in between, so both sides of an operator and all arguments of a function are
 * evaluated. Each method takes exactly its own tokens from the shared queue, and the next relies
 * on that.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace WildQuarters.Content;

/// <summary>Works out what follows an "=": a name, or arithmetic and comparisons over names.</summary>
internal sealed partial class Formula
{
    /// <summary>
    /// Weakest first; the index is the strength passed to ReadOperation. In "1 + 2 * 3" the "+"
    /// asks the stronger level for its right side, gets 6 and gives 7.
    /// </summary>
    private static readonly string[][] mOperatorsByStrength =
        [["or"], ["and"], ["==", "!=", "<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> mTokens;
    private readonly Scope mScope;
    private readonly Node mPlace;

    private Formula(string text, Scope scope, Node place) =>
        (mTokens, mScope, mPlace) = (new(Token().Matches(text).Select(match => match.Value)), scope, place);

    public static Node Evaluate(string text, Scope scope, Node place)
    {
        var formula = new Formula(text, scope, place);
        Node value = formula.ReadOperation(0);
        // Tokens left over mean that the text was not one whole formula: "1 2" reads 1 and stops
        // at 2.
        return formula.mTokens.Count == 0 ? value : throw place.Problem($"\"{text}\" cannot be worked out.");
    }

    /// <summary>Null, false, 0 and anything empty count as no.</summary>
    public static bool IsYes(Node value) =>
        value is not (ScalarNode { Text: null or "" or "false" or "0" } or ListNode { Items.Count: 0 } or MapNode { Count: 0 });

    /// <summary>
    /// The order of alternatives counts. Dotted names and decimals stay whole, "&lt;=" is tried
    /// before a lone "&lt;", and the final \S turns any stray character into a token, so that it
    /// causes a problem instead of being skipped.
    /// </summary>
    [GeneratedRegex(@"[\w.]+|'[^']*'|[=!<>]=|\S")]
    private static partial Regex Token();

    private Node ReadOperation(int strength)
    {
        if (strength == mOperatorsByStrength.Length)
        {
            return ReadValue();
        }

        Node left = ReadOperation(strength + 1);
        // The loop groups from the left: "10 - 4 - 3" is 6 - 3, thus 3. Calling this method again
        // at the same strength for the right side would give 9.
        while (mTokens.TryPeek(out string? sign) && mOperatorsByStrength[strength].Contains(sign))
        {
            left = Apply(mTokens.Dequeue(), left, ReadOperation(strength + 1));
        }

        return left;
    }

    /// <summary>
    /// "or" and "and" return one of their operands, not true or false, so "title or 'None'"
    /// supplies a default. Equality compares text, not numbers: "1" and "1.0" differ. The last
    /// comparison there flips the outcome for "!=".
    /// </summary>
    private Node Apply(string sign, Node left, Node right) => sign switch
    {
        "or" => IsYes(left) ? left : right,
        "and" => IsYes(left) ? right : left,
        "==" or "!=" => Result((left as ScalarNode)?.Text == (right as ScalarNode)?.Text == (sign == "==")),
        "<" => Result(left.AsDouble() < right.AsDouble()),
        "<=" => Result(left.AsDouble() <= right.AsDouble()),
        ">" => Result(left.AsDouble() > right.AsDouble()),
        ">=" => Result(left.AsDouble() >= right.AsDouble()),
        "+" => Number(left.AsDouble() + right.AsDouble()),
        "-" => Number(left.AsDouble() - right.AsDouble()),
        "*" => Number(left.AsDouble() * right.AsDouble()),
        "/" => Number(left.AsDouble() / right.AsDouble()),
        _ => Number(left.AsDouble() % right.AsDouble()),
    };

    private Node ReadValue()
    {
        // A minus here belongs to the next value alone, so it binds tighter than any operator
        // between two values. The test for "(" must follow the one for digits and precede the name
        // lookup, because Accept takes the bracket as it tests.
        string token = mTokens.TryDequeue(out string? next) ? next : throw mPlace.Problem("The formula ends too soon.");
        return token switch
        {
            "-" => Number(-ReadValue().AsDouble()),
            "(" => ReadArguments()[0],
            ['\'', .. var text, '\''] => new ScalarNode(text, isQuoted: true).At(mPlace.Source),
            _ when char.IsDigit(token[0]) => Result(token),
            _ when Accept("(") => Call(token, ReadArguments()),
            _ => mScope.Find(token) ?? throw mPlace.Problem($"There is no parameter {token}."),
        };
    }

    /// <summary>A semicolon serves as a comma, which YAML does not allow between brackets.</summary>
    private List<Node> ReadArguments()
    {
        // The opening bracket is already taken. At least one value is read, so empty brackets are
        // a problem.
        List<Node> arguments = [ReadOperation(0)];
        while (Accept(",") || Accept(";"))
        {
            arguments.Add(ReadOperation(0));
        }

        return Accept(")") ? arguments : throw mPlace.Problem("A \")\" is missing.");
    }

    /// <summary>
    /// Takes the token only if it matches; otherwise the queue stays as it was for the next test.
    /// </summary>
    private bool Accept(string token) => mTokens.TryPeek(out string? next) && next == token && mTokens.TryDequeue(out _);

    /// <summary>
    /// Both the name and the number of arguments must fit, and what fits nowhere ends in the last
    /// case. That includes "at" with an empty list, which has no entry to give. Angles are in
    /// degrees, and SinPi keeps round ones exact: sin(180) is 0. Halves round away from zero, so
    /// 2.5 gives 3 and -2.5 gives -3.
    /// </summary>
    private Node Call(string function, List<Node> arguments) => (function, arguments) switch
    {
        ("if", [var test, var yes, var no]) => IsYes(test) ? yes : no,
        ("not", [var test]) => Result(!IsYes(test)),
        ("lower", [var text]) => Result(text.AsText().ToLowerInvariant()),
        ("count", [var list]) => Number(list.AsList().Count),
        ("at", [ListNode { Items.Count: > 0 } list, var place]) => list.Items[(int)Maths.Repeat(place.AsInt(), list.Items.Count)],
        ("min", _) => Number(arguments.Min(each => each.AsDouble())),
        ("max", _) => Number(arguments.Max(each => each.AsDouble())),
        ("round", [var x]) => Number(Math.Round(x.AsDouble(), MidpointRounding.AwayFromZero)),
        ("floor", [var x]) => Number(Math.Floor(x.AsDouble())),
        ("pow", [var x, var power]) => Number(Math.Pow(x.AsDouble(), power.AsDouble())),
        ("sin", [var degrees]) => Number(double.SinPi(degrees.AsDouble() / 180)),
        ("cos", [var degrees]) => Number(double.CosPi(degrees.AsDouble() / 180)),
        _ => throw mPlace.Problem($"There is no function {function} of {arguments.Count} values."),
    };

    /// <summary>Adding zero turns a negative zero into a plain one.</summary>
    private Node Number(double value) => Result((Math.Round(value, 6) + 0.0).ToString("0.######", CultureInfo.InvariantCulture));

    private Node Result(object value) => Node.Of(value).At(mPlace.Source);
}
