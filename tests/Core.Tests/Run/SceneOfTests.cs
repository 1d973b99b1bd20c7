/*
 * Reads one parsed JSON tree several times through GameMaster.SceneOf, changes one of the
 * resulting scenes, and checks that the others and the tree keep their values.
 */
using Core;

namespace Core.Tests.Run;

/// <summary>Scenes read again and again from one tree are alike and share nothing that changes.</summary>
public class SceneOfTests
{
    /// <summary>
    /// Runs once before the first test, so the mapper is set up before any tree is parsed or scene
    /// written.
    /// </summary>
    static SceneOfTests() => Util.InitJsonMapper();

    [Fact]
    public void Every_reading_of_a_tree_is_a_new_scene_with_the_trees_values_and_lists_of_its_own()
    {
        // NoSuchMember matches nothing on the scene and must be passed over without an error.
        var tree = JsonData.Parse("""
            {"Type": "BattleRewardScene", "Background": "Cave", "UseDefaultOptions": false, "NoSuchMember": 3,
             "OnClose": {"Type": "RecoverHP", "Ratio": 0.3}, "Options": [{"RewardType": "Gold"}]}
            """);

        var scenes = Enumerable.Range(0, 4).Select(_ => (GameMaster.BattleRewardScene)GameMaster.SceneOf(tree)).ToList();
        scenes[1].Options.Clear();
        scenes[1].Background = "Sea";

        // Looks at scenes 0, 2 and 3, leaving out the changed scene 1, so readings made before and
        // after it are both covered.
        foreach (var scene in scenes.Skip(2).Prepend(scenes[0]))
        {
            Assert.Equal(("Cave", false), (scene.Background, scene.UseDefaultOptions));
            Assert.Equal("Gold", Assert.Single(scene.Options)["RewardType"].GetString());
            Assert.Equal(tree["OnClose"].ToString(), scene.OnClose!.ToString());
        }
        Assert.Equal(4, scenes.Distinct().Count());
        Assert.Equal(4, scenes.Select(s => s.Options).Distinct().Count());
    }

    [Fact]
    public void A_tree_naming_only_its_class_reads_as_a_plain_new_scene()
    {
        var tree = JsonData.Parse("""{"Type": "CampScene"}""");

        var first = GameMaster.SceneOf(tree);
        var second = GameMaster.SceneOf(tree);
        var third = GameMaster.SceneOf(tree);

        Assert.IsType<GameMaster.CampScene>(third);
        Assert.NotSame(second, third);
        // Comparing the written JSON checks all serialised values at once, without listing the
        // members.
        Assert.Equal(JsonMapper.Write(first), JsonMapper.Write(third));
    }
}
