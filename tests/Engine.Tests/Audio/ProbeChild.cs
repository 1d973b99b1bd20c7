using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Platform;

namespace Engine.Tests.Audio;

/// <summary>Child modes for the quiet start-up: native writes held back, and the audio device opened.</summary>
public static class ProbeChild
{
    /// <summary>Native text on both streams inside the capture; only the report line reaches the streams.</summary>
    public static int Capture()
    {
        Console.Error.WriteLine("before");
        string held = NativeOutput.Capture(() =>
        {
            Write(1, "native out\n");
            Write(2, "native err\n");
            Console.Error.WriteLine("managed err");
        });
        Console.Error.WriteLine("after");
        Console.WriteLine("held: " + held.Replace("\n", "|", StringComparison.Ordinal));
        return 0;
    }

    /// <summary>Opens the device as the game does and prints its one line.</summary>
    public static int OpenAudio()
    {
        var backend = RaylibAudioBackend.Open(out var reason);
        Console.WriteLine(backend.IsAvailable ? "sound on" : $"sound off: {reason}");
        return 0;
    }

    private static void Write(int fd, string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        _ = Write(fd, bytes, bytes.Length);
    }

    [DllImport("libc.so.6", EntryPoint = "write")]
    private static extern nint Write(int fd, byte[] data, nint count);
}
