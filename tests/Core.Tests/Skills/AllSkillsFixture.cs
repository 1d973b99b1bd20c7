/*
 * Writes a small set of master records as JSON text and adds them to a copy of the shipped table.
 * Card and Monster fill in templates, Curse and Runes are fixed text, and Document joins them into
 * one document. Table sends that document through MasterTable.Load, so the records pass the same
 * reading as shipped ones, and then appends them to the shipped lists. The records refer to each
 * other by id, across cards, runes, monsters and the dungeon, so an id changed in one place must
 * be changed in the others.
 */
namespace Core.Tests.Skills;

/// <summary>
/// Master records whose cards, runes and monsters name every card skill effect and condition, and the
/// triggers that are never raised.
/// </summary>
internal static class AllSkillsFixture
{
    /// <summary>
    /// Lists the ten records of Cards in the same order. AS_Curse is left out, as it is a
    /// summon-only card that gets into play through a monster's action. A card added to Cards has
    /// to be added here by hand, since nothing ties the two lists together.
    /// </summary>
    public static readonly string[] CardIds =
    [
        "AS_Fire", "AS_Water", "AS_Earth", "AS_Wild", "AS_Dark", "AS_Striker", "AS_Healer", "AS_Mover", "AS_Vanisher", "AS_Destroyer",
    ];

    /// <summary>
    /// Doubled braces mark the inserted values, so the single braces stay as JSON. The strings for
    /// id, element and defence get their quotes here, while leader, p1 and p2 are put in as they
    /// are and must each be a complete JSON object. Nothing is escaped, so a quote inside an id
    /// would break the document. The id also serves as OriginType, and Tier and RuneCount are 1 for
    /// all cards made here.
    /// </summary>
    private static string Card(string id, string element, string defence, int atk, int rcv, string leader, string p1, string p2) => $$"""
        { "Id": "{{id}}", "OriginType": "{{id}}", "Enabled": true, "Tier": 1, "Element": "{{element}}", "DefenceType": "{{defence}}",
          "Atk": {{atk}}, "Rcv": {{rcv}}, "RuneCount": 1, "LeaderSkill": {{leader}}, "PassiveSkill1": {{p1}}, "PassiveSkill2": {{p2}} }
        """;

    /// <summary>
    /// Each card's leader skill is triggered by Attack, and the two passives spread the other
    /// triggers, conditions and effects over the set. An effect written as {} has no Type: it is
    /// there so that a skill can name its trigger, as with DetectUsed and BeforeBlock on
    /// AS_Destroyer. AS_Fire names AS_Water as the card it adds, so that id must stay in the set.
    /// The EQ checks on card records use different counts, for example KILL at 1, AFTERHIT at 2 and
    /// ENDATTACK at 3.
    /// </summary>
    private static readonly string[] Cards =
    [
        Card("AS_Fire", "Fire", "Block", 4, 2,
            """
            { "Trigger": "Attack", "Effects": [{ "Type": "Skill_CardBuff", "Target": "Fire", "Buff": { "Stat": { "Atk": 1 },
              "Skill": { "Trigger": "AfterHit", "Effects": [{ "Type": "AddParticle", "Particle": "fx_fire" }] } } },
              { "Type": "Skill_SetCounter" }] }
            """,
            """
            { "Trigger": "BeforeAttack", "Cndts": [{ "Type": "InField" }, { "Type": "CheckTargetBigger" }],
              "Effects": [{ "Type": "Skill_GetStatFromUser", "StatFrom": "Shield", "StatTo": "Atk", "Ratio": 0.5 }] }
            """,
            """
            { "Trigger": "Kill", "Cndts": [{ "Type": "CheckCardRecord", "Key": "KILL", "Value": 1, "Control": "EQ" }],
              "Effects": [{ "Type": "Skill_AddCard", "CardId": "AS_Water", "Value": 1, "NoEffect": true }, { "Type": "Skill_CopyCards" }] }
            """),
        Card("AS_Water", "Water", "Shield", 3, 3,
            """
            { "Trigger": "Attack", "Effects": [{ "Type": "Skill_GetStatFromBattleScene", "StatFrom": "DeckCount", "StatTo": "Rcv", "Ratio": 0.1 },
              { "Type": "Skill_GetStatFrom", "Target": "Others", "StatFrom": "Atk", "StatTo": "Atk", "Ratio": 0.2 }] }
            """,
            """
            { "Trigger": "AfterRecover", "Cndts": [{ "Type": "CheckLeader" }, { "Type": "CheckUserShield", "Option": "Over", "Value": 1 }],
              "Effects": [{ "Type": "Skill_TakeStatFrom", "Target": "Others", "StatFrom": "Rcv", "StatTo": "Rcv" }] }
            """,
            """
            { "Trigger": "TurnPassedInHand", "Cndts": [{ "Type": "InHand" }],
              "Effects": [{ "Type": "Skill_RecoverPoison" }, { "Type": "Skill_RecoverBleed" }] }
            """),
        Card("AS_Earth", "Earth", "Heal", 3, 3,
            """
            { "Trigger": "Attack", "Effects": [{ "Type": "Skill_StealStatFrom", "Target": "Left", "StatFrom": "Atk", "StatTo": "Atk", "Ratio": 0.5 },
              { "Type": "Skill_StealStatSelf", "Target": "Right", "StatFrom": "Rcv", "StatTo": "Atk" }] }
            """,
            """
            { "Trigger": "Draw", "Cndts": [{ "Type": "CheckLastDraw", "SameElement": true }],
              "Effects": [{ "Type": "Skill_GiveStatTo", "Target": "Adjacent", "StatFrom": "Rcv", "StatTo": "Rcv", "Value": 0.5 },
              { "Type": "Skill_GiveStatSelf", "StatFrom": "Atk", "StatTo": "Atk", "Value": 0.5 }] }
            """,
            """{ "Trigger": "MyTurnStart", "Cndts": [{ "Type": "CheckAllElement" }], "Effects": [{ "Type": "Skill_CopyStat" }, { "Type": "Skill_SwapStat" }] }"""),
        Card("AS_Wild", "Wild", "Block", 3, 2,
            """{ "Trigger": "Attack", "Effects": [{ "Type": "Skill_ChangeElement", "Target": "Others" }, { "Type": "Skill_SetLeader", "Target": "Adjacent" }] }""",
            """{ "Trigger": "Block", "Cndts": [{ "Type": "CheckUserHp", "Option": "Over", "Value": 1 }], "Effects": [{ "Type": "Skill_ClearCardDebuff", "Target": "Fields" }] }""",
            """
            { "Trigger": "WaitingInHand", "Cndts": [{ "Type": "CheckUserMp", "Value": 10 }],
              "Effects": [{ "Type": "Skill_UserAbility", "Ability": { "Stat": "CriticalChance", "Value": 0.1, "Life": 1, "LifeTrigger": "UserTurnStart" } },
              { "Type": "Skill_IncreaseTripleFromElement", "Value": 0.2 }] }
            """),
        Card("AS_Dark", "Dark", "Block", 2, 1,
            """
            { "Trigger": "Attack", "Cndts": [{ "Type": "CheckEnemyCount", "Value": 1 }, { "Type": "CheckCombination", "Combos": [] }],
              "Effects": [{ "Type": "Skill_StunTarget", "Target": "Random", "Value": 0.5 }, { "Type": "Skill_TriggerMonster" }] }
            """,
            """{ "Trigger": "ToUsed", "Effects": [{ "Type": "Skill_UsedToDeck", "Target": "All" }] }""",
            """
            { "Trigger": "OtherCardDraw", "Cndts": [{ "Type": "InHand", "Order": 0 }],
              "Effects": [{ "Type": "Skill_EventAction", "EventAction": { "Type": "RecoverHP", "Fixed": 1 } }] }
            """),
        Card("AS_Striker", "Fire", "Block", 4, 1,
            """
            { "Trigger": "Attack", "Cndts": [{ "Type": "NoDamageInThisTurn" }],
              "Effects": [{ "Type": "Skill_Attack", "Target": "Poisoned", "Value": 0.5 }, { "Type": "Skill_CardRecover", "FromStat": "Rcv", "Value": 0.5 }] }
            """,
            """
            { "Trigger": "AfterHit", "Cndts": [{ "Type": "CheckCardRecord", "Key": "AFTERHIT", "Value": 2, "Control": "EQ" }],
              "Effects": [{ "Type": "Skill_Attack", "Target": "LastAttack", "Value": 0.3 }] }
            """,
            """{ "Trigger": "EndAttack", "Cndts": [{ "Type": "CheckCardRecord", "Key": "ENDATTACK", "Value": 3, "Control": "EQ" }], "Effects": [{ "Type": "Skill_Transform" }] }"""),
        Card("AS_Healer", "Earth", "Heal", 2, 4,
            """{ "Trigger": "Attack", "Effects": [{ "Type": "Skill_UserRecoverHP" }, { "Type": "Skill_HpRecovery", "Value": 2 }] }""",
            """
            { "Trigger": "AfterAttack", "Cndts": [{ "Type": "CheckUserMp", "Option": "Over", "Value": 1 }],
              "Pre": [{ "Type": "Skill_SpendMana", "Value": 1 }], "Effects": [{ "Type": "Skill_RecoverMP" }, { "Type": "Skill_RecoverInjury", "Ratio": 0.5 }] }
            """,
            """{ "Trigger": "EndAttack", "Effects": [{ "Type": "Skill_SpendGold", "Ratio": 0.1 }, { "Type": "Skill_UserDamage", "Value": 1 }] }"""),
        Card("AS_Mover", "Water", "Shield", 3, 2,
            """
            { "Trigger": "Attack", "Effects": [{ "Type": "Skill_ListenCardEvent", "Target": "Adjacent", "ListenTrigger": "AfterHit",
              "SkillEvent": { "Type": "AddParticle", "Particle": "fx_listen" } }] }
            """,
            """{ "Trigger": "Used", "Cndts": [{ "Type": "InField", "Order": 1 }], "Effects": [{ "Type": "Skill_SendCard", "Target": "Left" }] }""",
            """
            { "Trigger": "BeginAttack", "Cndts": [{ "Type": "CheckTargetCardStat", "Target": "Others", "Stat": "Atk" },
              { "Type": "CheckCardRecord", "Key": "BEGINATTACK", "Value": 3, "Control": "EQ" }],
              "Effects": [{ "Type": "Skill_CardDiscard", "Target": "Right" }] }
            """),
        Card("AS_Vanisher", "Fire", "Block", 3, 2,
            """
            { "Trigger": "Attack", "Cndts": [{ "Type": "CheckTargetCardElement", "Target": "Others" }],
              "Effects": [{ "Type": "Skill_VanishCard", "Target": "Right" }] }
            """,
            """{ "Trigger": "TurnPassed", "Cndts": [{ "Type": "InUsed" }], "Effects": [{ "Type": "Skill_UnvanishCards", "Value": 1 }] }""",
            """{ "Trigger": "TurnPassed", "Cndts": [{ "Type": "CheckCardVanished" }], "Effects": [{ "Type": "Skill_Unvanish", "ToUsed": true }] }"""),
        Card("AS_Destroyer", "Earth", "Heal", 3, 2,
            """
            { "Trigger": "Attack", "Cndts": [{ "Type": "CheckTargetCardStat", "Target": "Heavy", "Stat": "Atk", "Control": "All" }],
              "Effects": [{ "Type": "Skill_DestroyCard", "Target": "Cursed" }] }
            """,
            """{ "Trigger": "DetectUsed", "Cndts": [{ "Type": "CheckAllSameElement", "IncludeHands": true }], "Effects": [{}] }""",
            """{ "Trigger": "BeforeBlock", "Effects": [{}] }"""),
    ];

    /// <summary>
    /// Kept apart from Cards because it does not fit the Card template: it has no leader skill, has
    /// a Tier of -1 and no runes, is marked SummonOnly and carries the Cursed tag. The monsters add
    /// it by this id through MonsterSkillAddCard, and AS_Destroyer's leader skill has Cursed as its
    /// target. Its second passive asks for InDeck, so it is meant for a card still lying in the
    /// deck.
    /// </summary>
    private const string Curse = """
        { "Id": "AS_Curse", "OriginType": "AS_Curse", "Enabled": true, "SummonOnly": true, "Tier": -1, "Element": "Dark", "DefenceType": "Block",
          "Atk": 0, "Rcv": 0, "RuneCount": 0, "Tags": { "Cursed": 1 },
          "PassiveSkill1": { "Trigger": "Draw", "Effects": [{ "Type": "Skill_UserDamage", "Value": 1 }] },
          "PassiveSkill2": { "Trigger": "TurnPassed", "Cndts": [{ "Type": "InDeck" }],
            "Effects": [{ "Type": "Skill_DeckToUsed", "Value": 1 }] } }
        """;

    /// <summary>
    /// The three runes cover the ways a record can hold skills: a Skills list, a single Skill, and
    /// both at once on AS_Rune3, where the single one has no Trigger. AS_Rune1 holds two AfterHit
    /// skills that work on the same extra value: the first adds 1, the second asks for 2 and then
    /// changes the active rune to AS_Rune2. That id must therefore exist in this list. The text
    /// includes its own square brackets, unlike the cards and monsters.
    /// </summary>
    private const string Runes = """
        [{ "Id": "AS_Rune1", "Enabled": true, "Tier": 1, "Stats": { "Atk": 1 },
           "Skills": [{ "Trigger": "AfterHit", "Effects": [{ "Type": "Skill_AddRuneExtra", "Value": 1 }] },
             { "Trigger": "AfterHit", "Cndts": [{ "Type": "CheckRuneExtra", "Value": 2 }], "Effects": [{ "Type": "Skill_ChangeActiveRune", "RuneId": "AS_Rune2" }] }] },
         { "Id": "AS_Rune2", "Enabled": true, "Tier": 2, "Stats": { "Atk": 2 },
           "Skill": { "Trigger": "LeftCardAttacked", "Effects": [{}] } },
         { "Id": "AS_Rune3", "Enabled": true, "Tier": 1,
           "Skills": [{ "Trigger": "RightCardAttacked", "Effects": [{}] }], "Skill": { "Effects": [{ "Type": "Skill_RecoverMP" }] } }]
        """;

    /// <summary>
    /// Only the id and hit points differ between monsters; the id is used as the name too. The
    /// first action has no condition, and the other four are each held back by a random chance of
    /// 0.5, 0.4, 0.3 and 0.3, so a run has to go on for some turns before all of them can be
    /// expected. The card buff carries a skill of its own, which puts a skill inside a monster's
    /// debuff, and the last action needs AS_Curse to be present among the cards.
    /// </summary>
    private static string Monster(string id, int hp) => $$"""
        { "Id": "{{id}}", "Name": "{{id}}", "Type": "Normal", "Element": "Fire", "Atk": 2, "HP": {{hp}}, "Gold": 5, "StunResistInc": 0.1,
          "Actions": [
            { "Events": [{ "Type": "MonsterAttack" }] },
            { "Cndts": [{ "Type": "CheckRandomChance", "Chance": 0.5 }], "Events": [{ "Type": "MonsterPoisonAttack" }] },
            { "Cndts": [{ "Type": "CheckRandomChance", "Chance": 0.4 }], "Events": [{ "Type": "MonsterSkillCardBuff", "CardTarget": "RandomField",
              "Buff": { "Stat": { "Atk": -1 }, "Debuff": true, "Life": 2,
                "Skill": { "Trigger": "Attack", "Cndts": [{ "Type": "InField" }], "Effects": [{ "Type": "Skill_RecoverMP" }] } } }] },
            { "Cndts": [{ "Type": "CheckRandomChance", "Chance": 0.3 }], "Events": [{ "Type": "MonsterSkillVanishCard", "CardTarget": "RandomField" }] },
            { "Cndts": [{ "Type": "CheckRandomChance", "Chance": 0.3 }], "Events": [{ "Type": "MonsterSkillAddCard", "MasterId": "AS_Curse", "Amount": 1 }] }
          ],
          "Passives": [{ "Trigger": "Trigger", "Actions": [{ "Events": [{ "Type": "MonsterSkillHeal", "AtkRatio": 0.5 }] }] }] }
        """;

    /// <summary>
    /// The cards are joined with commas and the curse follows after one more, so Cards must not be
    /// empty or the array would begin with a comma. Runes is inserted without brackets because it
    /// brings its own. The dungeon has three stages of two monsters each, built only from the two
    /// ids made on the line above it. Cards are written under MasterCards1 here, yet Table reads
    /// them back from MasterCards once the loader has run.
    /// </summary>
    public static string Document() => $$"""
        {
          "MasterCards1": [{{string.Join(",\n", Cards)}}, {{Curse}}],
          "MasterRunes": {{Runes}},
          "MasterMonsters": [{{Monster("AS_Imp", 30)}}, {{Monster("AS_Ghoul", 45)}}],
          "MasterDungeons": [{ "guid": "AS_Dungeon", "BattleType": "Normal", "Stages": [["AS_Imp", "AS_Ghoul"], ["AS_Ghoul", "AS_Imp"], ["AS_Imp", "AS_Imp"]] }]
        }
        """;

    /// <summary>The shipped table with the fixture's records added.</summary>
    public static MasterTable Table(MasterTable shipped)
    {
        // Goes through the loader, not plain deserialising, because the numbered card list has to
        // end up in MasterCards.
        var extra = MasterTable.Load(Document(), "AllSkills");
        // Writing the table out and reading it back gives a separate object, so the assignments
        // below leave the caller's table as it was. Lists not assigned below keep the values read
        // back.
        var table = Util.DeserializeJson<MasterTable>(Util.SerializeJson(shipped));
        // Shipped records come first and the fixture's after them, so positions in the shipped
        // list stay the same. The elements are taken from shipped itself, not from the copy read
        // back. Both lists must be present, as spreading null throws; the same holds for the three
        // assignments that follow.
        table.MasterCards = [.. shipped.MasterCards!, .. extra.MasterCards!];
        table.MasterRunes = [.. shipped.MasterRunes!, .. extra.MasterRunes!];
        table.MasterMonsters = [.. shipped.MasterMonsters!, .. extra.MasterMonsters!];
        // The added dungeon names the added monsters, so this list and MasterMonsters have to be
        // extended together.
        table.MasterDungeons = [.. shipped.MasterDungeons!, .. extra.MasterDungeons!];
        return table;
    }
}
