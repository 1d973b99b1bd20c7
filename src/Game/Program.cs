/*
 * Runs the game from the command line to the exit code. Main parses the options, starts the
 * master-table preload, opens the window and hands over to Run, which wires the services to a
 * host, builds the start scene, starts the chosen mode and loops until a quit is requested or the
 * session ends. The exit code is 0 for help, 2 for a bad argument, 1 when the window or the start
 * scene fails, and otherwise the session's own.
 */
using Engine.Host;
using Engine.Platform;
using Util;
using View;

namespace Game;

public static class Program
{
    public const string Title = "Ember Deck";

    /// <summary>How long quitting waits for queued save files to reach the disk.</summary>
    private static readonly TimeSpan SaveDrainTimeout = TimeSpan.FromSeconds(5);

    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var answer))
            return answer.Write(Console.Out, Console.Error, Title);
        PreloadMasterTable();
        if (!AppWindow.TryOpen(Title, AppWindow.DefaultWidth, AppWindow.DefaultHeight, out var error))
        {
            Console.Error.WriteLine($"{Title}: cannot start: {error}.");
            return 1;
        }
        try
        {
            return Run(options);
        }
        finally
        {
            AppWindow.Close();
        }
    }

    /// <summary>Starts building the shipped master table on a worker, so that it is ready once the window is open.</summary>
    public static void PreloadMasterTable() =>
        MasterTablePreload.Begin(Path.Combine(AppContext.BaseDirectory, "content", Root.MasterTableFolder, Root.CurrentMasterTableName + ".json"), Root.CurrentMasterTableName);

    /// <summary>Builds the start scene; the one-line reason when the game cannot start (no frame has run then).</summary>
    internal static string? Start(GameHost host)
    {
        try
        {
            host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
            return null;
        }
        catch (StartupException e)
        {
            // Only a StartupException becomes a message; any other exception passes through Run to
            // Main, whose finally block still closes the window.
            return $"{Title}: cannot start: {e.Message}";
        }
    }

    private static int Run(LaunchOptions options)
    {
        ConsoleLog.Attach();
        var services = Foundation.ViewServices.Desktop();
        if (services.AudioOffReason is { } audioOff)
            Console.Error.WriteLine($"{Title}: sound is off: {audioOff}.");
        // Using declarations are disposed in reverse order, so the attached frames go before the
        // host, and both go before Main closes the window.
        using var host = new WindowHost(targetRate: Starter.FrameRate) { Services = services };
        host.Loop.ErrorHandler = Foundation.Log.Exception;
        host.Templates.Types.RegisterAssembly(typeof(Program).Assembly);
        using var frames = services.Attach(host);
        if (Start(host) is { } failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        var session = options.Begin(host);
        try
        {
            host.Run(() => !services.QuitRequested && session.KeepRunning());
        }
        finally
        {
            // Quit comes first so that its listeners run before the drain, and the retry precedes
            // Drain so that the same five-second wait covers it.
            services.Quit();
            services.SaveFile.RetryFailed();
            if (!services.SaveFile.Drain(SaveDrainTimeout))
                Console.Error.WriteLine($"{Title}: some save files were still being written when the game closed.");
            services.Prefs.Save();
            services.Audio.Dispose();
        }
        return session.ExitCode;
    }
}
