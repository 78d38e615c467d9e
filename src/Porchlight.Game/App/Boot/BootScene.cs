using static Porchlight.Ui.Kit;

namespace Porchlight.App;

/// <summary>What the player sees while the main scene is built. It has to do without the managers.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static SceneObject[] Build() =>
    [
        new SceneObject("Boot").Containing(
            Cover("Night", Palette.Shadow),
            Picture("logo/lantern", 150, 230).At(0, 90),
            Heading("", 900).At(0, -100).Out(out Label line).With(new FirstLoadingTranslator { loadingText = line }),
            ServerSelectorScreen.Build().Out(out ServerSelectorScreen selector))
        .With(new Canvas(), new GoToScene { sceneName = MainScene.Name, atStart = true, serverSelectorScreen = selector }),
    ];
}
