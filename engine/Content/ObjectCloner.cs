/*
 * Copies a game object hierarchy in two passes and then puts the copy into the scene.
 * CloneStructure first creates each object and component and records original-to-copy pairs in a
 * map; CopyAllFields then fills the component fields, with CopyValue using the finished map to
 * redirect references. The order matters: a field may refer to an object later in the hierarchy,
 * and a lookup made before that object was mapped would keep the original. The map lives for one
 * Instantiate call, while the field lists per type are cached for the process.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Content;

/// <summary>
/// Deep-clones a hierarchy: every object and component is copied; fields, lists, arrays, dictionaries and
/// delegates that refer to objects or components inside the copied hierarchy are pointed at their copies, while
/// references outside it (and shared assets such as meshes and clips) are kept; references held in struct fields are
/// remapped the same way. Settings a component owns
/// (<see cref="IOwnedSettings"/>) are copied. Components are created and their fields read by reflection, which their
/// base class keeps available in every build; collections and structs are copied by the typed code that
/// <see cref="ClonedTypes"/> holds for them.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Instantiate(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"Cannot copy '{original.name}': it was destroyed.", nameof(original));
        // Keys are matched by identity, so a type that overrides Equals cannot make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy = CloneStructure(original, null, map);
        copy.name = original.name + "(Clone)";
        CopyAllFields(map);

        // With neither given, this is skipped and the root carries the local pose that
        // CloneStructure copied.
        if (position is not null || rotation is not null)
        {
            // Place the root in world space under the new parent before it wakes.
            copy.transform.localPosition = position ?? Vector3.Zero;
            copy.transform.localRotation = rotation ?? Quaternion.Identity;
            if (parent is not null)
            {
                copy.transform.localPosition = parent.InverseTransformPoint(position ?? parent.position);
                // Undoes the parent's rotation to get a local one: a parent turned 30 degrees and
                // a requested 90 about the same axis give 60. A missing rotation falls back to the
                // parent's, which yields identity.
                copy.transform.localRotation = Quaternion.Inverse(parent.rotation) * (rotation ?? parent.rotation);
            }
        }
        // Comes last because components may wake from here on, and their Awake must find fields
        // and pose in place.
        copy.EnterScene(parent);
        return copy;
    }

    /// <summary>
    /// Copies the component's whole object with its children, not the component alone, then picks
    /// the result by its index in the component list.
    /// </summary>
    public static T InstantiateComponent<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : Component
    {
        GameObject source = original.gameObject;
        int index = IndexOf(source, original);
        GameObject copy = Instantiate(source, parent, position, rotation);
        return (T)copy.Components[index];
    }

    private static int IndexOf(GameObject go, Component c)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] == c) return i;
        throw new ArgumentException("The component is not on its object.");
    }

    private static GameObject CloneStructure(GameObject source, Transform? parentCopy, Dictionary<object, object> map)
    {
        // Only the root has no parent copy; it starts as a template, outside the scene, so nothing
        // wakes while the copy is incomplete.
        GameObject copy = parentCopy is null ? GameObject.CreateTemplate(source.name) : new GameObject(source.name, parentCopy);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.SetActiveSilently(source.activeSelf);
        copy.transform.CopyLocalPose(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;

        foreach (Component c in source.Components)
        {
            // A new object already has its own transform, whose pose was copied above.
            if (c is Transform || c.IsDestroyed) continue;
            // Runs the parameterless constructor, public or not, so fields left out of the copy
            // hold what it and the initialisers set. A component type without such a constructor
            // makes this throw.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.SetEnabledSilently(c.enabled);
            copy.AddComponentInstance(clone, wake: false);
            map[c] = clone;
        }
        foreach (Transform child in source.transform.Children)
        {
            if (!child.gameObject.IsDestroyed) CloneStructure(child.gameObject, copy.transform, map);
        }
        return copy;
    }

    private static void CopyAllFields(Dictionary<object, object> map)
    {
        var pairs = new List<(Component from, Component to)>();
        // Objects and transforms are in the map only as targets for references; CloneStructure has
        // already copied their state.
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) pairs.Add((c, (Component)to));
        foreach (var (from, to) in pairs)
        {
            foreach (FieldInfo field in FieldsOf(from.GetType()))
                field.SetValue(to, CopyValue(field.GetValue(from), map));
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Component.BaseClassesAreComponents)]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (s_fields.TryGetValue(type, out FieldInfo[]? known)) return known;
        var list = new List<FieldInfo>();
        // Walks up class by class because GetFields on a derived type omits the private fields of
        // its bases. It stops before Component, whose state belongs to each instance: a copied
        // Awoken flag would mark the clone as already woken.
        for (Type? k = type; k is not null && k != typeof(Component); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly value fields keep what the clone's constructor gave them; readonly
                // reference fields, such as a list, are still copied.
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                list.Add(f);
            }
        }
        return s_fields.GetOrAdd(type, list.ToArray());
    }

    /// <summary>
    /// The map holds no collections or arrays, so a list reached through two fields becomes two
    /// separate lists in the copy. An object of any class not handled here is shared with the
    /// original.
    /// </summary>
    internal static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case IRuntimeHandle:
                return null;
            case IOwnedSettings settings:
                return settings.CopyForClone();
            case EngineObject engineObject:
                // An engine object missing from the map lies outside the copied hierarchy, or is
                // an asset, and stays shared.
                return map.TryGetValue(engineObject, out object? mapped) ? mapped : engineObject;
            case Delegate d:
                return CopyDelegate(d, map);
            case Array array:
                return CopyArray(array, map);
        }
        Type type = value.GetType();
        if (type.IsValueType) return CopyStruct(value, type, map);
        if (ClonedTypes.CollectionCopyOf(type) is { } copy) return copy(value, map);
        if (IsCopiedCollection(type))
        {
            throw new InvalidOperationException($"Instantiate cannot copy a {type}: only the collection types that component "
                + "fields declare are registered for copying (one held in an object or interface field is not).");
        }
        return value;
    }

    /// <summary>
    /// Matches the exact generic definition: an unregistered List&lt;int&gt; is reported as an
    /// error, while a non-generic class derived from it is not matched and is shared.
    /// </summary>
    private static bool IsCopiedCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        Type definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Dictionary<,>);
    }

    /// <summary>A struct is copied as it is, except that the references a registered one holds (a record of anchor points) are remapped too.</summary>
    private static object CopyStruct(object boxed, Type type, Dictionary<object, object> map)
    {
        FieldInfo[] references = ClonedTypes.ReferenceFieldsOf(type);
        if (references.Length == 0) return boxed;
        // SetValue changes the box in place. For a field declared as a struct, reflection hands
        // over a fresh box, so the original component's field is untouched.
        foreach (FieldInfo field in references) field.SetValue(boxed, CopyValue(field.GetValue(boxed), map));
        return boxed;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        Type element = array.GetType().GetElementType()!;
        // The shallow clone suffices for primitives and enums, and the single-index loop below
        // fits only rank 1. An int[][] does go through the loop, since its elements are arrays, so
        // each inner array is copied too.
        if (element.IsPrimitive || element.IsEnum || array.Rank != 1) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
        return copy;
    }

    /// <summary>A delegate bound to a copied component is rebound to the copy; others are kept as they are.</summary>
    private static Delegate? CopyDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Handles each subscriber separately and recombines them in order, since one delegate can
        // mix targets inside and outside the hierarchy.
        foreach (Delegate single in d.GetInvocationList())
        {
            Delegate part = single;
            // A lambda that captures only its component also has that component as target, but its
            // method carries CompilerGeneratedAttribute, so it stays bound to the original.
            if (single.Target is not null && map.TryGetValue(single.Target, out object? target) && !single.Method.IsStatic
                && !single.Method.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                part = Delegate.CreateDelegate(single.GetType(), target, single.Method);
            }
            result = Delegate.Combine(result, part);
        }
        return result;
    }
}
