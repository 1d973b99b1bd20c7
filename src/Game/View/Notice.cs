using Engine.Host;

namespace View;

/// <summary>A toast held long enough to read a file name, over everything else on the screen.</summary>
public static class Notice
{
    public const string TemplateName = "Notice";

    /// <summary>Shows the localised key with its arguments; the toast removes itself when done.</summary>
    public static Task Show(GameHost host, string key, params object?[] args)
    {
        var toast = host.Templates.Instantiate(TemplateName, host.Scene.Root).GetComponent<ToastMessage>()
            ?? throw new InvalidOperationException($"the template {TemplateName} has no toast");
        return toast.Play(key, args);
    }
}
