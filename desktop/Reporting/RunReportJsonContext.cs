using System.Text.Json.Serialization;

namespace Arrowfall.Desktop.Reporting;

/// <summary>Compile-time JSON serialisation of the run report, so writing it needs no reflection.</summary>
[JsonSerializable(typeof(RunReport))]
internal sealed partial class RunReportJsonContext : JsonSerializerContext;
