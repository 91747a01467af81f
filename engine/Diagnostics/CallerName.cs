using System.Diagnostics;
using System.Reflection;

namespace Arrowfall.Engine.Diagnostics;

/// <summary>Names the method that called into the engine, for log lines that say who asked.</summary>
internal static class CallerName
{
    /// <summary>
    /// "Type.Method" of the first frame on the stack that is neither marked <see cref="StackTraceHiddenAttribute"/> (on the
    /// method or its type) nor a manager's <c>Instance</c> getter; a sequence's or a lambda's frame is named after the
    /// method that wrote it.
    /// </summary>
    [StackTraceHidden]
    public static string Find()
    {
        foreach (StackFrame frame in new StackTrace(1, false).GetFrames())
        {
            MethodBase? method = frame.GetMethod();
            if (method is null || IsHidden(method)) continue;
            return Describe(method);
        }
        return "an unknown caller";
    }

    private static bool IsHidden(MethodBase method) =>
        method.Name == "get_Instance"
        || method.IsDefined(typeof(StackTraceHiddenAttribute), false)
        || method.DeclaringType?.IsDefined(typeof(StackTraceHiddenAttribute), false) == true;

    private static string Describe(MethodBase method)
    {
        Type? type = method.DeclaringType;
        string name = method.Name;
        // Compiler-made types (an iterator's state machine "<Shoot>d__4", a lambda's closure "<>c") sit inside the
        // type that wrote them, and the user's method name is the part in angle brackets.
        while (type is { DeclaringType: not null } && type.Name.StartsWith('<'))
        {
            if (name is "MoveNext" && WrittenName(type.Name) is { } iterator) name = iterator;
            type = type.DeclaringType;
        }
        if (WrittenName(name) is { } written) name = written;
        return type is null ? name : $"{GenericFree(type.Name)}.{name}";
    }

    private static string? WrittenName(string compilerName)
    {
        if (!compilerName.StartsWith('<')) return null;
        int end = compilerName.IndexOf('>');
        return end > 1 ? compilerName[1..end] : null;
    }

    private static string GenericFree(string typeName)
    {
        int tick = typeName.IndexOf('`');
        return tick < 0 ? typeName : typeName[..tick];
    }
}
