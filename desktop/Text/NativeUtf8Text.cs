using System.Runtime.InteropServices;
using System.Text;

namespace Arrowfall.Desktop.Text;

/// <summary>
/// A zero-terminated UTF-8 copy of a string in native memory, for Raylib calls that take text.
/// Setting the same text again costs a comparison and no allocation, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class NativeUtf8Text : IDisposable
{
    private byte* _buffer;
    private int _capacity;
    private string? _text;
    private bool _disposed;

    public NativeUtf8Text(string text = "") => Set(text);

    /// <summary>The current text as a zero-terminated UTF-8 string; valid until the next <see cref="Set"/> or <see cref="Dispose"/>.</summary>
    public sbyte* Pointer => (sbyte*)_buffer;

    /// <summary>Re-encodes only when the text differs from what the buffer already holds.</summary>
    public void Set(string text)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (string.Equals(text, _text, StringComparison.Ordinal))
            return;
        var needed = Encoding.UTF8.GetByteCount(text) + 1;
        if (needed > _capacity)
        {
            var capacity = Math.Max(needed, _capacity * 2);
            _buffer = (byte*)NativeMemory.Realloc(_buffer, (nuint)capacity);
            _capacity = capacity;
        }
        var written = Encoding.UTF8.GetBytes(text, new Span<byte>(_buffer, _capacity - 1));
        _buffer[written] = 0;
        _text = text;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        NativeMemory.Free(_buffer);
        _buffer = null;
        _capacity = 0;
    }
}
