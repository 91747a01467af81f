namespace Tervalis.Interface;

/// <summary>A marker type of the library's interface helpers; it holds nothing and does nothing.</summary>
public class xIndicator
{
}
