/*
 * Dispatches on the first argument, passing unmatched command lines to BenchmarkDotNet.
 */
using Arrowfall.Bench.Process;
using BenchmarkDotNet.Running;

if (args is ["long-session", .. var rest])
{
    // Seed 1 also covers unparsable or surplus arguments: "7 8" plays seed 1.
    LongSessionRun.Play(rest is [var given] && int.TryParse(given, out int seed) ? seed : 1);
    return;
}
if (args is ["screens", var folder, .. var sizes])
{
    Arrowfall.Bench.Desktop.ScreenTour.Take(folder, sizes);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
