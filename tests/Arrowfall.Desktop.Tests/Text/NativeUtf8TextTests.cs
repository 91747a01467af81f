/*
 * Checks the text NativeUtf8Text exposes through its pointer by reading it back up to the
 * terminating zero, and when Set keeps its buffer.
 */
using System.Runtime.InteropServices;
using Arrowfall.Desktop.Text;

namespace Arrowfall.Desktop.Tests.Text;

public unsafe class NativeUtf8TextTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Stage 12")]
    [InlineData("Prix: 1 200 € — gagné !")]
    public void Set_HoldsZeroTerminatedUtf8(string text)
    {
        using var native = new NativeUtf8Text(text);

        Assert.Equal(text, Marshal.PtrToStringUTF8((nint)native.Pointer));
    }

    [Fact]
    public void Set_KeepsBuffer_WhenTextIsEqualOrShorter()
    {
        using var native = new NativeUtf8Text("Money 1500");
        var before = (nint)native.Pointer;

        // Concat builds a new string at run time, so equal text arrives as a different object.
        native.Set(string.Concat("Money ", "1500"));
        native.Set("Money 9");

        Assert.Equal(before, (nint)native.Pointer);
        Assert.Equal("Money 9", Marshal.PtrToStringUTF8((nint)native.Pointer));
    }

    [Fact]
    public void Set_GrowsBuffer_WhenTextGetsLonger()
    {
        using var native = new NativeUtf8Text("a");

        // Each 'ü' takes two bytes in UTF-8, so this needs 1000 bytes plus the terminator, not
        // 500.
        native.Set(new string('ü', 500));

        Assert.Equal(new string('ü', 500), Marshal.PtrToStringUTF8((nint)native.Pointer));
    }
}
