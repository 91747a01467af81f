namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>A table of cases that needs an X display, skipped where <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFactAttribute.WhyItMustBeSkipped();
}
