using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Arrowfall.Engine.Diagnostics;

/// <summary>Names the method that called into the engine, for log lines that say who asked.</summary>
internal static class CallerName
{
    /// <summary>
    /// "Type.Method" of the first frame on the stack outside <paramref name="lookup"/> that is neither marked
    /// <see cref="StackTraceHiddenAttribute"/> (on the method or its type) nor a manager's <c>Instance</c> getter; a
    /// sequence's or a lambda's frame is named after the method that wrote it. Where a frame's method is not known by
    /// reflection (ahead-of-time compiled code keeps it only for components), the marks cannot be read, so the frame is
    /// named from its diagnostic names and property getters are passed over instead: those are the <c>Instance</c>
    /// getters and the like that lead into the lookup.
    /// </summary>
    [StackTraceHidden]
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A frame whose method metadata is gone is named from DiagnosticMethodInfo instead.")]
    public static string Find(Type lookup)
    {
        foreach (StackFrame frame in new StackTrace(1, false).GetFrames())
        {
            if (frame.GetMethod() is { } method)
            {
                if (method.DeclaringType != lookup && !IsHidden(method)) return Describe(method.DeclaringType, method.Name);
            }
            else if (DiagnosticMethodInfo.Create(frame) is { Name.Length: > 0 } info
                     && info.DeclaringTypeName != lookup.FullName && !info.Name.StartsWith(GetterPrefix, StringComparison.Ordinal))
            {
                return Describe(info.DeclaringTypeName, info.Name);
            }
        }
        return "an unknown caller";
    }

    private const string InstanceGetter = "get_Instance";
    private const string GetterPrefix = "get_";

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

    /// <summary>Names a frame from its type's full name ("Space.Outer+&lt;Shoot&gt;d__4", generic arguments after the arity).</summary>
    internal static string Describe(string? typeName, string name)
    {
        if (string.IsNullOrEmpty(typeName)) return WrittenName(name) ?? name;
        string[] nesting = WithoutGenericArguments(typeName).Split('+');
        nesting[0] = nesting[0][(nesting[0].LastIndexOf('.') + 1)..];
        return Describe(nesting, name);
    }

    /// <summary>"Space.Outer`1[[Arg, Lib]]+Inner" as "Space.Outer`1+Inner": the arguments are what follows an arity, in brackets.</summary>
    private static string WithoutGenericArguments(string typeName)
    {
        var plain = new System.Text.StringBuilder(typeName.Length);
        int depth = 0;
        for (int i = 0; i < typeName.Length; i++)
        {
            char c = typeName[i];
            bool opensArguments = c is '[' or '<' && i > 0 && char.IsAsciiDigit(typeName[i - 1]) && typeName.LastIndexOf('`', i - 1) >= 0;
            if (opensArguments || (depth > 0 && c is '[' or '<')) depth++;
            else if (depth > 0 && c is ']' or '>') depth--;
            else if (depth == 0) plain.Append(c);
        }
        return plain.ToString();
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
