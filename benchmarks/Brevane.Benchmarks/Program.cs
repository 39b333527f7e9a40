using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Brevane.Benchmarks.Season;

if (args is ["season"])
{
    SeasonFigures.Run();
    return;
}

// In process, so that the benchmarks find the content folder and the native libraries of this build.
var config = DefaultConfig.Instance
    .WithArtifactsPath("artifacts/benchmarks")
    .AddJob(Job.Default.WithToolchain(InProcessNoEmitToolchain.Instance).AsDefault());
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
