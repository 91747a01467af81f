/*
 * Turns the field types of component classes into source text for registration calls, with a
 * diagnostic for a type that generated code could not name. Control runs from WalkAssembly down
 * through namespaces, types and nested types to WalkComponent, which hands each copied field to
 * Visit; Visit recurses through the field's type and calls Register. A walker is obtained from
 * For, and WalkAssembly must run before Registrations and Diagnostics are read, since it is what
 * fills them. The set of seen types is shared across the whole walk, so a type met in several
 * components is expanded once.
 */
using Microsoft.CodeAnalysis;

namespace Arrowfall.Generators;

/// <summary>
/// Walks the fields of every component class in a compilation (inherited ones included, with the base's type
/// arguments filled in) and collects what Instantiate has to copy by type: List, HashSet, Queue and Dictionary
/// instantiations, and structs that hold references, found through arrays, collections and struct fields.
/// </summary>
internal sealed class ComponentFieldWalker
{
    private const string Registry = "global::Arrowfall.Engine.Content.ClonedTypes";

    /// <summary>
    /// Leaves out nullable reference marks, so List&lt;string&gt; and List&lt;string?&gt; produce
    /// the same call text and share one registration.
    /// </summary>
    private static readonly SymbolDisplayFormat s_typeName = SymbolDisplayFormat.FullyQualifiedFormat
        .RemoveMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    private static readonly DiagnosticDescriptor s_hiddenType = new(
        "ARW001",
        "A component field holds a type Instantiate cannot name",
        "'{0}.{1}' holds {2}, which Instantiate copies by type; {3} must be visible to its assembly (internal or public)",
        "Arrowfall.Cloning",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private readonly Compilation _compilation;
    private readonly INamedTypeSymbol _component;
    /// <summary>
    /// Null when the compilation cannot resolve the attribute; a field's resolved attributes then
    /// never match it.
    /// </summary>
    private readonly INamedTypeSymbol? _notCopied;
    /// <summary>
    /// The call text is both key and value: duplicates collapse, and ordinal sorting keeps the
    /// output independent of the order of the walk.
    /// </summary>
    private readonly SortedDictionary<string, string> _registrations = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only types that were registered, and is what ends the recursion on types that contain
    /// themselves.
    /// </summary>
    private readonly HashSet<ITypeSymbol> _seen = new(SymbolEqualityComparer.Default);

    private ComponentFieldWalker(Compilation compilation, INamedTypeSymbol component)
    {
        _compilation = compilation;
        _component = component;
        _notCopied = compilation.GetTypeByMetadataName("Arrowfall.Engine.Content.NotCopiedAttribute");
    }

    /// <summary>A walker for a compilation that can see the engine's components; null for one that cannot.</summary>
    public static ComponentFieldWalker? For(Compilation compilation) =>
        compilation.GetTypeByMetadataName("Arrowfall.Engine.Core.Component") is { } component
            ? new ComponentFieldWalker(compilation, component)
            : null;

    /// <summary>One registration call per type found, in a stable order.</summary>
    public ICollection<string> Registrations => _registrations.Values;

    public List<Diagnostic> Diagnostics { get; } = new();

    public void WalkAssembly() => WalkNamespace(_compilation.Assembly.GlobalNamespace);

    private void WalkNamespace(INamespaceSymbol space)
    {
        foreach (INamespaceOrTypeSymbol member in space.GetMembers())
        {
            if (member is INamespaceSymbol inner) WalkNamespace(inner);
            else if (member is INamedTypeSymbol type) WalkType(type);
        }
    }

    /// <summary>
    /// Nested types are searched even when the outer type is no component.
    /// </summary>
    private void WalkType(INamedTypeSymbol type)
    {
        if (type.TypeKind == TypeKind.Class && IsComponent(type)) WalkComponent(type);
        foreach (INamedTypeSymbol nested in type.GetTypeMembers()) WalkType(nested);
    }

    /// <summary>
    /// Starts at the base type, so the engine's component class does not count as one itself.
    /// </summary>
    private bool IsComponent(INamedTypeSymbol type)
    {
        for (INamedTypeSymbol? t = type.BaseType; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, _component)) return true;
        return false;
    }

    /// <summary>The fields the cloner copies: instance fields up to the engine's component base, less [NotCopied] ones.</summary>
    private void WalkComponent(INamedTypeSymbol type)
    {
        // BaseType of a closed type has its arguments filled in: for Door : Holder<int>, a List<T>
        // field of Holder<T> is seen here as List<int>.
        for (INamedTypeSymbol? k = type; k is not null && !SymbolEqualityComparer.Default.Equals(k, _component); k = k.BaseType)
        {
            // Auto-properties' hidden fields are among the members, as the cloner sees them.
            foreach (IFieldSymbol field in k.GetMembers().OfType<IFieldSymbol>())
                if (Copied(field)) Visit(field.Type, field.AssociatedSymbol ?? field);
        }
    }

    /// <summary>
    /// A readonly field is skipped only if its type is a value type; a readonly List field still
    /// counts, since its contents need copying.
    /// </summary>
    private bool Copied(IFieldSymbol field) =>
        !field.IsStatic && !field.IsConst && !(field.IsReadOnly && field.Type.IsValueType)
        && !field.GetAttributes().Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, _notCopied));

    /// <summary>
    /// Dictionary&lt;string, List&lt;int&gt;[]&gt; registers the dictionary, ignores string, then
    /// unwraps the array and registers List&lt;int&gt;. The origin stays the component's own member
    /// throughout, so a diagnostic points there however deep the type lies.
    /// </summary>
    private void Visit(ITypeSymbol type, ISymbol origin)
    {
        if (type is IArrayTypeSymbol array)
        {
            Visit(array.ElementType, origin);
            return;
        }
        // Open types are passed over because a call cannot name T; closed subclasses bring the
        // filled-in version.
        if (type is not INamedTypeSymbol named || HasTypeParameter(named) || _seen.Contains(named)) return;

        if (CollectionKind(named) is { } kind)
        {
            // Registering precedes the recursion: with struct Node holding List<Node>, Node is
            // already seen when the list's argument is visited, and the walk stops.
            if (!Register(named, origin, $"{Registry}.{kind}<{string.Join(", ", named.TypeArguments.Select(Name))}>();")) return;
            foreach (ITypeSymbol argument in named.TypeArguments) Visit(argument, origin);
        }
        else if (named.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T)
        {
            Visit(named.TypeArguments[0], origin);
        }
        else if (named.TypeKind == TypeKind.Struct && !named.IsUnmanagedType)
        {
            if (!Register(named, origin, $"{Registry}.Struct<{Name(named)}>();")) return;
            // Only static fields are left out here; unlike in a component, readonly ones are
            // followed too.
            foreach (IFieldSymbol field in named.GetMembers().OfType<IFieldSymbol>().Where(f => !f.IsStatic))
                Visit(field.Type, origin);
        }
    }

    private static string? CollectionKind(INamedTypeSymbol type) =>
        type.IsGenericType ? type.OriginalDefinition.ToDisplayString() switch
        {
            "System.Collections.Generic.List<T>" => "List",
            "System.Collections.Generic.HashSet<T>" => "HashSet",
            "System.Collections.Generic.Queue<T>" => "Queue",
            "System.Collections.Generic.Dictionary<TKey, TValue>" => "Dictionary",
            _ => null,
        } : null;

    /// <summary>
    /// False tells Visit not to descend into the type. A hidden type is not marked as seen, so
    /// another field holding it gets its own diagnostic.
    /// </summary>
    private bool Register(INamedTypeSymbol type, ISymbol origin, string call)
    {
        if (!Visible(type))
        {
            // A hidden type inherited from another assembly's component is that assembly's to register.
            if (SymbolEqualityComparer.Default.Equals(origin.ContainingAssembly, _compilation.Assembly))
            {
                Diagnostics.Add(Diagnostic.Create(s_hiddenType, origin.Locations.FirstOrDefault(),
                    origin.ContainingType.Name, origin.Name, type.ToDisplayString(), FirstHidden(type)?.ToDisplayString()));
            }
            return false;
        }
        _seen.Add(type);
        _registrations[call] = call;
        return true;
    }

    private bool Visible(ITypeSymbol type) => FirstHidden(type) is null;

    /// <summary>
    /// Checks the outer type before its arguments: for a List&lt;Secret[]&gt; whose Secret is
    /// private, the list passes and Secret is returned as the type to make visible.
    /// </summary>
    private ITypeSymbol? FirstHidden(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array) return FirstHidden(array.ElementType);
        if (type is not INamedTypeSymbol named) return null;
        if (!_compilation.IsSymbolAccessibleWithin(named.OriginalDefinition, _compilation.Assembly)) return named;
        return named.TypeArguments.Select(FirstHidden).FirstOrDefault(t => t is not null);
    }

    /// <summary>
    /// Looks inside arrays and type arguments, so Dictionary&lt;string, T[]&gt; counts as open.
    /// </summary>
    private static bool HasTypeParameter(ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol array => HasTypeParameter(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.Any(HasTypeParameter),
        _ => false,
    };

    private static string Name(ITypeSymbol type) => type.ToDisplayString(s_typeName);
}
