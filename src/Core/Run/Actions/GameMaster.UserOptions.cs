using System.Globalization;
using System.Reflection;

namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Sets a plain field of the user from a text read as the field's kind; a text that doesn't read as that
    /// kind, or a name that is no such field, changes nothing. Setting "EndingType" raises the ending's event.
    /// </summary>
    public class SetUserOption : EventAction
    {
        public const string EndingOption = "EndingType";

        public string? Option;
        public string? Value;

        public override GameMessage Execute(User user, Scene scene)
        {
            var answer = new GameMessage();
            if (PlainUserField(Option) is { } field && Parse(field.FieldType, Value, out var parsed))
                field.SetValue(user, parsed);
            if (Option == EndingOption
                && Enum.TryParse<User.UserGameEvent>("SetEnding" + Value, ignoreCase: false, out var ev) && Enum.IsDefined(ev))
                user.OnEvent(scene, answer, ev, 1);
            return answer;
        }

        private static bool Parse(Type type, string? text, out object? value)
        {
            var inv = CultureInfo.InvariantCulture;
            bool ok;
            (ok, value) = type switch
            {
                _ when type == typeof(int) => (int.TryParse(text, NumberStyles.Integer, inv, out var i), (object?)i),
                _ when type == typeof(double) => (double.TryParse(text, NumberStyles.Float, inv, out var d), d),
                _ when type == typeof(bool) => (bool.TryParse(text, out var b), b),
                _ => (true, text),
            };
            return ok;
        }
    }

    /// <summary>Adds to a number field of the user; an integer field grows by the value truncated.</summary>
    public class IncreaseUserOption : EventAction
    {
        public string? Option;
        public double Value;

        public override GameMessage Execute(User user, Scene scene)
        {
            var field = PlainUserField(Option);
            if (field?.FieldType == typeof(int))
                field.SetValue(user, (int)field.GetValue(user)! + Util.DoubleToInt(Value));
            else if (field?.FieldType == typeof(double))
                field.SetValue(user, (double)field.GetValue(user)! + Value);
            return new GameMessage();
        }

        public override List<object> GetValues() => [Value];
    }

    private static readonly Type[] PlainFieldTypes = [typeof(int), typeof(double), typeof(bool), typeof(string)];

    /// <summary>
    /// A public instance field of the user holding an int, double, bool or text; properties and other members
    /// are never reached by name.
    /// </summary>
    private static FieldInfo? PlainUserField(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var field = typeof(User).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        return field is { IsInitOnly: false } && PlainFieldTypes.Contains(field.FieldType) ? field : null;
    }
}
