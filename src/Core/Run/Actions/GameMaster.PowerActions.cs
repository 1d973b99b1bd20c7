namespace Core;

public partial class GameMaster
{
    /// <summary>Gives the user an ability; a combination ability gained during the player's turn recounts the field.</summary>
    public class AddUserAbility : EventAction
    {
        [IntendTo(typeof(Core.Ability))]
        public JsonData? Ability;
        /// <summary>Leaves the field's combinations as they are.</summary>
        public bool NoCalc;

        public override GameMessage Execute(User user, Scene scene)
        {
            var ability = AbilityOf(Ability, nameof(AddUserAbility));
            var answer = user.AddAbility(ability);
            if (!NoCalc)
                RecountCombinations(answer, scene, ability);
            return answer;
        }

        public override List<object> GetValues()
        {
            var values = base.GetValues();
            AddAbilityValues(values, AbilityOf(Ability, nameof(AddUserAbility)));
            return values;
        }
    }

    public class AddUserSkill : EventAction
    {
        [IntendTo(typeof(Core.UserSkill))]
        public JsonData? UserSkill;

        public override GameMessage Execute(User user, Scene scene) => user.AddUserSkill(SkillOf());

        /// <summary>The base values, the skill's mana cost, then the values of each of its effects.</summary>
        public override List<object> GetValues()
        {
            var values = base.GetValues();
            var skill = SkillOf();
            values.Add(skill.ReqMP);
            foreach (var json in skill.Effects ?? [])
                values.AddRange(Util.ToObject<EventAction>(json).GetValues());
            return values;
        }

        private Core.UserSkill SkillOf() =>
            Core.UserSkill.Create(UserSkill ?? throw new InvalidOperationException("AddUserSkill needs a UserSkill"));
    }

    public class AddCampSkill : EventAction
    {
        [IntendTo(typeof(Core.CampSkill))]
        public JsonData? CampSkill;

        public override GameMessage Execute(User user, Scene scene) =>
            user.AddCampSkill(Core.CampSkill.Create(CampSkill ?? throw new InvalidOperationException("AddCampSkill needs a CampSkill")));
    }

    /// <summary>Lays a run-wide buff on the user's cards.</summary>
    public class AddUserCardBuff : EventAction
    {
        [IntendTo(typeof(Core.UserCardBuff))]
        public JsonData? UserCardBuff;

        public override GameMessage Execute(User user, Scene scene)
        {
            var buff = BuffOf();
            user.CardBuffs.Add(buff);
            var msg = new GameMessage();
            buff.OnStart(msg, user);
            return msg;
        }

        /// <summary>The base values, each stat value of the buff in order, then the target's threshold.</summary>
        public override List<object> GetValues()
        {
            var values = base.GetValues();
            var buff = BuffOf();
            if (buff.Buff is { IsNull: false } json)
                values.AddRange(Util.ToObject<Buff>(json).Stat.Values.Cast<object>());
            values.Add(buff.CheckValue);
            return values;
        }

        private Core.UserCardBuff BuffOf() =>
            Util.ToObject<Core.UserCardBuff>(UserCardBuff ?? throw new InvalidOperationException("AddUserCardBuff needs a UserCardBuff"));
    }

    /// <summary>More hand slots in the turns of later battles.</summary>
    public class IncreaseHandCount : EventAction
    {
        public int Value;

        public override GameMessage Execute(User user, Scene scene)
        {
            user.HandCount += Value;
            return new GameMessage();
        }

        public override List<object> GetValues() => [Value];
    }
}
