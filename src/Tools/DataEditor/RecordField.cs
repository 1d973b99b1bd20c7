using System.Reflection;
using Core;

namespace Tool.DataEditor;

/// <summary>One public field of a record class, with its editor markers.</summary>
public sealed class RecordField
{
    public RecordField(FieldInfo info)
    {
        Info = info;
        Kind = RecordReflection.KindOf(info.FieldType);
        Intend = info.GetCustomAttribute<IntendTo>();
    }

    public FieldInfo Info { get; }
    public string Name => Info.Name;
    public Type Type => Info.FieldType;
    public ValueKind Kind { get; }
    public IntendTo? Intend { get; }
    public bool NoUseEditor => Info.IsDefined(typeof(NoUseEditor));
    public bool Featured => Info.IsDefined(typeof(EditorFeatured));
    public bool Required => Info.IsDefined(typeof(EditorRequired));

    /// <summary>The element type of a list field, else null.</summary>
    public Type? ElementType => RecordReflection.ListElement(Type);

    /// <summary>The class a JSON-valued field holds: its marker's type, else its own type.</summary>
    public Type? IntendedClass => Intend?.m_Type;

    public object? Get(object record) => Info.GetValue(record);

    /// <summary>Sets the field; nothing on a value type becomes its default (0, false, the enumeration's value 0).</summary>
    public void Set(object record, object? value) =>
        Info.SetValue(record, value ?? (Type.IsValueType ? Activator.CreateInstance(Type) : null));

    /// <summary>The type's name as the header shows it: "List&lt;T&gt;" for a list.</summary>
    public string TypeLabel => ElementType is { } e ? $"List<{e.Name}>" : Type.Name;
}
