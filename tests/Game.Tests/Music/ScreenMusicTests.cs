/*
 * Follows the root's music stack through a run, checking which songs the screens ask for and that
 * a map can keep its own song during a battle. The newest entry of the stack is taken as the
 * current request, so a battle without a song of its own leaves the map's on top.
 */
using Core;
using Game.Tests.Board;
using Game.Tests.GameScreen;
using View;
using View.Map;

namespace Game.Tests.Music;

[Collection(SharedState.Name)]
public sealed class ScreenMusicTests
{
    private static string? Newest(RunFixture f) =>
        f.Root.bgmStack.Count == 0 ? null : f.Root.bgmStack.GetAt(f.Root.bgmStack.Count - 1).Value.clip;

    [Fact]
    public void The_menu_the_hero_selection_the_map_of_its_theme_and_the_battle_each_ask_for_their_own_song()
    {
        using var board = new BoardFixture();
        var f = board.Run;
        var map = f.Game.Node.GetComponentsInChildren<MapScene>().Single();
        var theme = f.Master.GetSceneByType<GameMaster.MapScene>()!.MapConfig?.Theme;
        var clips = f.Root.bgmStack.Values.Select(e => e.clip).ToList();
        // The stack keeps the order of the requests, so this checks sequence as well as content.
        // The intro is filtered out because it may or may not be there.
        Assert.Equal([MusicClips.Menu, MusicClips.HeroSelection, MusicClips.Map(theme), MusicClips.Battle], clips.Where(c => c != MusicClips.Intro));
        Assert.Equal(MusicClips.Battle, Newest(f));
        // Shows that the theme matters; if Map ignored its argument, the comparison above would
        // prove little.
        Assert.NotEqual(MusicClips.Map(null), MusicClips.Map("Castle"));
        Assert.False(map.keepBgmInBattle);
    }

    [Fact]
    public void A_map_that_keeps_its_music_in_battles_gets_no_battle_song_over_it()
    {
        using var f = new RunFixture();
        f.StartRun();
        f.StartHero();
        // Closes whatever lies above the map, at most five times, so a scene that does not close
        // cannot hang the test.
        for (int i = 0; i < 5 && f.Master.GetTopScene() is not GameMaster.MapScene; i++)
            f.Act(f.Master.GetTopScene(), "Close");
        var map = f.Game.Node.GetComponentsInChildren<MapScene>().Single();
        // Set before the battle is entered, since the choice of music is made on the way in.
        map.keepBgmInBattle = true;
        var model = f.Master.GetSceneByType<GameMaster.MapScene>()!;
        var battle = model.content.SelectMany(row => row).FirstOrDefault(t => t.Type?.Contains("Battle", StringComparison.Ordinal) == true);
        Assert.NotNull(battle);
        // The battle is simply the first one found in any row, and the selection is sent with
        // Force instead of choosing a reachable node.
        f.Act(model, "OnSelect", (MsgKey.IdNumberArg, battle!.Id), (MsgKey.Force, true));
        f.App.Host.StepSeconds(1);
        f.Settle();
        Assert.Single(f.Game.Node.GetComponentsInChildren<View.Battle.BattleScene>());
        Assert.Equal(MusicClips.Map(model.MapConfig?.Theme), Newest(f));
    }
}
