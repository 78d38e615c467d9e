namespace Porchlight.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, between the characters of scripts that have no spaces, and within an address
/// or a path after a slash, a question mark or an ampersand that a letter follows. A dash stays with the word before it: one that
/// opens a line reads as the start of a list or of someone speaking.
/// </summary>
static class LineBreaks
{
    const string NeverFirst = ",.!?:;)]%…—–、。，．！？：；）］」』】〉》・ー〜々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    const string NeverLast = "([（［「『【〈《";

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r' or '\u200b' or '\u3000';

    public static bool AllowedBetween(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return IsSpace(before) || (before is '-' or '—' or '/' or '?' or '&' && char.IsLetter(after)) || IsSpaceless(before) || IsSpaceless(after);
    }

    static bool IsSpaceless(char c) => c is (>= '\u2e80' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff') or (>= '\uff00' and <= '\uffef');
}
