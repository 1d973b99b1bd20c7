using Core;

namespace Sim;

public sealed partial class RunPlayer
{
    /// <summary>
    /// The save checked: the state it must restore to, and what its record held. The record only grows by its
    /// actions, so the saved text is written when it is checked, from the live record's first actions and the
    /// profile as it was at the save.
    /// </summary>
    private sealed class SaveSlot
    {
        /// <summary>The record's profile at the save.</summary>
        private string? _profile;
        private bool _hadActions;
        private int _offered;

        /// <summary>
        /// A save the game screen makes: the 1st, 2nd, 4th, 8th... are kept, each in place of the one before, so
        /// the save checked is one of the later half of the run's and the whole state is written a few times a run
        /// rather than at every save.
        /// </summary>
        public void Offer(GameMaster gm)
        {
            _offered++;
            if ((_offered & (_offered - 1)) == 0)
                Take(gm);
        }

        /// <summary>Actions the record held when it was written.</summary>
        public int Actions { get; private set; }
        public bool Taken { get; private set; }
        public StateDigest State => Digests.Saved;

        private void Take(GameMaster gm)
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
