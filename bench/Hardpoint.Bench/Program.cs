/*
 * Exports the sounds to a folder, or runs the chosen benchmarks.
 */
using BenchmarkDotNet.Running;
using Hardpoint.Bench;

if (args is ["--export-sounds", var folder])
{
    SoundExport.Run(folder);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
