/*
 * Turns a key into label text in one chain: translation or defaultText, then the visitors, then
 * the change of case, then SetText. OnCreated runs the chain at once; ForceRefresh and changes to
 * the visitors only set textDirty, and the next OnUpdate runs it once however many there were. A
 * change of language is noticed in two ways: OnUpdate sees a download end, and OnEnabled compares
 * shownLanguage with the manager's current one.
 */
namespace Porchlight.App;

/// <summary>Keeps the text on its object equal to the translation of a key, also across a change of language.</summary>
public class TranslateText : Component
{
    public string translationKey = "";
    public string defaultText = "";
    public TransformationMode transformation;

    readonly List<OnVisitText> onVisitTexts = [];
    TranslationsManager? translationsManager;
    bool textDirty;
    bool waitsToBeConnected;
    DeviceLanguage shownLanguage;

    public delegate string OnVisitText(string text);

    public enum TransformationMode { UNTOUCHED, TO_UPPER, TO_LOWER, TO_TITLE_CASE, FIRST_LETTER_UPPER }

    bool IsDownloading => translationsManager is { translationsDownloaded: false };

    /// <summary>Capitalises the start of each sentence and lowers the rest.</summary>
    public static string FirstLetterUpper(string input) => string.Concat(input.Select((letter, i) =>
        i == 0 || (i > 2 && input[i - 1] == ' ' && input[i - 2] is '.' or '?' or '!')
            ? char.ToUpperInvariant(letter)
            : char.ToLowerInvariant(letter)));

    /// <summary>Reads the translation again in the next update.</summary>
    public void ForceRefresh() => textDirty = true;

    public void AddVisitor(OnVisitText visitor)
    {
        onVisitTexts.Add(visitor);
        ForceRefresh();
    }

    public void RemoveVisitor(OnVisitText visitor)
    {
        onVisitTexts.Remove(visitor);
        ForceRefresh();
    }

    public void ClearVisitors()
    {
        onVisitTexts.Clear();
        ForceRefresh();
    }

    /// <summary>
    /// An empty translation counts as a missing one and gives defaultText. Visitors run in the
    /// order they were added, each on the result of the one before, and the case changes last, so
    /// it also covers what they put in.
    /// </summary>
    public void RefreshText(string? newText)
    {
        var translation = string.IsNullOrEmpty(newText) ? defaultText : newText;
        SetText(ApplyTransformation(onVisitTexts.Aggregate(translation, (text, visit) => visit(text))));
    }

    public virtual void SetText(string text)
    {
        if (Owner.Find<Label>() is { } label)
            label.Text = text;
        else
            Owner.Find<MultipleText>()?.SetText(text);
    }

    public string ApplyTransformation(string text) => transformation switch
    {
        TransformationMode.TO_UPPER => text.ToUpperInvariant(),
        TransformationMode.TO_LOWER => text.ToLowerInvariant(),
        TransformationMode.TO_TITLE_CASE => text.ToTitleCase(),
        TransformationMode.FIRST_LETTER_UPPER => FirstLetterUpper(text),
        _ => text,
    };

    protected override void OnCreated()
    {
        translationsManager = Manager.Find<TranslationsManager>();
        Translate();
    }

    // A screen that was hidden under the language popup has not seen the download come and go.
    protected override void OnEnabled() => textDirty |= translationsManager is { } manager && manager.currentLanguage != shownLanguage;

    protected override void OnUpdate()
    {
        // waitsToBeConnected still holds the earlier state here, so the refresh comes once, when a
        // download goes from running to done; were it overwritten first, that moment would be
        // missed.
        textDirty |= waitsToBeConnected && !IsDownloading;
        waitsToBeConnected = IsDownloading;
        if (textDirty)
            Translate();
    }

    void Translate()
    {
        // Cleared before the visitors run, so that a ForceRefresh made by one of them still counts
        // in the next update.
        textDirty = false;
        waitsToBeConnected = IsDownloading;
        shownLanguage = translationsManager?.currentLanguage ?? default;
        RefreshText(translationsManager?.GetText(translationKey, ""));
    }
}
