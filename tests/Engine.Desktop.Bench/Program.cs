using ZombieBeanRodeo.Engine.Desktop.Bench;
using ZombieBeanRodeo.Engine.Desktop.Hosting;

if (args.Length != 1 || args[0] != "--bench-draw")
{
    Console.Error.WriteLine("Usage: ZombieBeanRodeo.Engine.Desktop.Bench --bench-draw");
    return 2;
}

DisplayEnvironment.UseOffscreenIfHeadless();
using var bench = new DrawBenchmark(Console.Out);
bench.Run();
return bench.ExitCode;
