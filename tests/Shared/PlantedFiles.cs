using System.Diagnostics;

namespace ZombieBeanRodeo.Tests.Shared;

/// <summary>Makes the odd things a player or an attacker can leave where the game keeps its files.</summary>
public static class PlantedFiles
{
    /// <summary>A named pipe at the path: opening it for reading waits until someone writes.</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new InvalidOperationException($"mkfifo {path} failed with {mkfifo.ExitCode}.");
        }
    }
}
