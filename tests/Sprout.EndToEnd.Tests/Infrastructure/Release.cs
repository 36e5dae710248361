using System.Diagnostics;
using Sprout.Engine;

namespace Sprout.EndToEnd.Tests.Infrastructure;

/// <summary>The release a player gets, published as the README says, and programs run to their end beside it.</summary>
public static class Release
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>Publishes the game for a runtime (null: the build's own, Linux) into a folder outside the repository.</summary>
    public static void Publish(string folder, string? runtime = null)
    {
        var repository = Path.GetDirectoryName(ContentPaths.Locate().Root)!;
        string[] target = runtime == null ? [] : ["-r", runtime];
        Run("dotnet", repository, new Dictionary<string, string>(), ["publish", "-c", "Release", Path.Combine(repository, "src", "Sprout"), .. target, "-o", folder]);
    }

    /// <summary>Runs a program to its end; one that fails fails the test with what it printed.</summary>
    public static string Run(string program, string folder, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The test runner's own build settings must not steer the build this test starts.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish within {Limit.TotalMinutes} minutes");
        }

        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed:\n{output.Result}\n{errors.Result}");
        return output.Result;
    }
}
