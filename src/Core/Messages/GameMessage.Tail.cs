namespace Core;

/// <summary>
/// What a message holds beyond its first entries, in one field as few messages need it: the entries past the
/// inline slots, the child list, or a pair of both.
/// </summary>
public partial class GameMessage
{
    private object? _tail;

    private sealed class Both
    {
        public Slot[]? More;
        public List<GameMessage>? Children;
    }

    /// <summary>The entries past the inline slots, or null.</summary>
    private Slot[]? More => _tail is Both both ? both.More : _tail as Slot[];

    /// <summary>The child list, made on the first child.</summary>
    private List<GameMessage>? ChildList => _tail is Both both ? both.Children : _tail as List<GameMessage>;

    private List<GameMessage> OwnChildren()
    {
        switch (_tail)
        {
            case null:
                var made = new List<GameMessage>();
                _tail = made;
                return made;
            case Both both:
                return both.Children ??= new();
            case Slot[] more:
                var list = new List<GameMessage>();
                _tail = new Both { More = more, Children = list };
                return list;
            default:
                return (List<GameMessage>)_tail;
        }
    }

    private void SetMore(Slot[]? more)
    {
        if (_tail is Both both)
            both.More = more;
        else if (_tail is List<GameMessage> kids)
            _tail = more == null ? kids : new Both { More = more, Children = kids };
        else
            _tail = more;
    }
}
