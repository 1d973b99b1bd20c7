using Raylib_cs;

namespace Engine.Input;

/// <summary>All device state of one frame, with the previous frame kept for presses and releases.</summary>
public sealed class InputState
{
    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    private readonly bool[] down = new bool[512];
    private readonly bool[] wasDown = new bool[512];
    private readonly PressQueue queued = new(512);
    private readonly List<KeyboardKey> presses = [];

    public PointerState Pointer { get; } = new();

    public GamepadState Gamepad { get; } = new();

    /// <summary>Frames read so far.</summary>
    public long Frame { get; private set; }

    public bool IsKeyDown(KeyboardKey key) => down[(int)key];

    public bool WasKeyPressed(KeyboardKey key) => down[(int)key] && !wasDown[(int)key];

    public bool WasKeyReleased(KeyboardKey key) => !down[(int)key] && wasDown[(int)key];

    public bool IsShiftDown => IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);

    public bool IsControlDown => IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);

    public bool IsAltDown => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>The first key, in key order, that went down this frame.</summary>
    public bool AnyKeyPressed(out KeyboardKey key)
    {
        foreach (var k in Keys)
        {
            if (WasKeyPressed(k))
            {
                key = k;
                return true;
            }
        }
        key = KeyboardKey.Null;
        return false;
    }

    /// <summary>Reads the next frame from the source: the sampled keys with the presses it queued since the last frame.</summary>
    public void Update(IInputSource source)
    {
        source.BeginFrame();
        presses.Clear();
        source.TakeKeyPresses(presses);
        foreach (var k in presses)
            queued.Add((int)k);
        foreach (var k in Keys)
        {
            wasDown[(int)k] = down[(int)k];
            down[(int)k] = queued.Next((int)k, source.IsKeyDown(k), wasDown[(int)k]);
        }
        Pointer.Update(source);
        Gamepad.Update(source);
        Frame++;
    }
}
