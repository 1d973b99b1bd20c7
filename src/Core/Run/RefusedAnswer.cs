namespace Core;

/// <summary>
/// The answer of a scene operation that turned its action down without throwing: a refusal code, or one of the
/// scene's own refusal texts. It is never sent on; the public operation throws what it stands for.
/// </summary>
public sealed class RefusedAnswer : GameMessage
{
    private readonly bool _ruleCode;

    private RefusedAnswer(string text, bool ruleCode)
    {
        Text = text;
        _ruleCode = ruleCode;
    }

    /// <summary>The refusal code or text, as the thrown error's message.</summary>
    public string Text { get; }

    /// <summary>A refusal code, thrown as <see cref="RuleRefusal"/>.</summary>
    public static RefusedAnswer Code(string code) => new(code, true);

    /// <summary>A scene's refusal text, thrown as <see cref="InvalidOperationException"/>.</summary>
    public static RefusedAnswer Invalid(string text) => new(text, false);

    /// <summary>True for a refusal code, false for a scene's own refusal text.</summary>
    public bool IsCode => _ruleCode;

    /// <summary>The action the refusal answered, once routed.</summary>
    public string Action { get; internal set; } = "";

    public Exception ToException() => _ruleCode ? new RuleRefusal(Text) : new InvalidOperationException(Text);

    /// <summary>The error a routed action throws for it.</summary>
    public SceneActionException ToSceneException() => new(Action, ToException());

    /// <summary>The answer itself, or the error it stands for thrown.</summary>
    public static GameMessage Checked(GameMessage answer) =>
        answer is RefusedAnswer refused ? throw refused.ToException() : answer;
}
