/*
 * Runs the drawing benchmark from the command line: --bench-draw leaves fieldStress null,
 * --bench-field N sets it to 1 to 100, and other arguments return 2 before the display or
 * benchmark is set up.
 */
using ZombieBeanRodeo.Engine.Desktop.Bench;
using ZombieBeanRodeo.Engine.Desktop.Hosting;

int? fieldStress = null;
if (args is ["--bench-field", var factor])
{
    if (!int.TryParse(factor, out var n) || n < 1 || n > 100)
    {
        Console.Error.WriteLine("--bench-field needs a whole number from 1 to 100 (times the spawn caps).");
        return 2;
    }

    fieldStress = n;
}
else if (args is not ["--bench-draw"])
{
    Console.Error.WriteLine("Usage: ZombieBeanRodeo.Engine.Desktop.Bench --bench-draw | --bench-field N");
    return 2;
}

DisplayEnvironment.UseOffscreenIfHeadless();
using var bench = new DrawBenchmark(Console.Out, fieldStress);
bench.Run();
return bench.ExitCode;
