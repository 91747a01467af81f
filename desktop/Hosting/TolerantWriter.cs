using System.Text;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// A console stream that a closed terminal cannot break: once the terminal that started the game is gone every write
/// fails, and the game must still save, report to its file and exit as it would have.
/// </summary>
internal sealed class TolerantWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Try(() => inner.Write(value));

    public override void Write(string? value) => Try(() => inner.Write(value));

    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

    public override void Flush() => Try(inner.Flush);

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
        }
    }
}
