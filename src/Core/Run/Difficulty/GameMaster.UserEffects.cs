namespace Core;

public partial class GameMaster
{
    /// <summary>Scales the hero's maximum HP; the HP and the restorable maximum follow.</summary>
    public class SetUserMaxHP : DifficultyEffect
    {
        public double Ratio = 0.9;

        public override void Apply(RootScene root)
        {
            var user = root.RequiredUser;
            int hp = Util.DoubleToInt(Ratio * user.MaxHP);
            user.OriginalHP = hp;
            user.MaxHP = hp;
            user.HP = hp;
        }

        public override List<object> GetValueString() => [1 - Ratio];
    }

    /// <summary>Scales the hero's maximum mana and fills the mana to it.</summary>
    public class SetUserMaxMP : DifficultyEffect
    {
        public double Ratio = 0.9;

        public override void Apply(RootScene root)
        {
            var user = root.RequiredUser;
            user.MaxMP = Util.DoubleToInt(Ratio * user.MaxMP);
            user.MP = user.MaxMP;
        }

        public override List<object> GetValueString() => [1 - Ratio];
    }

    /// <summary>Sets the multiplier of gold gained.</summary>
    public class SetUserGoldRatio : DifficultyEffect
    {
        public double Ratio;

        public override void Apply(RootScene root) => root.RequiredUser.GoldRatio = Ratio;

        public override List<object> GetValueString() => [1 - Ratio];
    }

    /// <summary>Replaces the hero's camp actions.</summary>
    public class SetCampSkill : DifficultyEffect
    {
        [IntendTo(typeof(CampSkill))]
        public List<JsonData> CampSkills = new();

        public override void Apply(RootScene root) =>
            root.RequiredUser.CampSkills = CampSkills.ConvertAll(CampSkill.Create);
    }
}
