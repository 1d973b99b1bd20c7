using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>The views' inspections of a monster and of its intent; they change nothing but are recorded.</summary>
    private static readonly string[] FocusActions = ["FocusMonster", "FocusMonsterAction", "CancelFocusMonster"];

    /// <summary>
    /// Random legal battle actions: the attack led by a random field card (offered more often so battles move on),
    /// swaps, free discards, paid returns, potions, user skills, target choice and monster inspection.
    /// </summary>
    private static void Battle(GameMaster.BattleScene s, SimpleRNG rng, Candidates actions)
    {
        if (s.state == GameMaster.BattleScene.GameState.GameOver)
        {
            actions.Add(s, "Close");
            return;
        }
        var buffers = BattleBuffers.Mine;
        var filled = buffers.Filled;
        filled.Clear();
        for (int i = 0; i < s.fields.Count; i++)
            if (s.fields[i] != null)
                filled.Add(i);
        if (filled.Count > 0)
        {
            for (int n = 0; n < 4; n++)
                actions.Add(s, "AutoAttack", "LeaderIndex", filled[rng.GetUniform(filled.Count)]);
        }
        AddSwaps(s, rng, actions, buffers.Slots);
        // The field card itself: looking it up by id would search the piles before the field.
        foreach (var i in filled)
            if (s.CanFreeDiscard(s.fields[i]!))
                actions.Add(s, "Discard", "Index", i);
        if (filled.Count > 0 && rng.GetUniform(4) == 0)
            actions.Add(s, "ToDeck", "Index", filled[rng.GetUniform(filled.Count)]);
        var user = s.user;
        if (user != null)
        {
            for (int i = 0; i < user.Potions.Count; i++)
                if (user.Potions[i] != null)
                    actions.Add(s, rng.GetUniform(5) == 0 ? "DiscardPotion" : "UsePotion", "Index", i);
            for (int i = 0; i < user.Skills.Count; i++)
                actions.Add(s, "UseUserSkill", "Index", i);
        }
        var living = buffers.Living;
        living.Clear();
        if (s.stageNum >= 0 && s.stageNum < s.stages.Count)
            foreach (var m in s.stages[s.stageNum].Monsters)
                if (!m.Dead)
                    living.Add(m);
        if (living.Count > 0)
        {
            actions.Add(s, "SelectTargetMonster", "Id", living[rng.GetUniform(living.Count)].Id);
            var focus = FocusActions[rng.GetUniform(FocusActions.Length)];
            actions.Add(s, focus, "MonsterId", living[rng.GetUniform(living.Count)].Id);
        }
        actions.Add(s, rng.GetUniform(2) == 0 ? "ShowDeck" : "HideDeck");
        AddCheat(s, rng, living.Count > 0, actions);
    }

    /// <summary>Two swaps between random slots of the field and the hand.</summary>
    private static void AddSwaps(GameMaster.BattleScene s, SimpleRNG rng, Candidates actions, List<string> slots)
    {
        slots.Clear();
        for (int i = 0; i < s.fields.Count; i++)
            if (s.fields[i] != null)
                slots.Add(SlotName(FieldSlots, "Field", i));
        for (int i = 0; i < Math.Min(10, s.Hands.Count); i++)
            if (s.Hands[i] != null)
                slots.Add(SlotName(HandSlots, "Hand", i));
        if (slots.Count < 2)
            return;
        for (int n = 0; n < 2; n++)
        {
            var from = slots[rng.GetUniform(slots.Count)];
            var to = slots[rng.GetUniform(slots.Count)];
            if (from == to)
                continue;
            actions.Add(s, "CardSwap", MsgKey.From, from, MsgKey.To, to);
        }
    }

    private static readonly string[] FieldSlots = SlotNames("Field"), HandSlots = SlotNames("Hand");

    private static string[] SlotNames(string prefix) =>
        Enumerable.Range(0, 16).Select(i => prefix + i).ToArray();

    private static string SlotName(string[] names, string prefix, int i) => i < names.Length ? names[i] : prefix + i;

    /// <summary>The lists one thread's enumerations fill anew on every call.</summary>
    private sealed class BattleBuffers
    {
        [ThreadStatic]
        private static BattleBuffers? _mine;

        public static BattleBuffers Mine => _mine ??= new BattleBuffers();

        public List<int> Filled { get; } = new();
        public List<string> Slots { get; } = new();
        public List<Monster> Living { get; } = new();
    }
}
