using System.Text;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// A console stream that a closed terminal (or a file-size limit on the file it was sent to) cannot break: once the
/// terminal that started the game is gone every write fails, and the game must still save, report to its file and
/// exit as it would have.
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
        catch (Exception e) when (WriteErrors.IsWriteFailure(e))
        {
        }
    }
}
