/*
 * Holds the recipes for card sounds, keyed by the names that callers pass to the backend. Each
 * recipe runs only when LoadUiSounds or WriteCache calls it, and returns a finished WAV. Those two
 * walk this table together with the UI and actor ones, so a name has to be unique across all three
 * and usable as a file name.
 */
namespace Engine.Audio;

public static partial class SoundSynth
{
    public const string CardHover = "card_hover";
    /// <summary>
    /// Falls from 1300 to 900 Hz, where the hover sound rises from 1500 to 2100.
    /// </summary>
    public const string CardHoverExit = "card_hover_exit";
    public const string CardPress = "card_press";
    public const string CardRelease = "card_release";
    /// <summary>
    /// Two bursts of 0.04 and 0.06 s. Noise restarts from the same seed on each call, so they
    /// differ only in length, gain and envelope.
    /// </summary>
    public const string CardFlip = "card_flip";
    public const string CardDraw = "card_draw";
    public const string CardToField = "card_to_field";
    public const string CardToUsed = "card_to_used";
    public const string CardSwap = "card_swap";
    public const string CardAttack = "card_attack";
    /// <summary>
    /// Noise halves its gain, so the 1 in this recipe gives noise peaks of at most 0.5 under the
    /// tone.
    /// </summary>
    public const string CardHit = "card_hit";
    public const string CardBuff = "card_buff";
    /// <summary>
    /// Join takes two pieces, hence the nesting for three notes: 0.09 + 0.09 + 0.28 gives 0.46 s.
    /// </summary>
    public const string CardPromote = "card_promote";
    public const string CardPreview = "card_preview";
    public const string CardFocus = "card_focus";

    /// <summary>The card widget's sounds by name, as WAV bytes: paper swishes, taps, strikes and chimes.</summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> CardSounds { get; } = new Dictionary<string, Func<byte[]>>
    {
        [CardHover] = () => Wav(Mix(Noise(0.05f, 0.25f), Tone(0.05f, t => 1500f + 600f * t, Wave.Sine, 0.003f, 0.2f))),
        [CardHoverExit] = () => Wav(Tone(0.05f, t => 1300f - 400f * t, Wave.Sine, 0.003f, 0.3f)),
        [CardPress] = () => Wav(Mix(Noise(0.04f, 0.35f), Tone(0.04f, _ => 420f, Wave.Triangle, 0.001f, 0.3f))),
        [CardRelease] = () => Wav(Mix(Noise(0.05f, 0.2f), Tone(0.05f, _ => 560f, Wave.Triangle, 0.001f, 0.22f))),
        [CardFlip] = () => Wav(Join(Noise(0.04f, 0.4f), Noise(0.06f, 0.25f))),
        [CardDraw] = () => Wav(Mix(Noise(0.12f, 0.3f), Tone(0.12f, t => 600f + 900f * t, Wave.Sine, 0.01f, 0.22f))),
        [CardToField] = () => Wav(Mix(Noise(0.08f, 0.4f), Tone(0.08f, t => 220f - 80f * t, Wave.Sine, 0.001f, 0.5f))),
        [CardToUsed] = () => Wav(Mix(Noise(0.14f, 0.3f), Tone(0.14f, t => 900f - 500f * t, Wave.Sine, 0.005f, 0.22f))),
        [CardSwap] = () => Wav(Join(Mix(Noise(0.05f, 0.3f), Tone(0.05f, _ => 500f, Wave.Triangle, 0.002f, 0.2f)), Tone(0.06f, _ => 750f, Wave.Triangle, 0.002f, 0.2f))),
        [CardAttack] = () => Wav(Mix(Noise(0.2f, 0.5f), Tone(0.2f, t => 300f + 1200f * t, Wave.Sine, 0.02f, 0.2f))),
        [CardHit] = () => Wav(Mix(Noise(0.22f, 1f), Tone(0.22f, t => 110f - 60f * t, Wave.Sine, 0.001f, 0.8f))),
        [CardBuff] = () => Wav(Join(Tone(0.07f, _ => 784f, Wave.Sine, 0.004f, 0.3f), Tone(0.14f, _ => 1175f, Wave.Sine, 0.004f, 0.3f))),
        [CardPromote] = () => Wav(Join(Join(Tone(0.09f, _ => 523f, Wave.Triangle, 0.004f, 0.35f), Tone(0.09f, _ => 784f, Wave.Triangle, 0.004f, 0.35f)), Tone(0.28f, _ => 1047f, Wave.Triangle, 0.004f, 0.35f))),
        [CardPreview] = () => Wav(Tone(0.12f, t => 880f + 220f * t, Wave.Sine, 0.01f, 0.3f)),
        [CardFocus] = () => Wav(Tone(0.06f, _ => 1320f, Wave.Sine, 0.003f, 0.22f)),
    };
}
