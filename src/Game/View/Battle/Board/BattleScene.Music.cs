using Core;
using View.Map;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>
    /// The battle's song: the boss theme when a boss stands among the monsters, the battle theme otherwise, and
    /// none when the map above keeps its own music playing in battles.
    /// </summary>
    private void ChooseMusic(GameMessage message)
    {
        if (MapAbove() is { keepBgmInBattle: true })
        {
            Bgm = null;
            return;
        }
        var monsters = message.GetValueOrDefault(MsgKey.Monsters) as IEnumerable<Monster> ?? [];
        Bgm = monsters.Any(m => m.Boss) ? MusicClips.Boss : MusicClips.Battle;
    }

    private MapScene? MapAbove()
    {
        for (var scene = Parent; scene is not null; scene = scene.Parent)
            if (scene is MapScene map)
                return map;
        return Node.GetComponentInParent<MapScene>();
    }
}
