using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildQuarters.Server;

/// <summary>One entry of the function table: binds the caller's arguments, runs the method and shapes its answer.</summary>
internal sealed class ServerFunction(MethodInfo method, ServerFunctionAttribute mark)
{
    private const int SuccessCode = 200;
    private const string CallerMember = "playFabId";

    private readonly Argument[] mArguments = [.. method.GetParameters().Skip(1).Select(Argument.Of)];

    public bool DevOnly => mark.DevOnly;

    public FunctionAnswer Run(Call call, JsonNode? parameters)
    {
        try
        {
            object? value = call.Db.Attempt(() => method.Run(Bind(call, parameters)));
            return new FunctionAnswer { Result = WireJson.ToNode(Shape(value)) };
        }
        catch (Refusal refusal)
        {
            var coded = new { responseCode = refusal.Code, responseMessage = refusal.Message };
            return mark.Form == AnswerForm.Coded
                ? new FunctionAnswer { Result = WireJson.ToNode(coded) }
                : new FunctionAnswer { ScriptError = refusal.Message, Logs = [new FunctionLogLine("Error", refusal.Message)] };
        }
    }

    private object? Shape(object? value) => mark.Form switch
    {
        AnswerForm.InResult => new { result = value },
        AnswerForm.Coded => new { responseCode = SuccessCode, responseMessage = "Success", responseData = value },
        _ => value,
    };

    private object?[] Bind(Call call, JsonNode? parameters)
    {
        Refusal.Unless(parameters is null or JsonObject, "The parameters must be an object.");
        var members = parameters?.AsObject() ?? [];
        if (Member(members, CallerMember) is { } caller)
        {
            call.RequireSelf(caller.ToString());
        }

        return [call, .. mArguments.Select(argument => argument.Read(Member(members, argument.Parameter.Name!)))];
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
                object? value = sent == null ? null : WireJson.Read(sent, Parameter.ParameterType, RequestJson.Options);
                Refusal.Unless(value != null || Optional, $"\"{Parameter.Name}\" is missing.", Refusal.MissingParameter);
                Refusal.Unless(!HasGaps(value), $"\"{Parameter.Name}\" has an empty entry.");
                return value ?? (Parameter.HasDefaultValue ? Parameter.DefaultValue : null);
            }
            catch (JsonException)
            {
                throw new Refusal($"\"{Parameter.Name}\" is malformed.");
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
