/*
 * Builds the quit question: a picture beside a farewell paragraph, over two buttons that do
 * nothing until ExitGameState.StartState adds their listeners. StartState also sets the farewell's
 * key and text each time, so the pair given here stays only while quitting loses nothing.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="ExitGameState"/>.</summary>
public sealed class ExitGameConnector : UIConnector
{
    public required Button stayButton;
    public required Button exitButton;
    public required TranslateText farewell;

    [Template("States/ExitGameState")]
    static SceneObject Build() =>
        Popup("ExitGame", size: new(960, 660), ("exit.game.header", "Leaving already?"),
            Row(24,
                Picture("cast/dodiz-sad", 290, 320),
                Paragraph((ExitGameState.FarewellKey, ExitGameState.Farewell), 460, 260, 44).Out(out TranslateText farewell)),
            Row(40,
                RedButton("Exit", ("exit.game.exit", "Quit")).Out(out Button exit),
                GreenButton("Stay", ("exit.game.stay", "Stay")).Out(out Button stay)))
        .With(new ExitGameConnector { stayButton = stay, exitButton = exit, farewell = farewell });
}
