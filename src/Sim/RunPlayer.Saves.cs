using Core;

namespace Sim;

public sealed partial class RunPlayer
{
    /// <summary>
    /// The last run-in-progress save: the state it must restore to, and what its record held. The record only grows by
    /// its actions, so the saved text is written when it is checked, from the live record's first actions and the
    /// profile as it was at the save.
    /// </summary>
    private sealed class SaveSlot
    {
        /// <summary>The record's profile at the save.</summary>
        private string? _profile;
        private bool _hadActions;

        /// <summary>Actions the record held when it was written.</summary>
        public int Actions { get; private set; }
        public bool Taken { get; private set; }
        public StateDigest State => Digests.Saved;

        public void Take(GameMaster gm)
        {
            var record = gm.gameSeed;
            _profile = record.UserInfo == null ? null : Util.SerializeJson(record.UserInfo);
            _hadActions = record.UserActions != null;
            Actions = record.UserActions?.Count ?? 0;
            Taken = true;
            State.Take(gm);
        }

        /// <summary>The record's text as it was at the save.</summary>
        public string Record(GameMaster live) => RecordText(live.gameSeed,
            _profile == null ? null : Util.DeserializeJson<UserInfo>(_profile),
            _hadActions ? live.gameSeed.UserActions!.GetRange(0, Actions) : null);
    }
}
