/*
 * Builds a hero's tile out of nodes, with a toggle whose graphic is the "On" layer, and ties it to
 * a LockState. The constructor leaves the tile without a listener and with its lock unset, so
 * Apply has to follow; Unlock can then open the tile in place.
 */
using Core;
using Engine.Host;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.HeroSelect;

/// <summary>A hero's portrait tile: a toggle of the heroes' group, locked behind an achievement.</summary>
internal sealed class HeroToggle
{
    public const float Size = 72;

    public HeroToggle(EngineNode parent, int index, MasterUser hero, Engine.Rendering.Sprite? portrait)
    {
        Hero = hero;
        // Tiles stand 80 apart, 72 plus a gap of 8, so index 2 starts at x 160.
        Node = HeroSelectUi.Box(parent, "Hero_" + hero.Id, index * (Size + 8), 0, Size, Size);
        HeroSelectUi.Paint(Node, new Color(0x2A, 0x22, 0x36, 0xFF), 10);
        var art = HeroSelectUi.Fill(Node, "Portrait");
        art.Size = new System.Numerics.Vector2(-6, -6);
        HeroSelectUi.Image(art).Sprite = portrait;
        var on = HeroSelectUi.Fill(Node, "On");
        on.Size = new System.Numerics.Vector2(6, 6);
        on.DrawOrder = -1;
        HeroSelectUi.Paint(on, HeroSelectUi.Ember, 12, raycast: false);
        Toggle = Node.AddComponent<Toggle>();
        Toggle.graphic = on;
        on.Active = false;
        Lock = new LockState(HeroSelectUi.LockMark(Node, 28), HeroSelectUi.NewMark(Node), HeroSelectUi.Tooltip(Node, 260));
    }

    public MasterUser Hero { get; }
    public EngineNode Node { get; }
    public Toggle Toggle { get; }
    public LockState Lock { get; }

    public void Apply(bool locked, MasterAchievement? achievement, int progress, Action<bool> changed)
    {
        Lock.Set(locked, achievement, progress);
        Toggle.AddListener(changed);
        Toggle.IsInteractable = !locked;
    }

    /// <summary>
    /// An id that is not this tile's achievement leaves the flag alone, so a caller can offer each
    /// id to the whole row.
    /// </summary>
    public void Unlock(string id)
    {
        if (Lock.Unlock(id))
            Toggle.IsInteractable = true;
    }
}
