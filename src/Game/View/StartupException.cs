namespace View;

/// <summary>The application cannot start; the message is one line that says why.</summary>
public sealed class StartupException(string message, Exception? inner = null)
    : Exception(message.ReplaceLineEndings(" "), inner);
