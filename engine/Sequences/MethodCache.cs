using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>
/// Methods called by name (delayed calls and messages), resolved once per type and name into invokers, so calling
/// them later looks nothing up, allocates nothing, and lets the method's own exceptions through unwrapped.
/// </summary>
internal static class MethodCache
{
    /// <summary>A resolved method: called with the target and an optional argument.</summary>
    internal sealed class Entry(MethodInvoker invoker, Type? parameterType)
    {
        public Type? ParameterType { get; } = parameterType;

        public void Call(object target, object? argument)
        {
            if (ParameterType is null) invoker.Invoke(target);
            else invoker.Invoke(target, argument);
        }
    }

    private static readonly ConcurrentDictionary<(Type, string), Entry?> s_parameterless = new();
    private static readonly ConcurrentDictionary<(Type, string), Entry?> s_message = new();

    /// <summary>The parameterless instance method <paramref name="name"/> of <paramref name="type"/>, or null.</summary>
    public static Entry? Parameterless([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        s_parameterless.TryGetValue((type, name), out Entry? known) ? known
            : s_parameterless.GetOrAdd((type, name), Build(type, name, requireNoParameter: true));

    /// <summary>The method <paramref name="name"/> taking no or one parameter, for messages; or null.</summary>
    public static Entry? Message([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name) =>
        s_message.TryGetValue((type, name), out Entry? known) ? known
            : s_message.GetOrAdd((type, name), Build(type, name, requireNoParameter: false));

    // Above Component (the engine's own base classes) only public methods are kept, and none of theirs is called by name.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Component.BaseClassesAreComponents)]
    private static Entry? Build([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name, bool requireNoParameter)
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
        ParameterInfo[] parameters = method.GetParameters();
        return new Entry(MethodInvoker.Create(method), parameters.Length == 0 ? null : parameters[0].ParameterType);
    }
}
