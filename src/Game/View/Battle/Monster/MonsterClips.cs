/*
 * Holds the animation clips of a monster as JSON text and parses them for MonsterView.Build, which
 * adds them to the widget's player. Curves name their target by node path, "Scaler" or the empty
 * path for the widget itself, and by property, so those names must match the nodes and properties
 * of MonsterView. Events name its methods HitTrigger and GoodToGo.
 */
using System.Globalization;
using Engine.Animation;

namespace View.Battle;

/// <summary>The clips every monster widget holds: appearance, attacks, hits. Frames are keyed through the widget's sprite key.</summary>
internal static class MonsterClips
{
    private const string Frame = "MonsterView.SpriteKey";
    private const string Flash = "MonsterView.FlashAmount";

    /// <summary>
    /// A clip's event can end the wait in PlayAnimation before the clip is over: Appear lets go at
    /// 0.3 of its 0.5 seconds. The paired sprite keys 0.01 seconds apart switch the frame back to 0
    /// almost at once.
    /// </summary>
    private static readonly string[] Json =
    [
        """
        { "name": "Appear", "length": 0.5, "curves": [
          { "path": "Scaler", "property": "scale", "keys": [[0, 0.6], [0.25, 1.08], [0.5, 1]] },
          { "path": "Scaler", "property": "alpha", "keys": [[0, 0], [0.2, 1]] },
          { "path": "", "property": "MonsterView.SpriteKey", "keys": [[0, 0, 0, 0]] } ],
          "events": [{ "time": 0.3, "function": "GoodToGo" }] }
        """,
        """
        { "name": "Attack", "length": 0.7, "curves": [
          { "path": "Scaler", "property": "position.y", "keys": [[0, 0], [0.15, -18], [0.3, 40], [0.7, 0]] },
          { "path": "Scaler", "property": "scale", "keys": [[0, 1], [0.3, 1.15], [0.7, 1]] },
          { "path": "", "property": "MonsterView.SpriteKey", "keys": [[0, 1, 0, 0], [0.55, 1, 0, 0], [0.56, 0, 0, 0]] } ],
          "events": [{ "time": 0.3, "function": "HitTrigger", "float": 0.4 }] }
        """,
        """
        { "name": "Attack2", "length": 0.75, "curves": [
          { "path": "Scaler", "property": "position.x", "keys": [[0, 0], [0.15, -24], [0.32, 30], [0.75, 0]] },
          { "path": "Scaler", "property": "position.y", "keys": [[0, 0], [0.32, 30], [0.75, 0]] },
          { "path": "", "property": "MonsterView.SpriteKey", "keys": [[0, 2, 0, 0], [0.6, 2, 0, 0], [0.61, 0, 0, 0]] } ],
          "events": [{ "time": 0.32, "function": "HitTrigger", "float": 0.4 }] }
        """,
        Hit("Damaged", 0.4, 10),
        Hit("Damaged2", 0.4, -10),
        Hit("BigDamaged", 0.6, 22),
        """
        { "name": "Poisoned", "length": 0.4, "curves": [
          { "path": "Scaler", "property": "scale.y", "keys": [[0, 1], [0.1, 0.92], [0.4, 1]] },
          { "path": "", "property": "MonsterView.SpriteKey", "keys": [[0, 4, 0, 0], [0.3, 4, 0, 0], [0.31, 0, 0, 0]] } ] }
        """,
    ];

    /// <summary>
    /// The invariant culture keeps a decimal point in the numbers, since a comma would break the
    /// JSON. A push of 22 swings back to -11. The length must exceed 0.12 to keep the key times
    /// rising.
    /// </summary>
    private static string Hit(string name, double length, int push) => string.Create(CultureInfo.InvariantCulture,
        $$"""
        { "name": "{{name}}", "length": {{length}}, "curves": [
          { "path": "Scaler", "property": "position.x", "keys": [[0, 0], [0.05, {{push}}], [0.12, {{-push / 2}}], [{{length}}, 0]] },
          { "path": "", "property": "{{Flash}}", "keys": [[0, 0.9], [0.2, 0]] },
          { "path": "", "property": "{{Frame}}", "keys": [[0, 4, 0, 0], [{{length - 0.1}}, 4, 0, 0], [{{length - 0.09}}, 0, 0, 0]] } ] }
        """);

    /// <summary>
    /// Select is lazy, so each enumeration parses the texts again.
    /// </summary>
    public static IEnumerable<AnimationClip> All() => Json.Select(j => ClipJson.Parse(j));
}
