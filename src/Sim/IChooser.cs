using Core;

namespace Sim;

/// <summary>Picks the action to send among the legal ones of the top scene.</summary>
public interface IChooser
{
    Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng);

    /// <summary>Told the answer to each action (null when it was refused), so a chooser may avoid repeating it.</summary>
    void Answered(Dictionary<string, object?> action, GameMessage? answer) { }
}

/// <summary>Any legal action, each as likely as the others.</summary>
public sealed class RandomChooser : IChooser
{
    public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng) =>
        candidates[rng.GetUniform(candidates.Count)];
}
