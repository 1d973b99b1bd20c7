using System.Diagnostics;
using System.Reflection;

namespace TestSupport;

/// <summary>Starts a test assembly again as a child process in one of its own modes, with its output redirected.</summary>
public static class TestProcess
{
    public static Process StartSelf(Assembly assembly, string? workingDirectory, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (workingDirectory != null)
            info.WorkingDirectory = workingDirectory;
        info.ArgumentList.Add(assembly.Location);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException($"could not start {assembly.GetName().Name}");
    }
}
