namespace Porchlight.States;

/// <summary>Lists the game's languages and switches to the one that is picked, waiting for a font where one is needed.</summary>
public sealed class ChangeLanguageState : VandrelState<ChangeLanguageStateConnector>
{
    const float ListFontSeconds = 20;
    const float PickFontSeconds = 30;

    /// <summary>In the order shown. Each has its flag in art/flags, under its name.</summary>
    public DeviceLanguage[] enabledLanguages = [DeviceLanguage.English, DeviceLanguage.German, DeviceLanguage.Russian];

    LanguageRepresentation[] languageRepresentations = [];

    // An opening ends when it is closed, a frame before its pop and its widgets are gone.
    int openings;
    bool closing;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        (openings, closing) = (openings + 1, false);
        connector.panel.Active = false;
        WaitForFont(DeviceLanguage.Japanese, ListFontSeconds, InitPanel);
    }

    public override void Close()
    {
        if (closing)
            return;
        closing = true;
        CloseScreen();
    }

    void InitPanel()
    {
        connector.panel.Active = true;
        connector.cancel.AddClickListener(Close);
        languageRepresentations = [.. enabledLanguages.Select(CreateEntry)];

        var current = Manager.Get<TranslationsManager>().currentLanguage;
        languageRepresentations.FirstOrDefault(entry => entry.systemLanguage == current)?.SetActive(true);
    }

    LanguageRepresentation CreateEntry(DeviceLanguage language, int index)
    {
        var entry = Templates.Load(LanguageRepresentation.Path).Clone(connector.grid).Require<LanguageRepresentation>();
        var flag = Sprite.Load($"flags/{language.ToString().ToLowerInvariant()}");
        entry.Init(language, flag, () => WaitForFont(language, PickFontSeconds, () => RefreshButtons(index)));
        return entry;
    }

    void RefreshButtons(int activeIndex)
    {
        foreach (var (index, entry) in languageRepresentations.Index())
            entry.SetActive(index == activeIndex);
    }

    // The font may come, or fail to, long after the back key has closed this opening of the popup.
    void WaitForFont(DeviceLanguage language, float seconds, Action onReady)
    {
        var (opening, widgets) = (openings, connector);
        widgets.wait.Active = true;
        Manager.Get<FontKeeper>().TryToDownloadFontForTimeIfNeeded(language, seconds, OnSuccess, OnFail);

        bool IsOpen() => opening == openings && !closing;

        void OnSuccess()
        {
            if (!IsOpen())
                return;

            widgets.wait.Active = false;
            onReady();
        }

        // A notice may have opened on top meanwhile, which a pop would take instead; the popup then goes from under it.
        void OnFail()
        {
            if (!IsOpen())
                return;
            if (StateMachine.currentState == this)
                Close();
            else
            {
                closing = true;
                StateMachine.RemoveState(this);
            }
        }
    }
}
