/*
 * Keeps the user's two lasting ailments, bleed and poison, as plain counters, and answers each
 * change with a message for the caller to pass on. Bleed eats into the maximum HP and ends when
 * that meets the current HP, while poison takes shield and then HP and can kill. Both damage
 * methods deal the present strength first and only then let the resistance abilities weaken what
 * remains for the next call.
 */
namespace Core;

public partial class User
{
    internal const string BleedStartText = "출혈이 시작되었습니다.\n턴마다 최대 체력이 감소합니다.";
    internal const string BleedStopText = "출혈이 멎었습니다.";

    public GameMessage AddBleed(int n)
    {
        // Read before the addition, so the start text appears only when bleeding begins: going
        // from 0 to 3 shows it, from 3 to 5 does not.
        bool wasClear = Bleed == 0;
        Bleed += n;
        var answer = BleedChanged();
        if (wasClear)
            answer.AddChild(TextOverlay(BleedStartText));
        return answer;
    }

    public GameMessage RecoverBleed(int n)
    {
        Bleed = Math.Max(Bleed - n, 0);
        // Amount repeats the n asked for, even when less bleed was left: with Bleed 2 and n 5,
        // Bleed becomes 0 and Amount is 5.
        return new GameMessage(GMEvent.UserBleedRecovered) { [MsgKey.Bleed] = Boxed.Int(Bleed), [MsgKey.Amount] = Boxed.Int(n) };
    }

    public GameMessage ClearBleed(bool silent)
    {
        bool wasBleeding = Bleed > 0;
        Bleed = 0;
        var answer = new GameMessage(GMEvent.UserBleedCleared) { [MsgKey.Bleed] = 0 };
        if (wasBleeding && !silent)
            answer.AddChild(TextOverlay(BleedStopText));
        return answer;
    }

    /// <summary>
    /// Lowers the maximum HP by the bleed, but never below the current HP, so bleeding never kills; resistance
    /// then weakens the bleed, and it stops once the maximum meets HP.
    /// </summary>
    public GameMessage BleedDamaged()
    {
        // The gap to the current HP caps the loss. With MaxHP 50, HP 47 and Bleed 5, a is 3, MaxHP
        // falls to 47 and, now equal to HP, ends the bleed below.
        int a = Math.Min(MaxHP - HP, Bleed);
        MaxHP -= a;
        var answer = new GameMessage(GMEvent.UserBleedDamaged)
        {
            [MsgKey.Bleed] = Bleed,
            [MsgKey.Damage] = Boxed.Int(a),
            [MsgKey.HP] = Boxed.Int(HP),
            [MsgKey.MaxHP] = Boxed.Int(MaxHP),
            [MsgKey.OriginalHP] = OriginalHP,
        };
        double resist = GetAbilityStat(UserAbilityType.BleedResist);
        if (resist > 0)
        {
            // The answer above already holds the bleed that was dealt; the child added next
            // reports the weakened one, such as 2 after a bleed of 4 with resistance 0.5.
            Bleed = Util.DoubleToInt((1 - resist) * Bleed);
            answer.AddChild(BleedChanged());
        }
        if (HP == MaxHP || Bleed == 0)
            answer.AddChild(ClearBleed(false));
        return answer;
    }

    /// <summary>Adds poison; the source monster's id goes into the answer when there is one.</summary>
    internal GameMessage Poisoned(int n, int? sourceId)
    {
        Poison += n;
        var answer = new GameMessage(GMEvent.UserPoisoned) { [MsgKey.Poison] = Boxed.Int(Poison) };
        if (sourceId is { } id)
            answer[MsgKey.MonsterId] = id;
        return answer;
    }

    public GameMessage RecoverPoison(int n)
    {
        Poison -= n;
        var answer = new GameMessage(GMEvent.UserPoisonRecovered) { [MsgKey.Poison] = Boxed.Int(Poison), [MsgKey.Amount] = Boxed.Int(n) };
        if (Poison <= 0)
        {
            Poison = 0;
            answer.AddChild(new GameMessage(GMEvent.UserPoisonCleared));
        }
        return answer;
    }

    public GameMessage ClearPoison(bool flag)
    {
        Poison = 0;
        return new GameMessage(GMEvent.UserPoisonCleared) { [MsgKey.Poison] = Boxed.Int(0) };
    }

    /// <summary>Deals the poison, shield first; resistance weakens it. HP at 0 or below kills.</summary>
    public GameMessage PoisonDamaged()
    {
        // Amount is the whole poison before the shield, Damage below only what reached HP: Poison
        // 5 against Shield 3 gives Amount 5 and Damage 2.
        var answer = new GameMessage(GMEvent.UserPoisonDamaged) { [MsgKey.Amount] = Boxed.Int(Poison) };
        int d = Poison;
        if (Shield > 0)
        {
            int absorbed = Math.Min(Shield, d);
            Shield -= absorbed;
            answer.AddChild(ShieldDamaged(absorbed));
            d -= absorbed;
        }
        HP -= d;
        answer[MsgKey.Damage] = Boxed.Int(d);
        answer[MsgKey.HP] = Boxed.Int(HP);
        Poison = Util.DoubleToInt((1 - GetAbilityStat(UserAbilityType.PoisonResist)) * Poison);
        answer.AddChild(new GameMessage(GMEvent.UserPoisoned) { [MsgKey.Poison] = Boxed.Int(Poison) });
        // Death is tested first, so a killing dose answers UserDead and not UserPoisonCleared,
        // even if resistance brought the poison to 0.
        if (HP <= 0)
        {
            Dead = true;
            answer.AddChild(new GameMessage(GMEvent.UserDead));
        }
        else if (Poison <= 0)
        {
            answer.AddChild(new GameMessage(GMEvent.UserPoisonCleared));
        }
        return answer;
    }

    private GameMessage BleedChanged() => new(GMEvent.UserBleedChanged) { [MsgKey.Bleed] = Bleed };

    private static GameMessage TextOverlay(string text) => new(GMEvent.TextOverlay) { [MsgKey.Text] = text };
}
