using static Core.User;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// The monster's gold (or the given amount): a boss of a boss battle drops more, and one draw adds a random
        /// share when the master table has a config record.
        /// </summary>
        public GameMessage DropGold(Monster monster, int amount)
        {
            ArgumentNullException.ThrowIfNull(monster);
            if (amount == 0 && monster.Gold == 0)
                return new GameMessage();
            int g = monster.Gold;
            if (Master?.MasterTable.MasterConfigs.FirstOrDefault() is { } config)
            {
                if (BattleType.Contains("Boss", StringComparison.Ordinal) && monster.Boss)
                    g = Util.DoubleToInt(config.BossBattleBossGoldMultiplier * g);
                double u = random.GetUniform();
                float f = (float)g * (float)(config.MonsterGoldDropRandomRatio * u);
                g += (int)MathF.Round(f, MidpointRounding.ToEven);
            }
            int gold = amount > 0 ? amount : g;
            var answer = MonsterNote(GMEvent.MonsterGoldDropped, monster);
            if (!ViewAnswers.Muted)
                answer[MsgKey.Gold] = Boxed.Int(gold);
            answer.AddChild(BattleUser.AddGold(gold, this));
            return answer;
        }

        /// <summary>Gold straight to the user, times its gold ratio when not negative.</summary>
        public GameMessage GainGold(int amount)
        {
            var user = BattleUser;
            if (amount >= 0)
                amount = Util.DoubleToInt(user.GoldRatio * amount);
            user.Gold += amount;
            user.totalGetGold += amount;
            var answer = new GameMessage(GMEvent.GoldAdded) { [MsgKey.Total] = Boxed.Int(user.Gold), [MsgKey.Gold] = Boxed.Int(amount) };
            FireUserEvent(answer, UserGameEvent.GetGold, amount);
            return answer;
        }
    }
}
