/*
 * Carries an achievement's id and counts as ordinary message entries, with each property a typed
 * view over the entry keyed by its own name. AchievementAnswer fills one in for
 * AdvanceAchievements, and renaming a property would rename its key too.
 */
namespace Core;

public partial class User
{
    /// <summary>Progress or completion of an achievement; the values are the message's own entries.</summary>
    public class AchievementMessage : GameMessage
    {
        public AchievementMessage()
        {
        }

        public AchievementMessage(GMEvent kind)
            : base(kind)
        {
        }

        public string? AchievementId
        {
            get => this.GetValueOrDefault(nameof(AchievementId)) as string;
            set => this[nameof(AchievementId)] = value;
        }

        public int MaxProgress
        {
            // A missing entry, or one that holds no int, reads as 0.
            get => this.GetValueOrDefault(nameof(MaxProgress)) as int? ?? 0;
            set => this[nameof(MaxProgress)] = Boxed.Int(value);
        }

        public int Progress
        {
            get => this.GetValueOrDefault(nameof(Progress)) as int? ?? 0;
            set => this[nameof(Progress)] = Boxed.Int(value);
        }
    }
}
