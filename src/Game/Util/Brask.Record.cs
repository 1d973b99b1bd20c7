using Core;

namespace Util;

/// <summary>The game's own file formats.</summary>
public static class Brask
{
    /// <summary>
    /// The summary of one finished run of more than 600 seconds, kept in "Records/Log{N}.sav" for all slots:
    /// who played, how far and how well, and in which slot.
    /// </summary>
    public sealed class Record
    {
        public const int MinimumPlayTime = 600;

        /// <summary>The hero's master id.</summary>
        public string? UserId;

        /// <summary>Never filled.</summary>
        public string? SquadId;

        public int Difficulty;

        /// <summary>The world level the run reached (0 without a run root).</summary>
        public int WorldLevel;

        /// <summary>The final boss was defeated.</summary>
        public bool RudiviDefeated;

        /// <summary>The hero was alive at the end.</summary>
        public bool Victory;

        /// <summary>The application version the run started with.</summary>
        public string? Version;

        /// <summary>Gold gained over the whole run.</summary>
        public int TotalGold;

        /// <summary>Seconds of play.</summary>
        public float PlayTime;

        /// <summary>Local start time, "yyyy-MM-ddTHH:mm:ss".</summary>
        public string? StartTime;

        public List<Card> Cards = [];
        public List<Artifact> Artifacts = [];
        public string? EndingType;
        public int SaveSlotIndex;

        /// <summary>The record's file text: written by the JSON mapper, read back as a tree and written again.</summary>
        public string ToJson() => JsonData.Parse(Core.Util.SerializeJson(this)).ToJson();

        /// <summary>A record read from a file's text; absent keys keep their defaults.</summary>
        /// <exception cref="FormatException">The text is not JSON.</exception>
        /// <exception cref="JsonMapperException">The JSON does not fit a record.</exception>
        public static Record Parse(string text)
        {
            var record = JsonMapper.Read<Record?>(JsonData.Parse(text)) ?? new Record();
            record.Cards ??= [];
            record.Artifacts ??= [];
            return record;
        }
    }
}
