using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The body of a <see cref="GenericPopup"/> that says that the diamonds do not suffice.</summary>
public sealed class NoDiamondsContent : Component
{
    public const string Path = "Content/NoDiamonds";

    public required Label text;

    protected override void OnCreated() => text.Text = Texts.Get("no.diamonds.content", "Get more in the shop, or win them from the level chest and the events.");

    [Template(Path)]
    static SceneObject Build() => Box("NoDiamonds", Body("").Out(out Label text)).With(new NoDiamondsContent { text = text });

    /// <summary>The picture and the words of a popup that says that the diamonds are too few.</summary>
    public static SceneObject Body(Phrase text) => Column(28, Showpiece("icons/diamond"), Paragraph(text, 760, 120, 44));
}
