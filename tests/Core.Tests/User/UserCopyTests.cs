/*
 * Checks the state a User holds: its initial values, what SetupFromMaster takes from a hero,
 * counts derived from its lists, lookup of members by name, and copying through Clone and
 * RestoreFromJson. The clone tests start from RichUser, which fills many kinds of state at once.
 * They first compare the JSON of both users, then check by reference what is shared and what is
 * rebuilt, and last look at members the JSON does not carry over.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using AbilityType = Core.User.UserAbilityType;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Users;

public class UserCopyTests
{
    static UserCopyTests() => Util.InitJsonMapper();

    [Fact]
    public void A_new_user_holds_the_initial_values()
    {
        var user = new User();

        Assert.Equal((1, 0, 200, 1.0, 1, 3, 3, 12, "Normal"),
            (user.Level, user.Exp, user.MaxExp, user.GoldRatio, user.ManaRegen, user.SelectableCardNum, user.MaxRuneCount,
                user.MaxFood, user.EndingType));
        // The rune inventory stays null until setup sizes it, and EmptyRuneSlot below has to
        // answer 0 for that null rather than throw.
        Assert.Null(user.RuneInventory);
        Assert.Empty(user.Potions);
        Assert.Empty(user._abilities);
        Assert.Null(user.ActiveInnOption);
        Assert.Equal(0, user.EmptyRuneSlot);
    }

    [Fact]
    public void Setup_takes_the_hero_and_makes_its_shield_preservation_a_permanent_ability()
    {
        var master = new MasterUser
        {
            Id = "Knight", Holder = false, HandCount = 5, HP = 40, MP = 6, Gold = 30, GoldRatio = 1.25, Food = 4,
            ManaRegen = 2, SelectableCardNum = 4, MaxRuneCount = 2, PreserveShieldRatio = 0.5,
            Skills = [JsonData.Parse("{\"Name\": \"Slash\", \"ReqMP\": 2}")],
            CampSkills = [JsonData.Parse("{\"CSType\": \"Rest\", \"ReqFood\": 1}")],
        };
        var user = new User();

        user.SetupFromMaster(master);

        // One HP value of 40 fills HP, MaxHP and OriginalHP, and one MP value of 6 fills MP and
        // MaxMP.
        Assert.Equal(("Knight", false, 5, 40, 40, 40, 6, 6), (user.Id, user.Holder, user.HandCount, user.HP, user.MaxHP,
            user.OriginalHP, user.MP, user.MaxMP));
        Assert.Equal((30, 1.25, 4, 2, 4, 2), (user.Gold, user.GoldRatio, user.Food, user.ManaRegen, user.SelectableCardNum,
            user.MaxRuneCount));
        // MaxRuneCount 2 becomes an inventory of two empty slots, so the array length carries the
        // limit.
        Assert.Equal(new Rune?[2], user.RuneInventory);
        Assert.Equal(("Slash", 2), (user.Skills.Single().Name, user.Skills[0].ReqMP));
        Assert.Equal("Rest", user.CampSkills.Single().CSType);
        // The hero's ratio of 0.5 moves into an ability whose life of int.MaxValue keeps it from
        // running out in practice. The user's own PreserveShieldRatio stays 0, so the ratio is
        // held in one place only.
        var ability = Assert.Single(user._abilities);
        Assert.Equal((int.MaxValue, AbilityType.PreserveShield, 0.5), (ability.Life, ability.Stat, ability.Value));
        Assert.Equal(0.0, user.PreserveShieldRatio);
    }

    [Theory]
    [InlineData("Gold", 17)]
    [InlineData("EndingType", "Normal")]
    [InlineData("CardCount", 2)]
    [InlineData("HPRatio", 0.5)]
    [InlineData("ActiveInnOption", null)]
    [InlineData("buffIdGen", null)]
    [InlineData("NoSuchMember", null)]
    public void Members_are_read_by_name_fields_first_then_properties(string name, object? expected)
    {
        // HPRatio is worked out as 10 / 20 = 0.5, and CardCount is 2 from the two cards added
        // below. A null answer is ambiguous: it comes back for an unset ActiveInnOption, for
        // buffIdGen, which does exist on User, and for an unknown name.
        var (user, scene) = NewUser(hp: 10, maxHP: 20, gold: 17);
        user.AddCard(scene, Card(1), false, true);
        user.AddCard(scene, Card(2), false, true);

        Assert.Equal(expected, user.GetMemberValue(name));
    }

    [Fact]
    public void Derived_counts()
    {
        var (user, scene) = NewUser();
        var plain = Card(1, grade: 0);
        var runed = Card(2);
        // Fills the second slot and leaves the first alone, so the count has to look past the
        // first slot to find the rune.
        runed.RuneSlots![1] = Rune();
        user.AddCard(scene, plain, false, true);
        user.AddCard(scene, runed, false, true);
        // Two of the three potion slots are null, giving EmptyPotionSlot 2; the one null rune slot
        // below gives EmptyRuneSlot 1.
        user.Potions = [null, new Potion(), null];
        user.RuneInventory = [Rune(), null];
        user.ExtraArtifacts = ["A", "", "B"];
        user.Artifacts.Add(new Artifact { MasterID = "Lamp" });

        Assert.Equal((2, 1, 1, 1, 2, 1), (user.EmptyPotionSlot, user.EmptyRuneSlot, user.Grade0CardCount,
            user.RuneEquippedCardCount, user.StartingArtifactCount, user.ArtifactCount));
        Assert.Equal(["Lamp"], user.ArtifactIds);
    }

    /// <summary>
    /// Builds the user that the clone and restore tests copy. Cards 1, 2 and 3 are added and card 2
    /// is then removed, so Cards holds 1 and 3 while AllCards still holds all three. The indexes of
    /// the two lists therefore differ, which the clone test relies on.
    /// </summary>
    private static (User user, UserScene scene) RichUser()
    {
        var (user, scene) = NewUser(hp: 14, maxHP: 30, gold: 9, food: 2, mp: 3, shield: 1);
        user.RuneInventory = [Rune("R7"), null];
        user.Potions = [new Potion { MasterID = "P1", Id = 3, MaxUseCount = 2, RemainUseCount = 1 }, null];
        user.AddAbility(Ability(AbilityType.Leech, 0.5, life: 3, trigger: Ev.TurnPassed));
        var artifact = Artifact(21, (Ev.GetGold, OpenSceneAction()));
        artifact.MaxAccum = 2;
        artifact.Abilities.Add(Ability(AbilityType.Fire, 0.25));
        user.Artifacts.Add(artifact);
        user.AddCard(scene, Card(1), false, true);
        var gone = Card(2);
        user.AddCard(scene, gone, false, true);
        user.AddCard(scene, Card(3), false, true);
        // The last argument makes the removal silent, so it leaves no CardRemoved count in
        // GameStat.
        user.RemoveCard(gone, scene, true);
        user.Skills.Add(UserSkill.Create(JsonData.Parse("{\"Name\": \"Slash\", \"ReqMP\": 2}")));
        user.ActiveInnOption = new GameMaster.InnOption { Price = 12, Desc = "Bed" };
        user.RecordGameStat(Ev.CardDraw, 4);
        return (user, scene);
    }

    [Fact]
    public void A_clone_writes_the_same_JSON_as_its_original()
    {
        var (user, _) = RichUser();

        var copy = user.Clone();

        // Equal JSON proves only that the written members match; object identity and unwritten
        // members need the tests below.
        Assert.Equal(JsonMapper.Write(user), JsonMapper.Write(copy));
    }

    [Fact]
    public void A_clone_shares_its_deck_cards_with_its_run_cards_but_not_with_the_original()
    {
        var (user, _) = RichUser();

        var copy = user.Clone();

        Assert.Equal(2, copy.Cards.Count);
        Assert.Same(copy.Cards[0], copy.AllCards[0]);
        // Deck index 1 pairs with run index 2, because the removed card 2 sits between them. The
        // pairs must be the same object, or a change to a deck card would not show in the run
        // list.
        Assert.Same(copy.Cards[1], copy.AllCards[2]);
        Assert.Equal("2", copy.AllCards[1].Id);
        Assert.DoesNotContain(copy.AllCards[1], copy.Cards);
        Assert.NotSame(user.Cards[0], copy.Cards[0]);
    }

    [Fact]
    public void A_clone_keeps_the_same_own_abilities_in_a_list_of_its_own_and_rebuilds_artifacts()
    {
        var (user, _) = RichUser();

        var copy = user.Clone();

        Assert.NotSame(user._abilities, copy._abilities);
        // The list is new but the ability objects in it are shared, so changing one through either
        // user shows in both. Adding to or removing from one list leaves the other alone.
        Assert.Same(user._abilities[0], copy._abilities[0]);
        var artifact = Assert.Single(copy.Artifacts);
        Assert.NotSame(user.Artifacts[0], artifact);
        Assert.Equal((21, 2, Ev.GetGold), (artifact.Id, artifact.MaxAccum, artifact.TriggeredActions.Single().Trigger));
        // Only the artifact gives Fire here, the user's own ability being Leech, so 0.25 proves
        // that the rebuilt artifact feeds the copy's sums.
        Assert.Equal(0.25, copy.GetAbilityStat(AbilityType.Fire));
        Assert.Equal("Slash", copy.Skills.Single().Name);
        Assert.Equal(12, copy.ActiveInnOption!.Price);
    }

    [Fact]
    public void A_clone_starts_unwritten_members_fresh()
    {
        var (user, scene) = RichUser();
        // Leaves the original with 4 spent. The copy must not take that over, so spending 1 on it
        // gives 1 and not 5.
        user.SpendGold(scene, 4);
        int told = 0;
        // Subscribed after the first spending, so the counter could only rise if the copy had kept
        // the original's subscribers.
        user.OnUserEvent += (_, _, _) => told++;
        user.buffIdGen = 9;

        var copy = user.Clone();
        copy.SpendGold(scene, 1);

        Assert.Equal(1, copy.SpentGoldInLastScene);
        Assert.Equal(0, told);
        Assert.Equal(0, copy.buffIdGen);
        Assert.Empty(copy.addedCardIds);
    }

    [Fact]
    public void Restoring_from_a_tree_without_skills_keeps_the_skills()
    {
        var (user, _) = RichUser();
        var skill = user.Skills[0];

        // The empty Artifacts array clears the artifacts, while the absent Skills key leaves the
        // list as it was, down to the same skill object.
        user.RestoreFromJson(JsonData.Parse("{\"Artifacts\": []}"));

        Assert.Empty(user.Artifacts);
        Assert.Same(skill, Assert.Single(user.Skills));
    }
}
