/*
 * Goes through an object's components in order, looks up each one's method through MethodCache and
 * calls it, converting the argument where the parameter type needs it. A component without the
 * method is passed over silently, an argument that cannot be converted gives a warning, and an
 * exception is logged; in each case the next component still gets its turn.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Sequences;

/// <summary>Delivers a message by method name to every component of an object that has such a method.</summary>
internal static class MessageDispatcher
{
    public static void Send(GameObject target, string methodName, object? argument)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed) continue;
            MethodCache.Entry? entry = MethodCache.Message(c.GetType(), methodName);
            if (entry is null) continue;
            object? value = argument;
            // A method without a parameter skips this check and is called without the argument.
            if (entry.ParameterType is { } type && !Fits(type, argument))
            {
                if (!TryConvert(type, argument, out value))
                {
                    target.World.Log.Warning($"Message '{methodName}' to '{target.name}': {c.GetType().Name} wants a {type.Name}, got {argument?.GetType().Name ?? "null"}.");
                    continue;
                }
            }
            try
            {
                entry.Call(c, value);
            }
            catch (Exception e)
            {
                target.World.Log.Exception(e, $"message '{methodName}' to {c.GetType().Name} on '{target.name}'");
            }
        }
    }

    /// <summary>
    /// Null fits reference types and nullable value types. An int does not fit a float parameter
    /// and goes on to TryConvert.
    /// </summary>
    private static bool Fits(Type type, object? argument) =>
        argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument);

    private static bool TryConvert(Type type, object? argument, out object? value)
    {
        value = null;
        // Null is not IConvertible, so null for an int parameter fails here and ends in the
        // warning.
        if (argument is not IConvertible || !typeof(IConvertible).IsAssignableFrom(type)) return false;
        try
        {
            // The invariant culture makes the text "1.5" become the float 1.5 on every machine;
            // 300 for a byte overflows and returns false.
            value = Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }
}
