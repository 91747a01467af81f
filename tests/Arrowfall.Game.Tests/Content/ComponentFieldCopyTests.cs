/*
 * Searches the fields of component types in four assemblies by reflection and hands each field's
 * type to Visit. Visit descends through arrays, nullables, generic arguments and struct fields,
 * and notes a collection or reference-holding struct that has no registered copy. One set of seen
 * types serves the whole walk, which keeps it finite and means a missing type is reported only at
 * the first field that leads to it.
 */
using System.Reflection;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Content;

/// <summary>
/// Instantiate copies collections and reference-holding structs only with the typed copies registered for them: a
/// component field whose type was missed would stop a copy (or, for a struct, leave its references pointing at the
/// original). This walks every component type the game ships, as the cloner does, and finds each such type.
/// </summary>
public class ComponentFieldCopyTests
{
    private const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] s_shipped =
    [
        typeof(Component).Assembly,
        typeof(Tervalis.Singleton<>).Assembly,
        typeof(AdBreak).Assembly,
        typeof(GameController).Assembly,
    ];

    [Fact]
    public void EveryCollectionAndReferenceHoldingStruct_InAShippedComponentsFields_HasATypedCopy()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<Type>();
        int components = 0;
        foreach (Type type in s_shipped.SelectMany(a => a.GetTypes()))
        {
            // An open generic component has no settled field types. Its fields are still reached
            // as those of a closed base type when a component derives from it.
            if (!type.IsSubclassOf(typeof(Component)) || type.ContainsGenericParameters) continue;
            components++;
            // Reflection does not return a base class's private fields from the derived type, so
            // each level is asked for its own.
            for (Type? k = type; k is not null && k != typeof(Component); k = k.BaseType)
                foreach (FieldInfo field in k.GetFields(DeclaredFields).Where(Copied))
                    Visit(field.FieldType, $"{k.Name}.{field.Name}", seen, missing);
        }

        // Without a minimum count, a search that found no components would pass with nothing
        // missing.
        Assert.True(components > 50, $"only {components} component types were found");
        Assert.Empty(missing);
    }

    /// <summary>
    /// A readonly field of a value type is left out, but a readonly reference, such as a readonly
    /// list, still counts.
    /// </summary>
    private static bool Copied(FieldInfo field) =>
        !(field.IsInitOnly && field.FieldType.IsValueType) && !field.IsDefined(typeof(NotCopiedAttribute));

    private static void Visit(Type type, string where, HashSet<Type> seen, SortedSet<string> missing)
    {
        if (type.IsArray)
        {
            Visit(type.GetElementType()!, where, seen, missing);
            return;
        }
        if (!seen.Add(type) || type.IsPrimitive || type.IsEnum) return;
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            Visit(inner, where, seen, missing);
            return;
        }
        if (IsCopiedCollection(type))
        {
            if (!ClonedTypes.IsRegisteredCollection(type)) missing.Add($"{where}: {type}");
            // For Dictionary<string, List<int>>, the dictionary is checked first, then the string
            // adds nothing and the list is checked in turn.
            foreach (Type argument in type.GetGenericArguments()) Visit(argument, where, seen, missing);
        }
        else if (type.IsValueType && HoldsReferences(type, []))
        {
            if (!ClonedTypes.IsRegisteredStruct(type)) missing.Add($"{where}: struct {type}");
            foreach (FieldInfo field in type.GetFields(DeclaredFields)) Visit(field.FieldType, where, seen, missing);
        }
    }

    private static bool IsCopiedCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        Type definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Dictionary<,>);
    }

    /// <summary>
    /// The open set ends the recursion: a type met again answers false, which loses nothing, as a
    /// reference found on the first visit would already have ended the search with true.
    /// </summary>
    private static bool HoldsReferences(Type type, HashSet<Type> open) =>
        open.Add(type) && type.GetFields(DeclaredFields).Any(f =>
            !f.FieldType.IsValueType || (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && HoldsReferences(f.FieldType, open)));
}
