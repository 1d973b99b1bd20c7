/*
 * Maps the names used in templates to component classes, for TemplateBuilder to create. Register
 * files a class under its full name and, while no other class shares it, under its short name.
 * Resolve looks names up, case included, and throws KeyNotFoundException when that fails.
 */
using System.Reflection;
using Engine.Host;

namespace Engine.Templates;

/// <summary>The component classes templates may name, by class name or full name.</summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    /// <summary>
    /// Short names seen on two different classes; they stay here so that a third class cannot claim
    /// one.
    /// </summary>
    private readonly HashSet<string> ambiguous = new(StringComparer.Ordinal);

    public ComponentTypes()
    {
        Register(typeof(Picture));
        Register(typeof(CutScene.CutScenePlayer));
    }

    public void Register<T>() where T : Component, new() => Register(typeof(T));

    /// <summary>Registers a component class under its class name and its full name.</summary>
    public void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type} is not a concrete component with a parameterless constructor", nameof(type));
        byName[type.FullName ?? type.Name] = type;
        // After A.Card, registering B.Card removes "Card" and leaves both full names usable.
        // Registering the same class twice changes nothing.
        if (byName.TryGetValue(type.Name, out var other) && other != type)
        {
            ambiguous.Add(type.Name);
            byName.Remove(type.Name);
        }
        else if (!ambiguous.Contains(type.Name))
        {
            byName[type.Name] = type;
        }
    }

    /// <summary>Registers every public concrete component class of the assembly; returns how many.</summary>
    public int RegisterAssembly(Assembly assembly)
    {
        // The filter repeats Register's own conditions, so unsuitable classes are passed over
        // instead of throwing.
        var types = assembly.GetExportedTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .ToArray();
        foreach (var type in types)
            Register(type);
        return types.Length;
    }

    public Type Resolve(string name)
    {
        if (byName.TryGetValue(name, out var type))
            return type;
        if (ambiguous.Contains(name))
            throw new KeyNotFoundException($"component name '{name}' is shared by several classes: use the full name");
        throw new KeyNotFoundException($"no component class is registered as '{name}'");
    }
}
