using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using WildQuarters.App;
using WildQuarters.Driver;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Dev.Driving;

/// <summary>Follows a path such as Levels.Active.Name or $Lion.Animal.GetLevel() into the running game.</summary>
internal sealed partial class Inspector(string path)
{
    private const BindingFlags Any =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ILookup<string, Type> mTypes = Installation.GameAssemblies.Prepend(typeof(World).Assembly)
        .SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsNested).ToLookup(type => type.Name);

    private readonly List<Match> mSteps = PathStep().Matches(path).ToList();

    public static string Describe(object? value) => value switch
    {
        _ when !EngineObject.IsAlive(value) => "null",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => string.Join(", ", items.Cast<object?>().Select(Describe)),
        _ => $"{value}",
    };

    /// <summary>Null if anything on the way is.</summary>
    public object? Read() => Walk(mSteps.Count);

    /// <summary>
    /// What stops the path from resolving against the game's types, without playing; null when nothing does. Past an
    /// object whose type is not known until it is read, the path is taken on trust.
    /// </summary>
    public string? Problem()
    {
        try
        {
            (Type? type, int used) = DeclaredStart();
            foreach (Match step in mSteps.Skip(used))
            {
                type = type is null || type == typeof(object) ? null : DeclaredFollow(type, step);
            }

            return null;
        }
        catch (JourneyException problem)
        {
            return problem.Message;
        }
    }

    public void Write(string text)
    {
        object holder = Walk(mSteps.Count - 1) ?? throw new JourneyException($"Nothing holds {path}.");
        MemberInfo member = MemberOf(holder, mSteps[^1]);
        (member as FieldInfo)?.SetValue(InstanceFor(holder, member), Convert(text, ((FieldInfo)member).FieldType));
        (member as PropertyInfo)?.SetValue(InstanceFor(holder, member), Convert(text, ((PropertyInfo)member).PropertyType));
    }

    [GeneratedRegex(@"(?<name>[^.(\[\]]+)(\((?<arguments>[^)]*)\))?|\[(?<key>[^\]]*)\]")]
    private static partial Regex PathStep();

    private static object? Convert(string text, Type type) => text is ['&', .. var inner] ? new Inspector(inner).Read()
        : type == typeof(object) ? text
        : new ValueReader(null, problem => throw problem).Read(
            text == "null" ? Node.Of(null) : type != typeof(string) && text.Contains(';') ? Node.Of(text.Split(';')) : Node.Of(text), type);

    private static object? Follow(object holder, Match step)
    {
        if (step.Groups["key"] is { Success: true, Value: var key })
        {
            return holder is IDictionary map
                ? map[Convert(key, map.GetType().GenericTypeArguments[0])!]
                : ((IEnumerable)holder).Cast<object?>().ElementAtOrDefault(int.Parse(key, CultureInfo.InvariantCulture));
        }

        // A component answers to its own type's name and to those of the types it derives from.
        if ((holder as SceneObject)?.Components.FirstOrDefault(each => IsNamed(each.GetType(), step.Value)) is { } component)
        {
            return component;
        }

        MemberInfo member = MemberOf(holder, step);
        object? instance = InstanceFor(holder, member);
        return instance is null && !IsStatic(member) ? null : member switch
        {
            FieldInfo field => field.GetValue(instance),
            PropertyInfo property => property.GetValue(instance),
            _ => Call((MethodInfo)member, instance, ArgumentsOf(step)),
        };
    }

    private static bool IsNamed(Type? type, string name) => type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    private static object? Call(MethodInfo method, object? instance, string[] arguments) => method.Invoke(
        instance,
        [.. method.GetParameters()
            .Select((each, i) => i < arguments.Length ? Convert(arguments[i], each.ParameterType) : each.DefaultValue)]);

    private static string[] ArgumentsOf(Match step) =>
        step.Groups["arguments"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static MemberInfo MemberOf(object holder, Match step) => FindMember(holder as Type ?? holder.GetType(), step)
        ?? throw new JourneyException($"{(holder as Type ?? holder.GetType()).Name} has no {step.Value}.");

    private static MemberInfo? FindMember(Type declared, Match step)
    {
        int given = ArgumentsOf(step).Length;
        IEnumerable<Type> lineage = declared.IsInterface ? declared.GetInterfaces().Prepend(declared) : Ancestry(declared);
        return lineage.SelectMany(type => type.GetMember(step.Groups["name"].Value, Any)).FirstOrDefault(Suits);

        static IEnumerable<Type> Ancestry(Type type)
        {
            for (Type? each = type; each is not null; each = each.BaseType)
            {
                yield return each;
            }
        }

        bool Suits(MemberInfo member) => member is not MethodInfo method
            || (!method.IsGenericMethod && method.GetParameters() is var all && all.Length >= given
                && all.Skip(given).All(each => each.IsOptional));
    }

    private static bool IsStatic(MemberInfo member) =>
        member is FieldInfo { IsStatic: true } or PropertyInfo { GetMethod.IsStatic: true } or MethodInfo { IsStatic: true };

    /// <summary>A component's type stands for the first such component.</summary>
    private static object? InstanceFor(object holder, MemberInfo member) => IsStatic(member) ? null
        : holder is Type type ? SceneObject.FindComponents<Component>().FirstOrDefault(type.IsInstanceOfType)
        : holder;

    private object? Walk(int stepCount)
    {
        (object? value, int used) = Start();
        return mSteps.Take(stepCount).Skip(used).Aggregate(value, (holder, step) => holder is null ? null : Follow(holder, step));
    }

    private static Type? DeclaredFollow(Type type, Match step)
    {
        if (step.Groups["key"].Success)
        {
            return ElementOf(type);
        }

        // An object's component is named by its type alone, so a name that several types share says no more.
        if (type.IsAssignableTo(typeof(SceneObject)) && mTypes[step.Value].ToList() is [_, ..] components)
        {
            return components is [var component] ? component : null;
        }

        return FindMember(type, step) switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            MethodInfo method => method.ReturnType,
            null when KindsOf(type).Any(kind => FindMember(kind, step) is not null) => null,
            _ => throw new JourneyException($"{type.Name} has no {step.Value}."),
        };
    }

    /// <summary>A value declared as a base type may hold a kind that has the member.</summary>
    private static IEnumerable<Type> KindsOf(Type type) =>
        mTypes.SelectMany(kinds => kinds).Where(kind => kind != type && kind.IsAssignableTo(type));

    /// <summary>What an index into such a value gives: a map's value, a list's item; null when it cannot be told.</summary>
    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GetInterfaces().Append(type).FirstOrDefault(each => each.IsGenericType
            && each.GetGenericTypeDefinition() == typeof(IDictionary<,>)) is { } map ? map.GenericTypeArguments[1]
        : type.GetInterfaces().Append(type).FirstOrDefault(each => each.IsGenericType
            && each.GetGenericTypeDefinition() == typeof(IEnumerable<>))?.GenericTypeArguments[0];

    /// <summary>As <see cref="Start"/>, but an object named by the path is known only as a scene object.</summary>
    private (Type? Type, int StepsUsed) DeclaredStart()
    {
        if (mSteps[0].Value is ['$', ..])
        {
            return (typeof(SceneObject), 1);
        }

        (object? start, int used) = Start();
        return ((Type)start!, used);
    }

    /// <summary>The path begins with an object, or with a type under as much of its namespace as is needed.</summary>
    private (object? Value, int StepsUsed) Start()
    {
        if (mSteps[0].Value is ['$', .. var name])
        {
            return (new Target(name).Candidates().FirstOrDefault(), 1);
        }

        for (int used = 1; used <= mSteps.Count; used++)
        {
            string suffix = $".{string.Join('.', mSteps.Take(used))}";
            if (mTypes[mSteps[used - 1].Value].FirstOrDefault(
                type => $".{type.FullName}".EndsWith(suffix, StringComparison.Ordinal)) is { } found)
            {
                return (found, used);
            }
        }

        throw new JourneyException($"{path} begins with no known type.");
    }
}
