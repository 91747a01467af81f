/*
 * Reflects over a component class and records as flags which of Component's virtual methods it
 * overrides, so that Lifecycle can skip empty calls and leave a component out of update lists it
 * has no use for. Of is the way in: it answers from a static cache shared by all worlds, and on a
 * miss the constructor fills the flags from OverriddenMethods.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Arrowfall.Engine.Core;

/// <summary>Which life-cycle methods a component type overrides, found once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();

    public readonly bool HasAwake, HasOnEnable, HasStart, HasUpdate, HasFixedUpdate, HasLateUpdate, HasOnDisable, HasOnDestroy;
    public readonly bool HasPause, HasFocus, HasQuit;
    public readonly bool HasCollisionEnter, HasTriggerEnter;

    private ComponentTypeInfo([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        // Names are matched as exact strings, so renaming a virtual method in Component without
        // changing its string here leaves the flag false, and the method is silently not called.
        HashSet<string> overridden = OverriddenMethods(type);
        HasAwake = overridden.Contains("Awake");
        HasOnEnable = overridden.Contains("OnEnable");
        HasStart = overridden.Contains("Start");
        HasUpdate = overridden.Contains("Update");
        HasFixedUpdate = overridden.Contains("FixedUpdate");
        HasLateUpdate = overridden.Contains("LateUpdate");
        HasOnDisable = overridden.Contains("OnDisable");
        HasOnDestroy = overridden.Contains("OnDestroy");
        HasPause = overridden.Contains("OnApplicationPause");
        HasFocus = overridden.Contains("OnApplicationFocus");
        HasQuit = overridden.Contains("OnApplicationQuit");
        HasCollisionEnter = overridden.Contains("OnCollisionEnter");
        HasTriggerEnter = overridden.Contains("OnTriggerEnter");
    }

    /// <summary>
    /// Two threads that miss together may both build an instance, but GetOrAdd hands both the one
    /// stored first.
    /// </summary>
    public static ComponentTypeInfo Of([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        s_cache.TryGetValue(type, out ComponentTypeInfo? known) ? known : s_cache.GetOrAdd(type, new ComponentTypeInfo(type));

    /// <summary>The names of <see cref="Component"/>'s virtual methods that a class between <paramref name="type"/> and it overrides.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Component.BaseClassesAreComponents)]
    private static HashSet<string> OverriddenMethods([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // GetBaseDefinition goes back to where the virtual slot was first declared. An
                // override of Update leads to Component and counts; a "new virtual" Update leads
                // to the subclass and does not.
                if (m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) names.Add(m.Name);
            }
        }
        return names;
    }
}
