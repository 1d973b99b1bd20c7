namespace Engine.Text;

/// <summary>
/// Where lines may break: after spaces, and between Chinese and Japanese characters except before closing or after
/// opening punctuation. Korean breaks between words, at its spaces, like Latin text.
/// </summary>
internal static class LineBreaking
{
    private const string NoLineStart = "、。，．！？：；）」』】〉》〕〗〙〛〞’”…‥・ー々ゝゞぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)]}%";
    private const string NoLineEnd = "（「『【〈《〔〖〘〚〝‘“([{";

    /// <summary>Spaces that lines may break after; they hang past the line end and get no quad.</summary>
    public static bool IsBreakingSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x200B;

    public static bool IsWhitespace(int cp) => IsBreakingSpace(cp) || cp is 0xA0 or 0x202F or 0x2009 or 0x2002 or 0x2003;

    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF        // Hangul Jamo
        or >= 0x2E80 and <= 0x303F           // CJK radicals, symbols and punctuation
        or >= 0x3040 and <= 0x30FF           // kana
        or >= 0x3130 and <= 0x318F           // Hangul compatibility Jamo
        or >= 0x3400 and <= 0x4DBF           // CJK extension A
        or >= 0x4E00 and <= 0x9FFF           // CJK unified ideographs
        or >= 0xAC00 and <= 0xD7AF           // Hangul syllables
        or >= 0xF900 and <= 0xFAFF           // CJK compatibility ideographs
        or >= 0xFF00 and <= 0xFFEF           // full-width forms
        or >= 0x20000 and <= 0x3FFFF;        // CJK extensions B and later

    /// <summary>True when a line may end between <paramref name="prev"/> and <paramref name="cur"/>.</summary>
    public static bool CanBreakBetween(int prev, int cur)
    {
        if (IsBreakingSpace(cur))
            return false;
        if (IsBreakingSpace(prev))
            return true;
        if (Contains(NoLineStart, cur) || Contains(NoLineEnd, prev))
            return false;
        return BreaksAnywhere(prev) || BreaksAnywhere(cur);
    }

    public static bool IsHangul(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF;

    private static bool BreaksAnywhere(int cp) => IsCjk(cp) && !IsHangul(cp);

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp);
}
