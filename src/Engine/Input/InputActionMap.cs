/*
 * Groups actions so that one call updates, enables or disables them together, and finds them by
 * name. The constructor fills a list, which sets the update order, and an ordinal dictionary over
 * the same action objects. Update belongs once in each frame, before the press and release flags
 * are read, because each action compares itself with its own previous update.
 */
namespace Engine.Input;

/// <summary>A named set of actions updated together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions;
    private readonly Dictionary<string, InputAction> byName;

    public InputActionMap(string name, IEnumerable<InputAction> actions)
    {
        Name = name;
        // Copied first, so a lazy sequence runs only once and the list and dictionary hold the
        // same instances.
        this.actions = actions.ToList();
        byName = new Dictionary<string, InputAction>(StringComparer.Ordinal);
        foreach (var a in this.actions)
        {
            if (!byName.TryAdd(a.Name, a))
                throw new ArgumentException($"the action map \"{name}\" has two actions named \"{a.Name}\"", nameof(actions));
        }
    }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <exception cref="KeyNotFoundException">The map has no action of that name.</exception>
    public InputAction this[string actionName] => byName.TryGetValue(actionName, out var a)
        ? a
        : throw new KeyNotFoundException($"the action map \"{Name}\" has no action \"{actionName}\"");

    public InputAction? FindAction(string actionName) => byName.GetValueOrDefault(actionName);

    /// <summary>True when the named action went down this frame; false for unknown names.</summary>
    public bool WasPressed(string actionName) => FindAction(actionName)?.WasPressedThisFrame == true;

    public void Enable()
    {
        foreach (var a in actions)
            a.Enable();
    }

    /// <summary>
    /// Keep calling Update afterwards: that call zeroes the values and reports the release.
    /// </summary>
    public void Disable()
    {
        foreach (var a in actions)
            a.Disable();
    }

    public void Update(InputState state)
    {
        foreach (var a in actions)
            a.Update(state);
    }
}
