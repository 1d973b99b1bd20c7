using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

/// <summary>Shows the one object of its list that belongs to a defence type.</summary>
public sealed class DefTypeSelector : Component
{
    public EngineNode?[] Objects = [];
    public int currentType = -1;

    public void SetDefenceType(int type)
    {
        if (type == currentType)
            return;
        for (int i = 0; i < Objects.Length; i++)
            if (Objects[i] is { } o)
                o.Active = i == type;
        currentType = type;
    }
}

/// <summary>Shows the one object of its list that belongs to an element.</summary>
public class ElementSelector : Component
{
    public EngineNode?[] Elements = [];
    public int currentElement = -1;

    public virtual void SetElement(int element)
    {
        if (!Enabled || element == currentElement)
            return;
        for (int i = 0; i < Elements.Length; i++)
            if (Elements[i] is { } o)
                o.Active = i == element;
        currentElement = element;
    }
}
