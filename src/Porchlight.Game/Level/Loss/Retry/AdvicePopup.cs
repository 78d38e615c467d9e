/*
 * Builds the advice popup: an empty text, a row of three booster markers and a button to accept.
 * AdviceState writes the text and sets which markers show.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="AdviceState"/>.</summary>
public sealed class AdvicePopup : UIConnector
{
    public required Label bubbleText;
    public required SceneObject rocket;
    public required SceneObject lightning;
    public required SceneObject moves;
    public required Button greenButton;
    public required Button closeButton;

    /// <summary>
    /// Markers start visible, and AdviceState changes only those whose booster is in the counts it
    /// reads.
    /// </summary>
    [Template("States/AdviceState")]
    static SceneObject Build() =>
        Popup("Advice", size: new(940, 720), ("advice.header", "A little help?"), out var close,
            Paragraph("", 780, 120).Out(out Label text),
            Inset(800, 240, Row(gap: 36,
                Marker("extra-moves").Out(out var moves),
                Marker("rockets").Out(out var rocket),
                Marker("colour-bombs").Out(out var lightning))),
            GreenButton("Accept", ("advice.button", "Let's try!"), width: 480).Out(out Button accept))
        .WithDodiz("pointing")
        .With(new AdvicePopup
        {
            bubbleText = text,
            rocket = rocket,
            lightning = lightning,
            moves = moves,
            greenButton = accept,
            closeButton = close,
        });

    /// <summary>
    /// The booster's name serves both as the icon's file name and as the piece's name, so renaming
    /// one here changes both.
    /// </summary>
    static SceneObject Marker(string booster) => Medallion(200, Icon($"boosters/{booster}", 136).Playing(Motions.Pulse)).Named(booster);
}
