/*
 * Plays game messages at the HUD through its handler table, then checks the widgets left behind
 * and the time each handler holds the playback. The constructor has already played UserCreated
 * with the fixture's default user, so every test starts from a built HUD with artifacts and potion
 * slots. HudFixture.Play runs a handler to its end on the fixture's clock and returns the seconds
 * it took. Where a test must look at the HUD in the middle of a handler, it starts the handler on
 * the host's loop and steps the frames itself.
 */
using Core;
using Foundation;
using View.Game;
using static Game.Tests.Hud.HudFixture;

namespace Game.Tests.Hud;

/// <summary>
/// Classes that name the same collection do not run in parallel, which matters because static state
/// such as Table and the localisation table is shared between them.
/// </summary>
[Collection(SharedState.Name)]
public sealed class HudHandlerTests : IDisposable
{
    private readonly HudFixture f = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so this build of the HUD is repeated for
    /// every row of the theories too.
    /// </summary>
    public HudHandlerTests() => f.Play(f.Hud, Message(GMEvent.UserCreated, (MsgKey.User, User())));

    public void Dispose() => f.Dispose();

    /// <summary>Every handler of the HUD's table, by the name the playback calls.</summary>
    public static TheoryData<string> HandlerNames => new(
        "UserCreated", "AddArtifact", "ArtifactActivated", "ArtifactDestroyed", "ArtifactAbilityAdded", "ArtifactAbilityRemoved",
        "PotionSlotExtended", "PotionAdded", "PotionUsed", "PotionRemoved", "PotionDiscarded", "NoPotionSlot",
        "UpdateUserHP", "UserMaxHPDamaged", "UserMaxHPIncreased", "UserMaxHPRecovered", "UserDamaged", "UserPoisonDamaged",
        "UserHPRecovered", "UserMPRecovered", "UserMaxMPIncreased", "SpendMana", "GoldAdded", "GoldSpent", "NotEnoughGold",
        "FoodAdded", "FoodUsed", "NotEnoughFood", "AddRune", "MyCardsRuneEquipped", "MyCardsRuneSold", "UserPoisoned",
        "UserPoisonRecovered", "UserPoisonCleared", "UserBleedChanged", "UserBleedRecovered", "UserBleedCleared",
        "UserAbilityAdded", "UserAbilityRemoved", "CalcCombination", "OnCombination", "InnAction", "InnAction_Post",
        "CampSkillUsed", "CampSkillUsed_Post", "CampActionUsed", "AddParticle");

    [Theory]
    [MemberData(nameof(HandlerNames))]
    public void The_HUD_publishes_every_handler_of_its_table(string name)
    {
        Assert.True(GameMessageHandlers.Has(f.Hud, name), $"no public handler {name}");
        // A _Post name has no event of its own: it is a second handler that receives the message
        // of the event before the suffix. Enum.Parse throws on an unknown name, which fails the
        // row as well.
        if (!name.EndsWith("_Post", StringComparison.Ordinal))
            Assert.True(Enum.IsDefined(Enum.Parse<GMEvent>(name)));
    }

    /// <summary>How long each handler holds the playback, on the fixture's clock.</summary>
    public static TheoryData<string, double> Holds => new()
    {
        { "AddArtifact", 0.3 },
        { "ArtifactActivated delay", 0.6 },
        { "ArtifactActivated", 0 },
        { "ArtifactDestroyed", 0.2 },
        { "PotionAdded", 0.1 },
        { "FoodAdded", 0.2 },
        { "CampActionUsed Rest", 1.0 },
        { "CampActionUsed Meal", 0 },
        { "GoldAdded", 0 },
        { "UserDamaged", 0 },
        { "UserHPRecovered", 0 },
    };

    /// <summary>
    /// The first column is a label, not always an event name: a suffix such as "delay" or "Rest"
    /// separates two messages of one event that hold for different times.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void Handlers_hold_the_playback_as_long_as_their_table_says(string row, double seconds)
    {
        // A new row in Holds needs an arm of its own here, because the last arm plays
        // UserHPRecovered for any label that is not listed.
        var message = row switch
        {
            "AddArtifact" => Message(GMEvent.AddArtifact, (MsgKey.Artifact, new Artifact { Id = 7, MasterID = Table.MasterArtifacts!.Last(a => a.Enabled).Id })),
            "ArtifactActivated delay" => Message(GMEvent.ArtifactActivated, (MsgKey.ArtifactId, 100), (MsgKey.Delay, true)),
            "ArtifactActivated" => Message(GMEvent.ArtifactActivated, (MsgKey.ArtifactId, 100), (MsgKey.Delay, false)),
            "ArtifactDestroyed" => Message(GMEvent.ArtifactDestroyed, (MsgKey.ArtifactId, 101)),
            "PotionAdded" => Message(GMEvent.PotionAdded, (MsgKey.Index, 2), (MsgKey.Potion, new Potion { MasterID = Table.MasterPotions![0].Id })),
            "FoodAdded" => Message(GMEvent.FoodAdded, (MsgKey.Total, 9), (MsgKey.Max, 12)),
            "CampActionUsed Rest" => Message(GMEvent.CampActionUsed, (MsgKey.CSType, "Rest")),
            "CampActionUsed Meal" => Message(GMEvent.CampActionUsed, (MsgKey.CSType, "Meal")),
            "GoldAdded" => Message(GMEvent.GoldAdded, (MsgKey.Total, 200)),
            "UserDamaged" => Message(GMEvent.UserDamaged, (MsgKey.HP, 40), (MsgKey.MaxHP, 70)),
            _ => Message(GMEvent.UserHPRecovered, (MsgKey.HP, 60), (MsgKey.MaxHP, 70)),
        };
        double held = f.Play(f.Hud, message);
        // The hold may run over by up to 0.02 s but may not fall short: the 0.3 row passes from
        // 0.3 to 0.32, and a 0 row fails above 0.02.
        Assert.InRange(held, seconds, seconds + 0.02);
    }

    /// <summary>
    /// The same user is built twice. Handlers that only added would leave six artifact widgets and
    /// twice the navigation links.
    /// </summary>
    [Fact]
    public void A_second_rebuild_clears_before_it_adds_and_slot_i_is_view_i()
    {
        var user = User(artifacts: 3, potions: 2, slots: 3);
        f.Play(f.Hud, Message(GMEvent.UserCreated, (MsgKey.User, user)));
        int links = f.Hud.infoNavGroup.Selectables.Count;
        f.Play(f.Hud, Message(GMEvent.UserCreated, (MsgKey.User, user)));
        // One frame passes before the count, so that widgets of the earlier build which are
        // waiting to be destroyed have left the tree.
        f.Host.Step();

        // The comparison is ordered, so the keys must come in the order of the user's artifacts.
        Assert.Equal(user.Artifacts.Select(a => a.Id), f.Hud.createdArtifact.Keys);
        Assert.Equal(3, f.Hud.Node.GetComponentsInChildren<View.Battle.ArtifactView>().Count());
        Assert.Equal(3, f.Hud.Node.GetComponentsInChildren<PotionView>().Count());
        Assert.Equal(links, f.Hud.infoNavGroup.Selectables.Count);
        // Four fixed entries plus one for each of the three artifacts; a change to the HUD's fixed
        // buttons in this group changes the 4.
        Assert.Equal(4 + 3, links);
        Assert.Equal(3, f.Hud.potionNavGroup.Selectables.Count);
        // Two potions in three slots means that index 2 also checks the slot left without a
        // potion.
        for (int i = 0; i < 3; i++)
            Assert.Same(user.Potions[i], f.Hud.potions[i].Potion);
    }

    [Fact]
    public void Slot_and_artifact_indexes_outside_the_HUD_are_skipped_with_a_log_line()
    {
        // The HUD has slots 0 to 2, so 3 is the first index past the end and -1 the one before the
        // start. Artifact 555 was never created; its activation asks for the delay, which would
        // hold 0.6 s for a known id, yet must hold nothing here.
        foreach (var message in new[]
        {
            Message(GMEvent.PotionAdded, (MsgKey.Index, 9), (MsgKey.Potion, new Potion())),
            Message(GMEvent.PotionUsed, (MsgKey.Index, -1), (MsgKey.MasterId, "x")),
            Message(GMEvent.PotionRemoved, (MsgKey.Index, 3)),
            Message(GMEvent.PotionDiscarded, (MsgKey.Index, 99)),
            Message(GMEvent.ArtifactActivated, (MsgKey.ArtifactId, 555), (MsgKey.Delay, true)),
            Message(GMEvent.ArtifactDestroyed, (MsgKey.ArtifactId, 555)),
        })
            Assert.Equal(0, f.Play(f.Hud, message), 2);
        // One warning for each of the six messages, and none from building the HUD.
        Assert.Equal(6, f.Lines.Count(l => l.Type == LogType.Warning));
    }

    [Fact]
    public void The_new_artifact_waits_empty_in_the_grid_for_the_gain_effect()
    {
        var message = Message(GMEvent.AddArtifact, (MsgKey.Artifact, new Artifact { Id = 9, MasterID = Table.MasterArtifacts![0].Id }));
        // Started on the loop instead of through Play, which would return only after the effect
        // had ended and its hidden phase could no longer be seen.
        var task = f.Host.Loop.Run(() => GameMessageHandlers.Call(f.Hud, "AddArtifact", message));
        f.Host.Step();
        // The widget is already registered and keeps its place in the grid while its image is off;
        // the image comes on by the time the handler completes.
        Assert.False(f.Hud.createdArtifact[9].Img!.Enabled);
        f.Host.StepUntil(() => task.IsCompleted);
        Assert.True(f.Hud.createdArtifact[9].Img!.Enabled);
        Assert.Contains(f.Hud.createdArtifact[9], f.Hud.infoNavGroup.Selectables);
    }

    [Fact]
    public void With_the_lower_part_hidden_a_new_potion_shows_at_once()
    {
        f.Hud.OnReqHideBottomUI(new Request());
        var potion = new Potion { MasterID = Table.MasterPotions![0].Id, RemainUseCount = 1, MaxUseCount = 1 };
        // The same event holds 0.1 s while the lower part is visible. Hidden, it skips the wait
        // but must still fill slot 2, so that the potion is there when the part is shown again.
        Assert.Equal(0, f.Play(f.Hud, Message(GMEvent.PotionAdded, (MsgKey.Index, 2), (MsgKey.Potion, potion))), 2);
        Assert.Same(potion, f.Hud.potions[2].Potion);
        f.Hud.OnReqShowBottomUI(new Request());
        Assert.Equal(1f, f.Hud.bottom!.Alpha);
    }
}
