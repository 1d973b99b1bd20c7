using View.Util;

namespace Util;

public static partial class LocalizeStringUtil
{
    /// <summary>Shows the key itself on the label, then binds the label's <see cref="LocalizedLabel"/>, when it has one, to the key.</summary>
    public static void SetLocaleEntry(Label text, string key, IReadOnlyList<object?>? arguments = null)
    {
        text.Text = key;
        if (text.Node.GetComponent<LocalizedLabel>() is { } binding)
            SetLocaleEntry(binding, key, arguments);
    }

    /// <summary>Binds the label to the key, giving it a <see cref="LocalizedLabel"/> first when it has none, so it follows the locale.</summary>
    public static void BindLocaleEntry(Label text, string key, IReadOnlyList<object?>? arguments = null)
    {
        if (text.Node.GetComponent<LocalizedLabel>() is null)
            text.Node.AddComponent<LocalizedLabel>();
        SetLocaleEntry(text, key, arguments);
    }

    /// <summary>
    /// Points the binding at the key and refreshes it. Arguments are handed over only when given and the key's entry
    /// has placeholders; otherwise the binding keeps the arguments it had.
    /// </summary>
    public static void SetLocaleEntry(LocalizedLabel binding, string key, IReadOnlyList<object?>? arguments = null)
    {
        if (arguments is not null && table.IsSmart(key))
            binding.Arguments = arguments;
        binding.Key = key;
        binding.RefreshString();
    }

    /// <summary>Gives the label's binding new arguments and refreshes it.</summary>
    /// <exception cref="InvalidOperationException">The label has no <see cref="LocalizedLabel"/>.</exception>
    public static void UpdateArguments(Label text, IReadOnlyList<object?>? arguments)
    {
        var binding = text.Node.GetComponent<LocalizedLabel>()
            ?? throw new InvalidOperationException($"{text} has no {nameof(LocalizedLabel)} to take arguments");
        UpdateArguments(binding, arguments);
    }

    public static void UpdateArguments(LocalizedLabel binding, IReadOnlyList<object?>? arguments)
    {
        binding.Arguments = arguments;
        binding.RefreshString();
    }
}
