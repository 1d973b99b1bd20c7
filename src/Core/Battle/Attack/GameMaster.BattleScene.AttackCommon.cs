namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>Damage after the element rule: halved against the element that resists, doubled against the one that yields.</summary>
        public static int GetElementDamage(int attackElement, int defenderElement, int damage) => (attackElement, defenderElement) switch
        {
            (0, 1) or (1, 2) or (2, 0) => damage / 2,
            (1, 0) or (2, 1) or (0, 2) => damage * 2,
            _ => damage,
        };

        /// <summary>The user's HP message.</summary>
        public GameMessage CreateUserHPMsg() => BattleUser.CreateUserHPMsg();

        private void FireUserEvent(GameMessage msg, User.UserGameEvent ev, int count = 1) => BattleUser.OnEvent(this, msg, ev, count);

        private double Ability(User.UserAbilityType type) => BattleUser.GetAbilityStat(type);

        private static GameMessage Note(GMEvent type) => new(type);

        private static GameMessage CardNote(GMEvent type, Card card) => new(type) { [MsgKey.CardId] = card.Id };

        /// <summary>A note of the card with the attack and recovery the view shows, and its element if asked; the id alone when muted.</summary>
        private static GameMessage CardStatsNote(GMEvent type, Card card, bool element = false)
        {
            var note = CardNote(type, card);
            if (ViewAnswers.Muted)
                return note;
            note[MsgKey.Atk] = Boxed.Double(card.Attack);
            note[MsgKey.Rcv] = Boxed.Double(card.Recover);
            if (element)
                note[MsgKey.Element] = Boxed.Int(card.Element);
            return note;
        }

        private static GameMessage MonsterNote(GMEvent type, Monster monster) =>
            new(type) { [MsgKey.MonsterId] = Boxed.Int(monster.Id) };
    }
}
