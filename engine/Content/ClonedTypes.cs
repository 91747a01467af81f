using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Arrowfall.Engine.Content;

/// <summary>
/// The collection and struct types that Instantiate copies by type. Each assembly's generated code registers the
/// types its components' fields declare when the assembly loads; Instantiate creates no type by reflection, so a
/// copy works the same in a just-in-time and an ahead-of-time compiled build. A List, HashSet, Queue or Dictionary
/// that reaches a copy without a registration (held in an object or interface field) stops the copy with an error.
/// </summary>
public static class ClonedTypes
{
    internal delegate object CollectionCopy(object source, Dictionary<object, object> map);

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, CollectionCopy> s_collections = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_structFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_structReferences = new();

    /// <summary>Registers <c>List&lt;T&gt;</c>: a copy holds the copied items in the same order.</summary>
    public static void List<T>() => s_collections.TryAdd(typeof(List<T>), static (source, map) =>
    {
        var from = (List<T>)source;
        var to = new List<T>(from.Count);
        foreach (T item in from) to.Add((T)ObjectCloner.CopyValue(item, map)!);
        return to;
    });

    /// <summary>Registers <c>HashSet&lt;T&gt;</c>: a copy holds the copied items under the same comparer.</summary>
    public static void HashSet<T>() => s_collections.TryAdd(typeof(HashSet<T>), static (source, map) =>
    {
        var from = (HashSet<T>)source;
        var to = new HashSet<T>(from.Count, from.Comparer);
        foreach (T item in from) to.Add((T)ObjectCloner.CopyValue(item, map)!);
        return to;
    });

    /// <summary>Registers <c>Queue&lt;T&gt;</c>: a copy holds the copied items in the same order.</summary>
    public static void Queue<T>() => s_collections.TryAdd(typeof(Queue<T>), static (source, map) =>
    {
        var from = (Queue<T>)source;
        var to = new Queue<T>(from.Count);
        foreach (T item in from) to.Enqueue((T)ObjectCloner.CopyValue(item, map)!);
        return to;
    });

    /// <summary>Registers <c>Dictionary&lt;TKey, TValue&gt;</c>: a copy holds copied keys and values under the same comparer.</summary>
    public static void Dictionary<TKey, TValue>() where TKey : notnull => s_collections.TryAdd(typeof(Dictionary<TKey, TValue>), static (source, map) =>
    {
        var from = (Dictionary<TKey, TValue>)source;
        var to = new Dictionary<TKey, TValue>(from.Count, from.Comparer);
        foreach (var (key, value) in from) to[(TKey)ObjectCloner.CopyValue(key, map)!] = (TValue)ObjectCloner.CopyValue(value, map)!;
        return to;
    });

    /// <summary>Registers a struct that holds references: a copy remaps the references in its fields.</summary>
    public static void Struct<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] T>()
        where T : struct => s_structFields.TryAdd(typeof(T), typeof(T).GetFields(InstanceFields));

    /// <summary>True when <paramref name="type"/> is a registered collection type.</summary>
    public static bool IsRegisteredCollection(Type type) => s_collections.ContainsKey(type);

    /// <summary>True when <paramref name="type"/> is a registered struct type.</summary>
    public static bool IsRegisteredStruct(Type type) => s_structFields.ContainsKey(type);

    internal static CollectionCopy? CollectionCopyOf(Type type) => s_collections.GetValueOrDefault(type);

    /// <summary>The fields of a registered struct that hold references, directly or in a registered struct; none for others.</summary>
    internal static FieldInfo[] ReferenceFieldsOf(Type type)
    {
        if (s_structReferences.TryGetValue(type, out FieldInfo[]? known)) return known;
        FieldInfo[] references = s_structFields.TryGetValue(type, out FieldInfo[]? fields)
            ? fields.Where(f => !f.FieldType.IsValueType || IsRegisteredStruct(f.FieldType)).ToArray()
            : [];
        return s_structReferences.GetOrAdd(type, references);
    }
}
