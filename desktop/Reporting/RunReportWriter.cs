using System.Text;
using System.Text.Json;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Reporting;

/// <summary>Writes the run report to its file and, on headless runs, as the last line of standard output.</summary>
internal static class RunReportWriter
{
    public static string ToJson(RunReport report) =>
        JsonSerializer.Serialize(report, RunReportJsonContext.Default.RunReport);

    /// <summary>
    /// Writes the report wherever it was asked for; a file that cannot be written is said on <paramref name="error"/>
    /// and answered with false.
    /// </summary>
    public static bool Write(RunReport report, string? path, TextWriter? console, TextWriter error)
    {
        var written = true;
        var json = ToJson(report);
        if (path is not null)
        {
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                OutputFile.Write(path, Encoding.UTF8.GetBytes(json + Environment.NewLine));
            }
            catch (Exception e) when (WriteErrors.IsWriteFailure(e))
            {
                error.WriteLine($"Arrowfall: could not write the run report to '{path}': {e.Message}");
                written = false;
            }
        }
        if (console is not null)
        {
            console.WriteLine(json);
            console.Flush();
        }
        return written;
    }
}
