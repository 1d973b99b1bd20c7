using System.Runtime.CompilerServices;

namespace Core;

/// <summary>
/// What a message holds beyond its first entries, in one field as few messages need it: the entries past the
/// inline slots, the children, or a pair of both.
/// </summary>
public partial class GameMessage
{
    private object? _tail;

    private sealed class Both
    {
        public Slot[]? More;
        /// <summary>The children as <see cref="KidPart"/> holds them.</summary>
        public object? Kids;
    }

    /// <summary>The entries past the inline slots, or null.</summary>
    private Slot[]? More => _tail is Both both ? both.More : _tail as Slot[];

    /// <summary>
    /// The children: null, the one child itself, a small array filled from its start, or the list that holds them
    /// once there are more or a caller asked for it.
    /// </summary>
    private object? KidPart
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var tail = _tail;
            if (tail == null)
                return null;
            if (tail.GetType() == typeof(Both))
                return Unsafe.As<Both>(tail).Kids;
            return tail.GetType() == typeof(Slot[]) ? null : tail;
        }
    }

    private void SetKidPart(object? kids)
    {
        if (_tail is Both both)
            both.Kids = kids;
        else if (_tail is Slot[] more)
            _tail = kids == null ? more : new Both { More = more, Kids = kids };
        else
            _tail = kids;
    }

    private void SetMore(Slot[]? more)
    {
        if (_tail is Both both)
            both.More = more;
        else if (_tail is Slot[] || _tail == null)
            _tail = more;
        else if (more != null)
            _tail = new Both { More = more, Kids = _tail };
    }
}
