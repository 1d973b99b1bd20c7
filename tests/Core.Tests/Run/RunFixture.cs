/*
 * Supplies run tests with a master table written as JSON, a record to start a run from and the
 * argument map of a scene action. A game master's Init takes a table and a Record, and its
 * CustomSceneAction takes what Act builds; RunStart puts these together for whole runs. The other
 * half of this partial class adds cards, runes and loose scenes.
 */
using Core;

namespace Core.Tests.Run;

/// <summary>A small master table for run-engine tests: three heroes (the middle one disabled), squads, starters.</summary>
public static partial class RunFixture
{
    /// <summary>
    /// Entries refer to each other by id, so a renamed id must be changed wherever it is used: each
    /// hero has a squad named after it, as Warrior has WarriorSquad, and the squads, artifacts and
    /// potions are named by id. Cards are split over two lists, with Knight2 in the second sharing
    /// Knight's origin. Some entries are odd on purpose of coverage: Warrior's potion "Nope"
    /// matches no master potion, and the disabled hero Hidden has an enabled squad. The only map
    /// serves level 0, while difficulties run from 0 to 5.
    /// </summary>
    public const string TableJson = """
    {
      "MasterCards1": [
        {"Id":"Knight","OriginType":"Knight","Enabled":true,"Tier":0,"Element":"Fire","DefenceType":"Block","Atk":3,"Rcv":1},
        {"Id":"Druid","OriginType":"Druid","Enabled":true,"Tier":0,"Element":"Earth","DefenceType":"Heal","Atk":2,"Rcv":3},
        {"Id":"Shade","OriginType":"Shade","Enabled":true,"Tier":1,"Element":"Wild","DefenceType":"Shield","Atk":4,"Rcv":0},
        {"Id":"Mage","OriginType":"Mage","Enabled":true,"Tier":1,"Element":"Water","DefenceType":"Shield","Atk":5,"Rcv":1,"UnlockAt":1}
      ],
      "MasterCards2": [
        {"Id":"Knight2","OriginType":"Knight","Enabled":true,"Tier":0,"Element":"Fire","DefenceType":"Block","Atk":5,"Rcv":2}
      ],
      "MasterArtifacts": [
        {"Id":"Lamp","Tier":-1,"Enabled":true},
        {"Id":"Horn","Tier":-1,"Enabled":true},
        {"Id":"Crown","Tier":1,"Enabled":true},
        {"Id":"Ring","Tier":0,"Enabled":true},
        {"Id":"Cup","Tier":0,"Enabled":true}
      ],
      "MasterPotions": [
        {"Id":"Red","Enabled":true,"Tier":0,"UseCount":1},
        {"Id":"Blue","Enabled":true,"Tier":1,"UseCount":2}
      ],
      "MasterRunes": [
        {"Id":"Ember","Enabled":true,"RandomObtain":true,"Tier":0,"Stats":{"Atk":1}},
        {"Id":"Tide","Enabled":true,"RandomObtain":true,"Tier":0}
      ],
      "MasterUsers": [
        {"Id":"Warrior","Enabled":true,"HP":40,"MP":3,"Gold":10,"Food":2,"HandCount":4,"DefaultArtifacts":["Crown"],"Potions":["Red","Nope"]},
        {"Id":"Hidden","Enabled":false,"HP":1},
        {"Id":"Sage","Enabled":true,"HP":30,"MP":6,"Gold":20,"HandCount":4}
      ],
      "MasterSquads": [
        {"Id":"WarriorSquad","Enabled":true,"Cards":["Knight","Druid","Shade_Water","Knight_Water"]},
        {"Id":"HiddenSquad","Enabled":true,"Cards":["Knight"]},
        {"Id":"SageSquad","Enabled":true,"Cards":["Druid","Shade_Earth"]}
      ],
      "MasterAchievements": [
        {"Id":"Rich","Enabled":true,"Repeat":2,"Condition":{"Trigger":"GetGold"}},
        {"Id":"D1","Enabled":true,"UnlockEtc":"Difficulty1","UnlockPoint":"Card","Star":2}
      ],
      "MasterDifficulty": [
        {"Difficulty":0},{"Difficulty":1},{"Difficulty":2},{"Difficulty":3},{"Difficulty":4},{"Difficulty":5}
      ],
      "MasterMapConfigs": [
        {"Id":"Plains","Name":"MAP_PLAINS","World":"W1","Level":[0],"NodeThemes":["Forest"],
         "StartContents":[[{"Type":"Start"}]],"EndContents":[[{"Type":"End"}]]}
      ],
      "MasterMapNodes": [
        {"Id":"Node_Start","Type":"Start","Enabled":true,"Theme":"Forest"},
        {"Id":"Node_End","Type":"End","Enabled":true,"Theme":"Forest"}
      ],
      "MasterConfigs": [{}]
    }
    """;

    public static MasterTable Table() => MasterTable.Load(TableJson, "Fixture");

    /// <summary>
    /// The action list is empty but not null, so a run started from the record has nothing to
    /// replay. Without a profile, each call creates a new one, and no progress passes between
    /// tests.
    /// </summary>
    public static GameSeed Record(uint seed, UserInfo? profile = null) =>
        new() { Seed = seed, UserInfo = profile ?? new UserInfo(), UserActions = new() };

    /// <summary>
    /// Builds the map by which an action finds its scene: the scene's id, the action's name and
    /// then the arguments. Using potion 1 on the root, for example, gives three entries: the root's
    /// id, "UsePotion" and the index 1.
    /// </summary>
    public static Dictionary<string, object?> Act(GameMaster.Scene scene, string action, params (string key, object? value)[] args)
    {
        var map = new Dictionary<string, object?> { [MsgKey.SceneId] = scene.SceneId, [MsgKey.Action] = action };
        // The indexer overwrites, so an argument with a repeated key replaces the earlier value,
        // even the scene id or action, instead of throwing.
        foreach (var (key, value) in args)
            map[key] = value;
        return map;
    }
}
