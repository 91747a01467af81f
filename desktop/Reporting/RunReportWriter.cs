using System.Text.Json;

namespace Arrowfall.Desktop.Reporting;

/// <summary>Writes the run report to its file and, on headless runs, as the last line of standard output.</summary>
internal static class RunReportWriter
{
    public static string ToJson(RunReport report) =>
        JsonSerializer.Serialize(report, RunReportJsonContext.Default.RunReport);

    /// <summary>Writes the report wherever it was asked for; a file that cannot be written is reported on stderr.</summary>
    public static void Write(RunReport report, string? path, TextWriter? console)
    {
        var json = ToJson(report);
        if (path is not null)
        {
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                File.WriteAllText(path, json + Environment.NewLine);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"could not write the run report to '{path}': {e.Message}");
            }
        }
        if (console is not null)
        {
            console.WriteLine(json);
            console.Flush();
        }
    }
}
