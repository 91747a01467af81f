namespace Arrowfall.Engine.Content;

/// <summary>Marks a component field that a copy made by Instantiate starts without (left at its default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
