using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Bench.Process;

/// <summary>
/// A long session in this process: the seeded headless autoplay run played through 160 stages (about 2.4 hours of
/// game time), printing the processor time a frame cost between stages 40 and 80 and between 80 and 160 and how the
/// two compare, with the size of the physics world's pair table at each mark. A session that slows down as it goes
/// shows a ratio above 1. Run it with <c>dotnet run -c Release --project bench -- long-session [seed]</c> (seed 1 unless a number is given); it is no
/// BenchmarkDotNet benchmark because one run takes a minute and its point is how one run changes along the way.
/// </summary>
internal static class LongSessionRun
{
    private static readonly int[] Marks = [40, 80, 160];

    public static void Play(int seed)
    {
        string dataDirectory = Path.Combine(Path.GetTempPath(), $"arrowfall-long-session-{Environment.ProcessId}");
        Directory.CreateDirectory(dataDirectory);
        try
        {
            var options = new DesktopOptions { DataDirectory = dataDirectory, Headless = true, Autoplay = true, Seed = seed, Stages = Marks[^1] };
            using var host = new HeadlessHost(new HostOptions
            {
                Seed = seed,
                DataDirectory = dataDirectory,
                ScreenWidth = options.Width,
                ScreenHeight = options.Height,
                FailOnException = false,
            });
            IRunProgressSource progress = new GameSceneBuilder().Build(host.World, options);
            PhysicsWorld physics = host.World.GetSystem<PhysicsWorld>();
            Console.WriteLine($"seed {seed}, {Marks[^1]} stages");
            var reached = new List<(long Frames, double CpuSeconds)>();
            foreach (int mark in Marks)
            {
                while (progress.Read().StagesCompleted < mark) host.Frame();
                reached.Add((host.Frames, ProcessorSeconds()));
                Console.WriteLine($"stage {mark,3}: frame {host.Frames,8}, pair table {physics.Tree.HashSetInfo.TotalSize} slots holding {physics.Tree.HashSetInfo.Count}");
            }
            double early = MicrosecondsAFrame(reached[0], reached[1]), late = MicrosecondsAFrame(reached[1], reached[2]);
            Console.WriteLine($"stages {Marks[0]}-{Marks[1]}: {early:0.00} us a frame; stages {Marks[1]}-{Marks[2]}: {late:0.00} us a frame; later/earlier {late / early:0.000}");
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static double ProcessorSeconds() => System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;

    private static double MicrosecondsAFrame((long Frames, double CpuSeconds) from, (long Frames, double CpuSeconds) to) =>
        (to.CpuSeconds - from.CpuSeconds) * 1e6 / (to.Frames - from.Frames);
}
