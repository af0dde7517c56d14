/*
 * Runs the entity benchmarks inside this process with short, fixed iteration settings, passes the
 * command line on to BenchmarkDotNet and writes the reports to a folder beside the built program.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Morvane.Ecs.Benchmarks;
using Perfolizer.Horology;

// Run with: dotnet run -c Release --project tools/Morvane.Ecs.Benchmarks
var job = Job
    .Default.WithToolchain(InProcessEmitToolchain.Instance)
    .WithIterationTime(TimeInterval.FromMilliseconds(150))
    .WithWarmupCount(5)
    .WithIterationCount(7);
var reports = Path.Combine(AppContext.BaseDirectory, "reports");
BenchmarkRunner.Run<EntityBenchmarks>(DefaultConfig.Instance.AddJob(job).WithArtifactsPath(reports), args);
