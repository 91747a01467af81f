using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Arrowfall.Engine.Sequences;

/// <summary>
/// Methods called by name (delayed calls and messages), resolved once per type and name into compiled delegates,
/// so calling them later costs no reflection.
/// </summary>
internal static class MethodCache
{
    /// <summary>A resolved method: called with the target and an optional argument.</summary>
    internal sealed class Entry(Action<object, object?> call, Type? parameterType)
    {
        public Action<object, object?> Call { get; } = call;
        public Type? ParameterType { get; } = parameterType;
    }

    private static readonly ConcurrentDictionary<(Type, string), Entry?> s_parameterless = new();
    private static readonly ConcurrentDictionary<(Type, string), Entry?> s_message = new();

    /// <summary>The parameterless instance method <paramref name="name"/> of <paramref name="type"/>, or null.</summary>
    public static Entry? Parameterless(Type type, string name) =>
        s_parameterless.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2, requireNoParameter: true));

    /// <summary>The method <paramref name="name"/> taking no or one parameter, for messages; or null.</summary>
    public static Entry? Message(Type type, string name) =>
        s_message.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2, requireNoParameter: false));

    private static Entry? Build(Type type, string name, bool requireNoParameter)
    {
        MethodInfo? method = null;
        for (Type? t = type; t is not null && method is null; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                int count = m.GetParameters().Length;
                if (m.Name != name || m.IsGenericMethodDefinition || count > (requireNoParameter ? 0 : 1)) continue;
                method = m;
                if (count == 0) break;
            }
        }
        if (method is null) return null;

        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression argument = Expression.Parameter(typeof(object), "argument");
        ParameterInfo[] parameters = method.GetParameters();
        Expression instance = Expression.Convert(target, method.DeclaringType!);
        Expression call = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(argument, parameters[0].ParameterType));
        var lambda = Expression.Lambda<Action<object, object?>>(call, target, argument);
        return new Entry(lambda.Compile(), parameters.Length == 0 ? null : parameters[0].ParameterType);
    }
}
