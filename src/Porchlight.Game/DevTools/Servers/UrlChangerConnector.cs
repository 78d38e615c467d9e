/*
 * Edits the server addresses kept by ConnectionInfoSingleton. Build creates the widgets and hands
 * them to the connector; UrlChangerState calls Init when the state starts, to show the main
 * address and wire the buttons. Changing an address takes two steps: typing or a preset fills
 * inputUrl, and a set button then saves it. The handlers that save or clear leave the labels as
 * they are, and the update button reads both addresses again.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>The widgets of <see cref="UrlChangerState"/>.</summary>
public sealed class UrlChangerConnector : UIConnector
{
    public required Button closeBtn;
    public required Button setProdBtn;
    public required Button setDevBtn;
    public required Button setMainUrlBtn;
    public required Button setPartUrlBtn;
    public required Button clearMainBtn;
    public required Button updateBtn;
    public required Label mainUrl;
    public required Label partUrl;
    public required TextField inputUrl;
    public required TextField inputDevSuffix;
    public required TextField inputPart;

    public void Init()
    {
        var addresses = ConnectionInfoSingleton.get;
        // partUrl is left blank here, because its address depends on a purpose that has yet to be
        // typed.
        mainUrl.Text = addresses.homeURL;
        closeBtn.AddClickListener(Manager.Get<StateMachineManager>().PopState);
        setProdBtn.AddClickListener(() => inputUrl.Text = ServerURL.GetProductionServerURL());
        // The suffix is read at the click, so it has to be typed before the button is pressed.
        setDevBtn.AddClickListener(() => inputUrl.Text = ServerURL.GetDevServerURL(inputDevSuffix.Text));
        setMainUrlBtn.AddClickListener(() => addresses.SaveKey(inputUrl.Text, "main"));
        // Shares the address field with the main button. The typed purpose is the key, so entering
        // "main" here writes the main address.
        setPartUrlBtn.AddClickListener(() => addresses.SaveKey(inputUrl.Text, inputPart.Text));
        clearMainBtn.AddClickListener(addresses.ClearMainSave);
        updateBtn.AddClickListener(() => (mainUrl.Text, partUrl.Text) = (addresses.homeURL, addresses.GetUrl(inputPart.Text)));
    }

    /// <summary>
    /// The out variables are filled while Popup's arguments are evaluated, before With reads them.
    /// The rows of fields share a width of 1240: 520 + 340 + 340 and two gaps of 20.
    /// </summary>
    [Template("States/UrlChangerState")]
    static SceneObject Build() =>
        Popup("UrlChanger", size: new(1400, 860), "Server addresses", out var close,
            Inset(1240, 150, Column(0, Address("Main").Out(out Label main), Address("Purpose").Out(out Label part))),
            TextInput("Address", "Address", 1240).Out(out TextField url),
            Row(20, TextInput("Suffix", "Development suffix", 520).Out(out TextField suffix),
                Small("Development").Out(out Button dev), Small("Production").Out(out Button production)),
            Row(20, TextInput("PurposeName", "Purpose", 520).Out(out TextField purpose),
                Small("Set for purpose").Out(out Button setPart), Small("Set as main").Out(out Button setMain)),
            Row(20, RedButton("Clear", "Clear main", 340, 92).Out(out Button clear), GreenButton("Update", "Show", 340, 92).Out(out Button update)))
        .With(new UrlChangerConnector
        {
            closeBtn = close,
            setProdBtn = production,
            setDevBtn = dev,
            setMainUrlBtn = setMain,
            setPartUrlBtn = setPart,
            clearMainBtn = clear,
            updateBtn = update,
            mainUrl = main,
            partUrl = part,
            inputUrl = url,
            inputDevSuffix = suffix,
            inputPart = purpose,
        });

    /// <summary>
    /// Rich text is off so that an address appears literally, even with markup characters in it.
    /// </summary>
    static SceneObject Address(string name) => Caption("", 1180).Named(name).Change<Label>(label => label.IsRich = false);

    static SceneObject Small(string text) => TealButton(text, text, 340, 92);
}
