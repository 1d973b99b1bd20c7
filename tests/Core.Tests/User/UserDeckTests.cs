using Core;
using static Core.Tests.Users.UserFixtures;
using static Core.Tests.Users.UserHealthTests;

namespace Core.Tests.Users;

public class UserDeckTests
{
    static UserDeckTests() => Util.InitJsonMapper();

    private static UserCardBuff StartedBuff(User user, string target, string buff = "{\"Stat\": {\"Atk\": 1}}")
    {
        var cardBuff = new UserCardBuff { Target = target, Buff = JsonData.Parse(buff) };
        cardBuff.OnStart(new GameMessage(), user);
        user.CardBuffs.Add(cardBuff);
        return cardBuff;
    }

    [Fact]
    public void Adding_a_card_keeps_it_twice_counts_it_and_lays_the_card_buffs()
    {
        var (user, scene) = NewUser();
        var buff = StartedBuff(user, "All");
        StartedBuff(user, "Fire");
        var card = Card(7);

        var msg = user.AddCard(scene, card, false, false);

        Assert.Equal(GMEvent.AddCard, (GMEvent)msg.Type);
        Assert.Same(card, msg["Card"]);
        Assert.Equal("7", msg["CardId"]);
        Assert.False(msg.ContainsKey("NoEffect"));
        Assert.Same(card, Assert.Single(user.Cards));
        Assert.Same(card, Assert.Single(user.AllCards));
        Assert.Contains("C7", user.addedCardIds);
        Assert.Equal(1, user.GameStat["CardAdded"]);
        var laid = Assert.Single(msg.GetChildren());
        Assert.Equal(0, laid.Type);
        Assert.Equal([GMEvent.CardBuffAdded], Kinds(laid));
        Assert.Same(buff._buff, Assert.Single(card.BaseBuffs!));
    }

    [Fact]
    public void A_card_without_effect_marks_its_buff_answers()
    {
        var (user, scene) = NewUser();
        StartedBuff(user, "All");

        var msg = user.AddCard(scene, Card(7), true, false);

        Assert.Equal(true, msg["NoEffect"]);
        Assert.Equal(true, msg.GetChildren()[0].GetChildren()[0]["NoEffect"]);
    }

    [Fact]
    public void Skipping_buffs_lays_none()
    {
        var (user, scene) = NewUser();
        StartedBuff(user, "All");
        var card = Card(7);

        var msg = user.AddCard(scene, card, false, true);

        Assert.Empty(msg.GetChildren());
        Assert.Empty(card.BaseBuffs!);
    }

    [Fact]
    public void Removing_a_card_raises_first_then_marks_it_and_keeps_it_among_the_run_cards()
    {
        var (user, scene) = NewUser();
        var card = Card(7);
        user.AddCard(scene, card, false, true);
        bool handlerCalled = false;
        card.OnFieldEvent += (_, _, _, _) => handlerCalled = true;
        bool stillInDeck = false;
        user.OnUserEvent += (_, ev, _) => stillInDeck |= ev == User.UserGameEvent.CardRemoved && user.Cards.Contains(card);

        var msg = user.RemoveCard(card, scene, false);

        Assert.Equal(GMEvent.RemoveCard, (GMEvent)msg.Type);
        Assert.Equal(("7", card), (msg["CardId"], msg["Card"]));
        Assert.True(stillInDeck);
        Assert.True(card.Removed);
        Assert.Empty(user.Cards);
        Assert.Same(card, Assert.Single(user.AllCards));
        Assert.Equal(1, user.GameStat["CardRemoved"]);
        card.OnBattleEvent(new GameMessage(), new GameMaster.BattleScene(), GameMaster.CardEvent.Draw);
        Assert.False(handlerCalled);
    }

    [Fact]
    public void Removing_a_removed_card_answers_empty_and_raises_nothing()
    {
        var (user, scene) = NewUser();
        var card = Card(7);
        user.AddCard(scene, card, false, true);
        user.RemoveCard(card, scene, false);

        var again = user.RemoveCard(card, scene, false);

        Assert.Equal(0, again.Type);
        Assert.Empty(again);
        Assert.Equal(1, user.GameStat["CardRemoved"]);
    }

    [Fact]
    public void Silent_removal_raises_nothing()
    {
        var (user, scene) = NewUser();
        var card = Card(7);
        user.AddCard(scene, card, false, true);

        user.RemoveCard(card, scene, true);

        Assert.True(card.Removed);
        Assert.False(user.GameStat.ContainsKey("CardRemoved"));
    }

    [Fact]
    public void Cursed_cards_are_those_with_a_non_zero_curse_whatever_the_target()
    {
        var (user, scene) = NewUser();
        var cursed = Card(1);
        cursed["Cursed"] = 1;
        var lifted = Card(2);
        lifted["Cursed"] = 0;
        foreach (var c in new[] { cursed, lifted, Card(3) })
            user.AddCard(scene, c, false, true);

        Assert.Equal([cursed], user.GetCards("Fire"));
    }

    [Fact]
    public void Runes_fill_the_first_empty_slot_until_the_inventory_is_full()
    {
        var user = new User { RuneInventory = [null, Rune("R0"), null] };
        var first = Rune("R1");

        var msg = user.AddRune(first);
        var second = user.AddRune(Rune("R2"));

        Assert.Equal(GMEvent.AddRune, (GMEvent)msg.Type);
        Assert.Equal((first, 0, 2), (msg["Rune"], msg["Index"], msg["Count"]));
        Assert.Equal((2, 3), (second["Index"], second["Count"]));
        Assert.Equal(["R1", "R2"], user.addedRuneIds.Order());
    }

    [Fact]
    public void A_full_rune_inventory_refuses_and_changes_nothing()
    {
        var kept = Rune("R1");
        var user = new User { RuneInventory = [kept] };

        var e = Assert.Throws<RuleRefusal>(() => user.AddRune(Rune("R2")));

        Assert.Equal("RUNE_INVEN_FULL", e.Message);
        Assert.Equal([kept], user.RuneInventory);
        Assert.Empty(user.addedRuneIds);
    }

    [Fact]
    public void More_rune_slots_are_empty_slots()
    {
        var user = new User { RuneInventory = [Rune()] };

        var msg = user.IncreaseMaxRuneCount(2);

        Assert.Equal(0, msg.Type);
        Assert.Equal((5, 3, 2), (user.MaxRuneCount, user.RuneInventory.Count, user.EmptyRuneSlot));
    }

    [Fact]
    public void A_potion_takes_the_first_empty_slot_with_extra_uses_and_raises_ClaimPotion()
    {
        var master = new GameMaster { nextObjectId = 40 };
        var (user, _) = NewUser();
        var scene = SceneOf(user, master);
        var held = new Potion { MasterID = "Old" };
        user.Potions = [held, null, null];
        user.AddAbility(Ability(User.UserAbilityType.ExtraPotionUseCount, 1.7));

        var msg = user.AddPotion(new MasterPotion { Id = "P1", UseCount = 2 }, scene);

        var potion = Assert.IsType<Potion>(msg["Potion"]);
        Assert.Equal(GMEvent.PotionAdded, (GMEvent)msg.Type);
        Assert.Equal(1, msg["Index"]);
        Assert.Same(user.Potions, msg["Potions"]);
        Assert.Equal(("P1", 41, 3, 3), (potion.MasterID, potion.Id, potion.MaxUseCount, potion.RemainUseCount));
        Assert.Same(potion, user.Potions[1]);
        Assert.Contains("P1", user.addedPotionIds);
        Assert.Equal(1, user.GameStat["ClaimPotion"]);
    }

    [Fact]
    public void No_empty_potion_slot_refuses_and_changes_nothing()
    {
        var (user, scene) = NewUser();
        user.Potions = [new Potion()];
        int nextId = scene.Master!.nextObjectId;

        var e = Assert.Throws<RuleRefusal>(() => user.AddPotion(new MasterPotion { Id = "P1" }, scene));

        Assert.Equal("NO_POTION_SLOT", e.Message);
        Assert.Equal(nextId, scene.Master.nextObjectId);
        Assert.Empty(user.addedPotionIds);
    }

    [Fact]
    public void Skills_and_experience()
    {
        var user = new User { Exp = 30 };

        Assert.Empty(user.AddUserSkill(new UserSkill()));
        Assert.Empty(user.AddCampSkill(new CampSkill()));
        Assert.Equal((1, 1), (user.Skills.Count, user.CampSkills.Count));
        var exp = user.CreateExpMsg();
        Assert.Equal(GMEvent.UpdateExp, (GMEvent)exp.Type);
        Assert.Equal("Exp=30 MaxExp=200 Level=1", Describe(exp));
    }
}
