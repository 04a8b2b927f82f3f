using System.Reflection;
using System.Text.Json.Nodes;
using WildQuarters.Protocol;
using WildQuarters.Server;

namespace WildQuarters.Dev.Soak;

/// <summary>An operation of the server, or one of its functions, with the members that its request carries.</summary>
internal sealed record HostileCall(string Name, string Operation, bool Anonymous, List<(string Name, Type Type)> Members)
{
    private bool IsFunction => Operation == BackendRoute.OperationOf(typeof(FunctionRequest));

    public static IEnumerable<HostileCall> All()
    {
        foreach ((MethodInfo method, OperationAttribute mark) in MarkedMethods.With<OperationAttribute>())
        {
            Type request = method.GetParameters()[1].ParameterType;
            yield return new(request.Name, BackendRoute.OperationOf(request), mark.Anonymous, MembersOf(request));
        }

        foreach ((MethodInfo method, ServerFunctionAttribute mark) in MarkedMethods.With<ServerFunctionAttribute>())
        {
            yield return new(mark.Name, BackendRoute.OperationOf(typeof(FunctionRequest)), false,
                [.. method.GetParameters().Skip(1).Select(each => (each.Name!, each.ParameterType))]);
        }
    }

    public static List<(string Name, Type Type)> MembersOf(Type record) =>
        [.. WireJson.Options.GetTypeInfo(record).Properties.Select(each => (each.Name, each.PropertyType))];

    public string Body(JsonObject arguments) =>
        IsFunction ? WireJson.Write(new FunctionRequest(Name, arguments)) : arguments.ToJsonString();
}
