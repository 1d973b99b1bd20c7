/*
 * Changes a monster's buffs, stun, poison, HP and super armour, and reports each change as a
 * message. Methods alter the state and answer with the monster's id plus figures for the views,
 * mostly read after the change. While ViewAnswers.Muted is set, the buff methods skip those
 * figures but must still make the same changes to the monster. Sleep ties in with the intent:
 * gaining a sleep buff clears it through ClearAction, and WakeUp removes such buffs through
 * RemoveBuff.
 */
namespace Core;

public partial class Monster
{
    /// <summary>
    /// The list keeps the very object passed in, and OnEvent later lowers its Life, so a buff
    /// shared between monsters would count down for all of them. MonsterSkillBuff therefore passes
    /// a clone per target.
    /// </summary>
    public GameMessage AddBuff(MonsterBuff buff)
    {
        ArgumentNullException.ThrowIfNull(buff);
        string stat = buff.Stat ?? "";
        if (ViewAnswers.Muted)
            return AddBuffMuted(buff, stat);
        // Must be read before the buff joins the list, as Changed compares the two values: 10 then
        // 12 gives true, 10 then 10 gives false.
        int before = GetStat(stat);
        Buffs.Add(buff);
        int after = GetStat(stat);
        // The message gets a clone, so later countdowns of the live buff don't alter what was
        // reported.
        var answer = new GameMessage(GMEvent.MonsterBuffAdded) { [MsgKey.Info] = buff.Clone() };
        answer[MsgKey.MonsterId] = Boxed.Int(Id);
        answer[stat] = Boxed.Int(after);
        answer[MsgKey.Stat] = buff.Stat;
        answer[MsgKey.Ratio] = buff.Ratio;
        answer[MsgKey.Value] = buff.Value;
        answer[MsgKey.FinalRatio] = GetStatRatio(stat);
        answer[MsgKey.Changed] = Boxed.Bool(after != before);
        if (stat == KeySleep)
            answer.AddChild(ClearAction());
        // Matches any stat whose name contains the attack key, not just the key itself. The check
        // follows the sleep step, so an intent cleared there gets no attack note.
        if (stat.Contains(KeyAtk, StringComparison.Ordinal) && Action != null)
        {
            var atk = Answer(GMEvent.MonsterAtkChanged);
            atk[MsgKey.Atk] = Boxed.Int(Atk);
            answer.AddChild(atk);
        }
        return answer;
    }

    /// <summary>As <see cref="AddBuff"/>, muted: the stats before and after and the attack's note are for the view alone.</summary>
    private GameMessage AddBuffMuted(MonsterBuff buff, string stat)
    {
        Buffs.Add(buff);
        var answer = Answer(GMEvent.MonsterBuffAdded);
        // Clearing the intent changes the battle, not just the view, so it has to happen here too.
        if (stat == KeySleep)
            answer.AddChild(ClearAction());
        return answer;
    }

    public GameMessage RemoveBuff(MonsterBuff buff)
    {
        ArgumentNullException.ThrowIfNull(buff);
        string stat = buff.Stat ?? "";
        // The result of Remove is ignored: a buff that isn't in the list still gets a removal
        // answer.
        Buffs.Remove(buff);
        if (ViewAnswers.Muted)
            return Answer(GMEvent.MonsterBuffRemoved);
        var answer = new GameMessage(GMEvent.MonsterBuffRemoved) { [MsgKey.Info] = buff.Clone() };
        answer[MsgKey.MonsterId] = Boxed.Int(Id);
        answer[stat] = Boxed.Int(GetStat(stat));
        answer[MsgKey.FinalRatio] = GetStatRatio(stat);
        return answer;
    }

    /// <summary>Adds stun turns; each stun makes the next one harder.</summary>
    public GameMessage AddStun(int n)
    {
        StunCount += n;
        // Grows once per call, whatever n is: two calls with 1 raise the resistance twice, one
        // call with 2 only once. Act lowers it again by about 0.1 each turn, down to 0.
        StunResistExtra += StunResistInc;
        var answer = Answer(GMEvent.MonsterStunAdded);
        answer[MsgKey.Count] = Boxed.Int(StunCount);
        answer[MsgKey.Amount] = Boxed.Int(n);
        answer[MsgKey.StunResist] = Boxed.Double(StunResist);
        return answer;
    }

    public GameMessage ProgressStun()
    {
        StunCount -= 1;
        var answer = Answer(GMEvent.MonsterStunProgressed);
        answer[MsgKey.Count] = Boxed.Int(StunCount);
        return answer;
    }

    public GameMessage SkipActionBySleep()
    {
        var answer = Answer(GMEvent.MonsterActionSkippedBySleeping);
        answer[KeySleep] = Sleep;
        return answer;
    }

    /// <summary>Removes every sleep buff, one removal answer each.</summary>
    public GameMessage WakeUp()
    {
        var answer = Answer(GMEvent.MonsterWokeUp);
        // Read before the removals, so the answer carries the sleep value the monster had until
        // now.
        answer[KeySleep] = Sleep;
        // The matches are copied to a list first because RemoveBuff changes Buffs during the walk.
        foreach (var buff in Buffs.Where(b => b.Stat == KeySleep).ToList())
            answer.AddChild(RemoveBuff(buff));
        return answer;
    }

    public GameMessage Poisoned(int n)
    {
        Poison += n;
        var answer = Answer(GMEvent.MonsterPoisoned);
        answer[KeyPoison] = Boxed.Int(Poison);
        answer[MsgKey.Changed] = Boxed.Int(n);
        return answer;
    }

    public GameMessage ClearPoison()
    {
        // Saved before the reset so that Amount can tell how much poison was removed.
        int before = Poison;
        Poison = 0;
        var answer = Answer(GMEvent.MonsterPoisonCleared);
        answer[KeyPoison] = 0;
        answer[MsgKey.Amount] = Boxed.Int(before);
        return answer;
    }

    /// <summary>Heals up to the maximum; the answer reports the amount asked, not the HP regained.</summary>
    public GameMessage HPRecover(int n)
    {
        // At HP 95 of 100, healing 10 leaves HP at 100 while Amount still says 10.
        HP = Math.Min(HP + n, MaxHP);
        var answer = Answer(GMEvent.MonsterHpRecovered);
        answer[KeyHP] = Boxed.Int(HP);
        answer[MsgKey.Amount] = Boxed.Int(n);
        return answer;
    }

    public GameMessage IncreaseSuperArmor(int n)
    {
        // Writing through the indexer also updates the typed field, so SuperArmor below already
        // reads the new total, while Changed carries just n.
        this[KeySuperArmor] = n + SuperArmor;
        var answer = Answer(GMEvent.MonsterSuperArmorChanged);
        answer[MsgKey.Value] = SuperArmor;
        answer[MsgKey.Changed] = n;
        return answer;
    }

    private GameMessage Answer(GMEvent type) => new(type) { [MsgKey.MonsterId] = Boxed.Int(Id) };
}
