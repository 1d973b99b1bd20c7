/*
 * Pins how many random numbers an effect uses up. The battle's generator is a single sequence, so
 * an extra or missing draw in one effect shifts the outcome of whatever draws after it. Each row
 * pairs an effect's JSON with its number of draws, and the theory builds the same battle for each
 * row, applies the effect from the middle field card and counts the draws since a Peek. The
 * numbers hold for that battle alone, so its setup and the table must change together.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>How many numbers each effect takes from the battle's generator, on one known battle.</summary>
public class EffectDrawTests
{
    /// <summary>
    /// Many counts follow the battle built below. Stunning "All" takes 2, one per monster, even at
    /// chance 0, and adding 3 cards takes 3. Bringing back 2 vanished cards takes 4, but 2 with
    /// ToUsed. Transform takes 6, one per candidate card. The "Poisoned" attack takes none because
    /// no monster is poisoned, and the unknown rune id ends without a draw.
    /// </summary>
    public static TheoryData<string, int> Draws => new()
    {
        { """{"Type": "Skill_CardBuff", "Target": "All", "Buff": {"Stat": {"Atk": 1}}}""", 0 },
        { """{"Type": "Skill_SetCounter", "Target": "All"}""", 0 },
        { """{"Type": "Skill_GetStatFromUser", "Target": "All", "StatFrom": "Gold", "StatTo": "Atk"}""", 0 },
        { """{"Type": "Skill_GetStatFromBattleScene", "Target": "All", "StatFrom": "DeckCount", "StatTo": "Atk"}""", 0 },
        { """{"Type": "Skill_GetStatFrom", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk"}""", 0 },
        { """{"Type": "Skill_TakeStatFrom", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk"}""", 0 },
        { """{"Type": "Skill_StealStatFrom", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk"}""", 0 },
        { """{"Type": "Skill_StealStatSelf", "Target": "Others", "StatFrom": "Atk", "StatTo": "Rcv"}""", 0 },
        { """{"Type": "Skill_GiveStatTo", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk", "Value": 1}""", 0 },
        { """{"Type": "Skill_GiveStatSelf", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk", "Value": 1}""", 0 },
        { """{"Type": "Skill_CopyStat"}""", 0 },
        { """{"Type": "Skill_SwapStat"}""", 0 },
        { """{"Type": "Skill_ChangeElement", "Target": "All", "Element": 1}""", 0 },
        { """{"Type": "Skill_ClearCardDebuff", "Target": "Fields"}""", 0 },
        { """{"Type": "Skill_ClearCardDebuff", "Target": "RandomField"}""", 1 },
        { """{"Type": "Skill_SetLeader", "Target": "All"}""", 0 },
        { """{"Type": "Skill_UserAbility", "Ability": {"Value": 1}}""", 0 },
        { """{"Type": "Skill_IncreaseTripleFromElement", "Value": 1}""", 0 },
        { """{"Type": "Skill_AddRuneExtra", "Value": 1}""", 0 },
        { """{"Type": "Skill_ChangeActiveRune", "RuneId": "NoSuchRune"}""", 0 },
        { """{"Type": "Skill_Transform"}""", 6 },
        { """{"Type": "Skill_ListenCardEvent", "Target": "All", "ListenTrigger": "Attack", "SkillEvent": {"Type": "Skill_RecoverMP"}}""", 0 },
        { """{"Type": "AddParticle", "Target": "All"}""", 0 },
        { """{"Type": "Skill_Unvanish"}""", 0 },
        { """{"Type": "Skill_UnvanishCards", "Value": 2}""", 4 },
        { """{"Type": "Skill_UnvanishCards", "Value": 2, "ToUsed": true}""", 2 },
        { """{"Type": "Skill_SendCard", "Target": "Others"}""", 0 },
        { """{"Type": "Skill_SendCard", "Target": "Others", "To": "Used"}""", 0 },
        { """{"Type": "Skill_VanishCard", "Target": "Others"}""", 0 },
        { """{"Type": "Skill_DestroyCard", "Target": "Others"}""", 0 },
        { """{"Type": "Skill_CardDiscard", "Target": "Others"}""", 0 },
        { """{"Type": "Skill_UsedToDeck", "Target": "All"}""", 2 },
        { """{"Type": "Skill_DeckToUsed", "Value": 2}""", 0 },
        { """{"Type": "Skill_CopyCards", "Target": "Others"}""", 2 },
        { """{"Type": "Skill_AddCard", "CardId": "Fire", "Value": 3}""", 3 },
        { """{"Type": "Skill_UserRecoverHP"}""", 0 },
        { """{"Type": "Skill_HpRecovery", "Value": 5}""", 0 },
        { """{"Type": "Skill_RecoverMP"}""", 0 },
        { """{"Type": "Skill_RecoverPoison"}""", 0 },
        { """{"Type": "Skill_RecoverBleed"}""", 0 },
        { """{"Type": "Skill_RecoverInjury", "Value": 3}""", 0 },
        { """{"Type": "Skill_SpendMana", "Value": 1}""", 0 },
        { """{"Type": "Skill_SpendGold", "Ratio": 0.5}""", 0 },
        { """{"Type": "Skill_UserDamage", "Value": 1}""", 0 },
        { """{"Type": "Skill_Attack", "Value": 1}""", 2 },
        { """{"Type": "Skill_Attack", "Target": "Poisoned", "Value": 1}""", 0 },
        { """{"Type": "Skill_StunTarget", "Target": "All", "Value": 0}""", 2 },
        { """{"Type": "Skill_StunTarget", "Target": "Random", "Value": 1}""", 2 },
        { """{"Type": "Skill_TriggerMonster"}""", 0 },
        { """{"Type": "Skill_EventAction", "EventAction": {"Type": "AddPotionSlot", "Amount": 1}}""", 0 },
        { """{"Type": "Skill_CardRecover", "FromStat": "Rcv", "Value": 1}""", 0 },
    };

    /// <summary>
    /// Only the number of draws is checked here; what the effects do is covered by the tests of
    /// each group.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void Draws_of_the_battle_generator(string json, int draws)
    {
        var arena = Arena.Create();
        // Two monsters, so that a draw per target can be told from a single draw per effect.
        arena.Add();
        arena.Add();
        // The middle card casts, which leaves one card on each side for effects that aim at
        // "Others".
        var (_, b, _) = Row(arena);
        // Two cards in each pile give the pile effects something to move; with empty piles their
        // counts could drop to 0 without testing anything.
        arena.Battle.deck.AddRange([arena.NewCard(), arena.NewCard()]);
        arena.Battle.used.AddRange([arena.NewCard(), arena.NewCard()]);
        arena.Battle.VanishedCards.AddRange([arena.NewCard(), arena.NewCard()]);
        // Lowered HP gives the healing effects something to restore.
        arena.User.HP = 50;
        // Taken after the whole setup, so that numbers drawn while the battle is built do not
        // count.
        var before = arena.Peek();

        Apply(arena, b, json);

        // An exact count: a draw too few is as much a failure as one too many.
        Assert.Equal(draws, arena.DrawsSince(before));
    }
}
