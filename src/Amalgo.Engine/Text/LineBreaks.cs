namespace Amalgo.Engine;

/// <summary>Where a line may break: after spaces in Latin text, between any two CJK characters except before closing
/// punctuation or after opening punctuation.</summary>
static class LineBreaks
{
    // Punctuation that must not begin a line (it closes or follows what is before it).
    const string NoStart = "，。！？、）；：」』》〉】〕”’…—～·．％,.!?:;)]}｝］｠｡､ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    // Punctuation that must not end a line (it opens what follows).
    const string NoEnd = "（「『《〈【〔“‘([{｛［｟";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    public static bool NoLineStart(int c) => c is > 0 and < 0x10000 && NoStart.Contains((char)c);

    public static bool NoLineEnd(int c) => c is > 0 and < 0x10000 && NoEnd.Contains((char)c);

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreak(int before, int after)
    {
        if (IsSpace(after) || NoLineStart(after) || NoLineEnd(before))
        {
            return false;
        }

        return IsSpace(before) || IsCjk(before) || IsCjk(after);
    }
}
