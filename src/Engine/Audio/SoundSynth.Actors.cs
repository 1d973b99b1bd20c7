/*
 * Holds the recipes for battle sounds, each a function that synthesises its WAV only when called,
 * so building the table costs no synthesis. A recipe layers pieces with Mix or chains them with
 * Join. The t given to a pitch function is progress through the tone, not seconds: 90 + 120t
 * climbs from 90 to about 210 Hz whatever the length.
 */
namespace Engine.Audio;

public static partial class SoundSynth
{
    public const string MonsterAppear = "monster_appear";
    public const string MonsterAttack = "monster_attack";
    public const string MonsterHurt = "monster_hurt";
    /// <summary>
    /// The tone falls from 140 to 80 Hz under noise, then the joined one starts at 80, so the pitch
    /// carries on down.
    /// </summary>
    public const string MonsterDeath = "monster_death";
    public const string MonsterStatus = "monster_status";
    public const string PlayerDamage = "player_damage";
    /// <summary>
    /// Mix keeps the longer length, so the 0.18 s tone rings on alone after 0.1 s of noise.
    /// </summary>
    public const string PlayerBlock = "player_block";
    public const string PlayerHeal = "player_heal";
    public const string PotionUse = "potion_use";

    /// <summary>The battle actors' sounds by name, as WAV bytes: growls, thuds, clangs and chimes.</summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> ActorSounds { get; } = new Dictionary<string, Func<byte[]>>
    {
        [MonsterAppear] = () => Wav(Mix(Noise(0.3f, 0.25f), Tone(0.3f, t => 90f + 120f * t, Wave.Triangle, 0.05f, 0.5f))),
        [MonsterAttack] = () => Wav(Mix(Noise(0.22f, 0.6f), Tone(0.22f, t => 180f - 120f * t, Wave.Square, 0.01f, 0.25f))),
        [MonsterHurt] = () => Wav(Mix(Noise(0.16f, 0.7f), Tone(0.16f, t => 160f - 90f * t, Wave.Sine, 0.001f, 0.6f))),
        [MonsterDeath] = () => Wav(Join(Mix(Noise(0.2f, 0.6f), Tone(0.2f, t => 140f - 60f * t, Wave.Sine, 0.002f, 0.6f)), Tone(0.4f, t => 80f - 40f * t, Wave.Triangle, 0.01f, 0.45f))),
        [MonsterStatus] = () => Wav(Join(Tone(0.06f, _ => 330f, Wave.Triangle, 0.004f, 0.3f), Tone(0.12f, _ => 247f, Wave.Triangle, 0.004f, 0.3f))),
        [PlayerDamage] = () => Wav(Mix(Noise(0.2f, 0.9f), Tone(0.2f, t => 120f - 70f * t, Wave.Sine, 0.001f, 0.8f))),
        [PlayerBlock] = () => Wav(Mix(Noise(0.1f, 0.4f), Tone(0.18f, _ => 1250f, Wave.Triangle, 0.001f, 0.35f))),
        [PlayerHeal] = () => Wav(Join(Tone(0.08f, _ => 659f, Wave.Sine, 0.006f, 0.3f), Tone(0.18f, _ => 988f, Wave.Sine, 0.006f, 0.3f))),
        [PotionUse] = () => Wav(Join(Mix(Noise(0.08f, 0.2f), Tone(0.08f, t => 400f + 500f * t, Wave.Sine, 0.004f, 0.3f)), Tone(0.12f, _ => 1100f, Wave.Sine, 0.004f, 0.25f))),
    };
}
