using Engine.Localization;
using Util;

namespace View;

public partial class Root
{
    public const string BgmVolumePref = "BGMVolume";
    public const string SfxVolumePref = "SFXVolume";
    public const string GameSpeedPref = "GameSpeed";
    public const string LanguagePref = "Language";
    public const int DefaultGameSpeedIndex = 1;

    /// <summary>The five game speeds, chosen by index.</summary>
    public static readonly float[] GAME_SPEED_SCALES = [1.0f, 1.25f, 1.5f, 1.75f, 2.0f];

    /// <summary>Sets the music volume (0 to 1; silent at 0 or less) and stores it under "BGMVolume".</summary>
    public void SetBgmVolume(float volume)
    {
        volume = ClampVolume(volume);
        Services.Audio.BgmVolume = volume;
        Services.Prefs.SetFloat(BgmVolumePref, volume);
    }

    /// <summary>Sets the effect volume (0 to 1) and stores it under "SFXVolume".</summary>
    public void SetSfxVolume(float volume)
    {
        volume = ClampVolume(volume);
        Services.Audio.SfxVolume = volume;
        Services.Prefs.SetFloat(SfxVolumePref, volume);
    }

    /// <summary>Sets the game-speed factor by index and stores the index; an index outside the table changes nothing.</summary>
    public void SetGameSpeed(int index)
    {
        if ((uint)index >= GAME_SPEED_SCALES.Length)
        {
            Foundation.Log.Warning($"game speed index {index} is not one of 0 to {GAME_SPEED_SCALES.Length - 1}; the speed stays {GameSpeed}");
            return;
        }
        GameSpeed = GAME_SPEED_SCALES[index];
        Services.Prefs.SetInt(GameSpeedPref, index);
    }

    /// <summary>
    /// The stored language when it is a supported one; otherwise from the system language: "ko" for Korean,
    /// "zh-CN" for any Chinese, "en" for every other.
    /// </summary>
    public static string ChooseLocale(string? stored, string? systemLanguage)
    {
        if (!string.IsNullOrEmpty(stored))
        {
            if (LocaleChooser.IsSupported(stored))
                return stored;
            Foundation.Log.Warning($"the stored language \"{stored}\" is not one of {string.Join(", ", LocaleChooser.Supported)}; using the system language");
        }
        return LocaleChooser.FromSystemLanguage(systemLanguage);
    }

    /// <summary>The stored game-speed index, clamped to the table with a log line; the default index when none is stored.</summary>
    public int StoredGameSpeedIndex()
    {
        if (!IsStored(Services.Prefs, GameSpeedPref, Engine.Prefs.PrefKind.Int))
            return DefaultGameSpeedIndex;
        int stored = Services.Prefs.GetInt(GameSpeedPref, DefaultGameSpeedIndex);
        int index = Math.Clamp(stored, 0, GAME_SPEED_SCALES.Length - 1);
        if (index != stored)
            Foundation.Log.Warning($"the preference {GameSpeedPref} {stored} is outside 0 to {GAME_SPEED_SCALES.Length - 1}; {index} is used");
        return index;
    }

    private string? StoredLanguage() =>
        IsStored(Services.Prefs, LanguagePref, Engine.Prefs.PrefKind.Text) ? Services.Prefs.GetString(LanguagePref) : null;

    private static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
