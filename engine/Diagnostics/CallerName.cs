using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Arrowfall.Engine.Diagnostics;

/// <summary>Names the method that called into the engine, for log lines that say who asked.</summary>
internal static class CallerName
{
    /// <summary>
    /// "Type.Method" of the first frame on the stack that is neither marked <see cref="StackTraceHiddenAttribute"/> (on the
    /// method or its type) nor a manager's <c>Instance</c> getter; a sequence's or a lambda's frame is named after the
    /// method that wrote it. Where a frame's method is not known by reflection (ahead-of-time compiled code), it is named
    /// from its diagnostic names, and only the <c>Instance</c> getters are passed over.
    /// </summary>
    [StackTraceHidden]
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A frame whose method metadata is gone is named from DiagnosticMethodInfo instead.")]
    public static string Find()
    {
        foreach (StackFrame frame in new StackTrace(1, false).GetFrames())
        {
            if (frame.GetMethod() is { } method)
            {
                if (!IsHidden(method)) return Describe(method.DeclaringType, method.Name);
            }
            else if (DiagnosticMethodInfo.Create(frame) is { } info && info.Name != InstanceGetter)
            {
                return Describe(info.DeclaringTypeName, info.Name);
            }
        }
        return "an unknown caller";
    }

    private const string InstanceGetter = "get_Instance";

    private static bool IsHidden(MethodBase method) =>
        method.Name == InstanceGetter
        || method.IsDefined(typeof(StackTraceHiddenAttribute), false)
        || method.DeclaringType?.IsDefined(typeof(StackTraceHiddenAttribute), false) == true;

    private static string Describe(Type? type, string name)
    {
        var nesting = new List<string>();
        for (Type? t = type; t is not null; t = t.DeclaringType) nesting.Insert(0, t.Name);
        return Describe(nesting, name);
    }

    /// <summary>Names a frame from its type's full name ("Space.Outer+&lt;Shoot&gt;d__4", generic arguments in brackets).</summary>
    internal static string Describe(string? typeName, string name)
    {
        if (string.IsNullOrEmpty(typeName)) return WrittenName(name) ?? name;
        int arguments = typeName.IndexOf('[');
        string plain = arguments < 0 ? typeName : typeName[..arguments];
        string[] nesting = plain.Split('+');
        nesting[0] = nesting[0][(nesting[0].LastIndexOf('.') + 1)..];
        return Describe(nesting, name);
    }

    /// <summary>
    /// Compiler-made types (an iterator's state machine "&lt;Shoot&gt;d__4", a lambda's closure "&lt;&gt;c") sit inside the
    /// type that wrote them, and the user's method name is the part in angle brackets.
    /// </summary>
    private static string Describe(IList<string> nesting, string name)
    {
        int last = nesting.Count - 1;
        while (last > 0 && nesting[last].StartsWith('<'))
        {
            if (name is "MoveNext" && WrittenName(nesting[last]) is { } iterator) name = iterator;
            last--;
        }
        if (WrittenName(name) is { } written) name = written;
        return last < 0 ? name : $"{GenericFree(nesting[last])}.{name}";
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
