using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildQuarters.Server;

/// <summary>
/// One entry of the function table: binds the caller's arguments before the call takes the database's turn, then runs
/// the method in the turn and shapes its answer.
/// </summary>
internal sealed class ServerFunction(MethodInfo method, ServerFunctionAttribute mark)
{
    /// <summary>Entries that a list or map argument may have, so that no call is given more work than a game sends.</summary>
    public const int MaxEntries = 1000;

    private const int SuccessCode = 200;
    private const string CallerMember = "playFabId";

    private readonly Argument[] mArguments = [.. method.GetParameters().Skip(1).Select(Argument.Of)];

    public bool DevOnly => mark.DevOnly;

    /// <summary>Reads the arguments now; what cannot be read is refused when the work runs, as the function's answer.</summary>
    public Func<Call, FunctionAnswer> Read(JsonNode? parameters, Action<object?>? readFurther = null)
    {
        try
        {
            (string? caller, object?[] arguments) = Bind(parameters);
            foreach (object? argument in arguments)
            {
                readFurther?.Invoke(argument);
            }

            return call => Run(call, caller, arguments);
        }
        catch (Refusal refusal)
        {
            return _ => Answer(refusal);
        }
    }

    private FunctionAnswer Run(Call call, string? caller, object?[] arguments)
    {
        try
        {
            object? value = call.Db.Attempt(() =>
            {
                if (caller != null)
                {
                    call.RequireSelf(caller);
                }

                return method.Run([call, .. arguments]);
            });
            return new FunctionAnswer { Result = WireJson.ToNode(Shape(value)) };
        }
        catch (Refusal refusal)
        {
            return Answer(refusal);
        }
    }

    private FunctionAnswer Answer(Refusal refusal)
    {
        var coded = new { responseCode = refusal.Code, responseMessage = refusal.Message };
        return mark.Form == AnswerForm.Coded
            ? new FunctionAnswer { Result = WireJson.ToNode(coded) }
            : new FunctionAnswer { ScriptError = refusal.Message, Logs = [new FunctionLogLine("Error", refusal.Message)] };
    }

    private object? Shape(object? value) => mark.Form switch
    {
        AnswerForm.InResult => new { result = value },
        AnswerForm.Coded => new { responseCode = SuccessCode, responseMessage = "Success", responseData = value },
        _ => value,
    };

    private (string? Caller, object?[] Arguments) Bind(JsonNode? parameters)
    {
        Refusal.Unless(parameters is null or JsonObject, "The parameters must be an object.");
        var members = parameters?.AsObject() ?? [];
        string? caller = Member(members, CallerMember)?.ToString();
        return (caller, [.. mArguments.Select(argument => argument.Read(Member(members, argument.Parameter.Name!)))]);
    }

    private static JsonNode? Member(JsonObject members, string name) =>
        members.FirstOrDefault(member => member.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    private sealed record Argument(ParameterInfo Parameter, bool Optional)
    {
        public static Argument Of(ParameterInfo parameter) => new(parameter,
            parameter.HasDefaultValue || new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable);

        public object? Read(JsonNode? sent)
        {
            try
            {
                CheckWrittenOut(sent);
                object? value = sent == null ? null : WireJson.Read(sent, Parameter.ParameterType, RequestJson.Options);
                Refusal.Unless(value != null || Optional, $"\"{Parameter.Name}\" is missing.", Refusal.MissingParameter);
                Refusal.Unless(!HasGaps(value), $"\"{Parameter.Name}\" has an empty entry.");
                Refusal.Unless(
                    value is not System.Collections.ICollection { Count: > MaxEntries },
                    $"\"{Parameter.Name}\" has more than {MaxEntries} entries.");
                return value ?? (Parameter.HasDefaultValue ? Parameter.DefaultValue : null);
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException)
            {
                throw new Refusal($"\"{Parameter.Name}\" is malformed.");
            }
        }

        /// <summary>JSON written out inside a text gets the checks that the request's own JSON had on arrival.</summary>
        private void CheckWrittenOut(JsonNode? sent)
        {
            bool writtenOut = Parameter.ParameterType != typeof(string) && sent?.GetValueKind() == JsonValueKind.String
                && sent.ToString().AsSpan().TrimStart() is ['{' or '[', ..];
            if (writtenOut && !SentJson.IsSound(sent!.ToString()))
            {
                throw new JsonException("The text holds no sound JSON.");
            }
        }

        private static bool HasGaps(object? value) => value switch
        {
            System.Collections.IDictionary map => map.Values.Cast<object?>().Contains(null),
            System.Collections.IList list => list.Contains(null),
            _ => false,
        };
    }
}
