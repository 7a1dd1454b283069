using System.Diagnostics;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>A game run through the built program in a process of its own, so that it can really be killed.</summary>
public static class ChildGame
{
    private static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <returns>How the process ended (<see cref="KilledPlay.KilledExitCode"/> when killed), and what it told its error stream.</returns>
    public static (int ExitCode, string Errors) Run(string program, params string[] arguments)
    {
        using var game = Process.Start(
            new ProcessStartInfo(Dotnet, [program, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill();
            throw new DriverException($"The game given {arguments[0]} did not end");
        }
        return (game.ExitCode, errors.Result);
    }
}
