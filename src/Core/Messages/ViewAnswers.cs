namespace Core;

/// <summary>
/// Whether answers will reach a view. A replayed record's answers are read by nothing, so while they are muted the
/// rules leave out what only a view shows (the per-card record notes, card snapshots); the run's state is the same.
/// </summary>
public static class ViewAnswers
{
    [ThreadStatic]
    private static bool _muted;

    /// <summary>True while the answers of this thread's rules go unread.</summary>
    public static bool Muted => _muted;

    /// <summary>Mutes answers until the scope ends; scopes nest.</summary>
    public static Scope Mute() => MuteIf(true);

    /// <summary>Mutes answers until the scope ends when <paramref name="mute"/> holds; the scope restores either way.</summary>
    public static Scope MuteIf(bool mute)
    {
        var scope = new Scope(_muted);
        _muted |= mute;
        return scope;
    }

    public readonly struct Scope : IDisposable
    {
        private readonly bool _before;

        internal Scope(bool before) => _before = before;

        public void Dispose() => _muted = _before;
    }
}
