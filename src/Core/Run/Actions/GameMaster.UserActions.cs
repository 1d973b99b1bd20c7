/*
 * Changes the user directly: revival, potion slots, fields picked by name, abilities and card
 * buffs. Each nested action takes its parameters from its public fields, and Execute applies them
 * to the user and returns the message for the change. The two option actions share UserField,
 * which finds the target by reflection, so renaming a public field of User breaks data that names
 * it.
 */
using System.Globalization;
using System.Reflection;

namespace Core;

public partial class GameMaster
{
    /// <summary>Brings the user back from death at 0 HP.</summary>
    public class Resurrect : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            user.HP = 0;
            user.Dead = false;
            return new GameMessage { Type = (int)GMEvent.UserResurrected };
        }
    }

    /// <summary>Adds empty potion slots; potion slots are made only this way.</summary>
    public class AddPotionSlot : EventAction
    {
        public int Amount;

        public override GameMessage Execute(User user, Scene scene)
        {
            // A null entry is an empty slot. An Amount of zero or less adds none, yet the message
            // is still returned with that Amount.
            for (int i = 0; i < Amount; i++)
                user.Potions.Add(null);
            return new GameMessage { Type = (int)GMEvent.PotionSlotExtended, ["Count"] = Amount };
        }
    }

    /// <summary>Sets a public field of the user from a text, read as the field's kind.</summary>
    public class SetUserOption : EventAction
    {
        public string? Option;
        public string? Value;

        public override GameMessage Execute(User user, Scene scene)
        {
            var field = UserField(Option);
            // An unknown name is skipped silently, while the ending check below still runs because
            // it looks only at Option.
            if (field != null)
                field.SetValue(user, Convert(field.FieldType, Value));
            // With Value "A" the name looked up is "SetEndingA", matched case-sensitively.
            // IsDefined drops a parsed number that is no declared event, which a comma-separated
            // list of names can produce.
            if (Option == "EndingType"
                && Enum.TryParse<User.UserGameEvent>("SetEnding" + Value, ignoreCase: false, out var ev) && Enum.IsDefined(ev))
                user.OnEvent(scene, new GameMessage(), ev, 1);
            return new GameMessage();
        }

        /// <summary>
        /// Unreadable or null text becomes 0 or false and overwrites the field. The invariant
        /// culture keeps "1.5" the same number under every system locale.
        /// </summary>
        private static object? Convert(Type type, string? text)
        {
            var inv = CultureInfo.InvariantCulture;
            if (type == typeof(int))
                return int.TryParse(text, NumberStyles.Integer, inv, out var i) ? i : 0;
            if (type == typeof(double))
                return double.TryParse(text, NumberStyles.Float, inv, out var d) ? d : 0.0;
            if (type == typeof(bool))
                return string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);
            if (type == typeof(string))
                return text;
            // Thrown before SetValue runs, so the field keeps its old value.
            throw new InvalidOperationException($"User option {type.Name} can't be set from a text");
        }
    }

    /// <summary>Adds to a numeric public field of the user; an int field takes the sum truncated.</summary>
    public class IncreaseUserOption : EventAction
    {
        public string? Option;
        public double Value;

        public override GameMessage Execute(User user, Scene scene)
        {
            var field = UserField(Option);
            // The sum is made as a double and then converted, so 10 plus 2.5 gives 12. A missing
            // field or one of another type is left alone.
            if (field?.FieldType == typeof(int))
                field.SetValue(user, Util.DoubleToInt((int)field.GetValue(user)! + Value));
            else if (field?.FieldType == typeof(double))
                field.SetValue(user, (double)field.GetValue(user)! + Value);
            return new GameMessage();
        }
    }

    /// <summary>
    /// The match is case-sensitive and finds fields only, so a property name gives null.
    /// </summary>
    private static FieldInfo? UserField(string? name) =>
        string.IsNullOrEmpty(name) ? null : typeof(User).GetField(name, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Gives the user an ability read from its JSON.</summary>
    public class AddUserAbility : EventAction
    {
        [IntendTo(typeof(Core.Ability))]
        public JsonData? Ability;
        public bool NoCalc;

        public override GameMessage Execute(User user, Scene scene)
        {
            var ability = Util.ToObject<Core.Ability>(Ability ?? throw new InvalidOperationException("AddUserAbility needs an Ability"));
            var msg = user.AddAbility(ability);
            if (!NoCalc)
                RecalcCombination(msg, scene, ability);
            return msg;
        }
    }

    /// <summary>Lays a run-wide buff on the user's cards.</summary>
    public class AddUserCardBuff : EventAction
    {
        [IntendTo(typeof(UserCardBuff))]
        public JsonData? UserCardBuff;

        public override GameMessage Execute(User user, Scene scene)
        {
            var buff = Util.ToObject<Core.UserCardBuff>(UserCardBuff ?? throw new InvalidOperationException("AddUserCardBuff needs a UserCardBuff"));
            // The buff joins the list before OnStart, which therefore already finds it among the
            // user's buffs.
            user.CardBuffs.Add(buff);
            var msg = new GameMessage();
            buff.OnStart(msg, user);
            return msg;
        }
    }
}
