using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The body of a <see cref="GenericPopup"/> that says that the server could not be reached.</summary>
public sealed class NoConnectionContent : Component
{
    public const string Path = "Content/NoConnection";

    public required Label text;

    protected override void OnCreated() =>
        text.Text = Texts.Get("connection.error.shop", "Something went wrong! Check your connection and restart the game.");

    [Template(Path)]
    static SceneObject Build() =>
        Box("NoConnection", Column(20, Icon("icons/no-internet", 220), Paragraph("", 760, 170).Out(out Label text)))
            .With(new NoConnectionContent { text = text });
}
