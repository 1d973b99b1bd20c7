namespace View.Util;

public sealed partial class Label
{
    // The text is held as the string it was set to, or as characters copied into a buffer of the label's own;
    // the string of the characters is made only when someone asks for it.
    private string? text = "";
    private char[] buffer = [];
    private int bufferLength;

    public string Text
    {
        get => text ??= new string(buffer, 0, bufferLength);
        set
        {
            value ??= "";
            if (Shown.SequenceEqual(value))
                return;
            text = value;
            textChanged = true;
        }
    }

    /// <summary>Shows these characters; a text that changes all the time (a clock) is set so without making a string each time.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Shown.SequenceEqual(value))
            return;
        if (buffer.Length < value.Length)
            buffer = new char[Math.Max(value.Length, buffer.Length * 2)];
        value.CopyTo(buffer);
        bufferLength = value.Length;
        text = null;
        textChanged = true;
    }

    private ReadOnlySpan<char> Shown => text is not null ? text.AsSpan() : buffer.AsSpan(0, bufferLength);
}
