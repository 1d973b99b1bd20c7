using System.Globalization;
using Engine.Platform;

namespace Game;

public static class Program
{
    public const string Title = "Ember Deck";

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        if (!AppWindow.TryOpen(Title, AppWindow.DefaultWidth, AppWindow.DefaultHeight, out var error))
        {
            Console.Error.WriteLine($"{Title}: cannot start: {error}.");
            return 1;
        }
        try
        {
            StartScreen.Run(Title);
        }
        finally
        {
            AppWindow.Close();
        }
        return 0;
    }
}
