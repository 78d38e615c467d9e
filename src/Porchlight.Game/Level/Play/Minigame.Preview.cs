using System.Globalization;
using R3;

namespace Porchlight.States;

// A development build, or a game in developer mode, photographs each level once its board has come in, for the designers' overview
// of the levels.
public sealed partial class Minigame
{
    const float PreviewDelaySeconds = 1;
    const string PreviewPath = "Organiser/LevelScreenshots/{0}.png";

    void TakePreviewWhenFieldIsReady()
    {
        if (Application.IsDevelopmentBuild || DeveloperModeBehaviour.isDeveloper)
            Rule.onFieldReadyEvent.Subscribe(_ => Timers.After(PreviewDelaySeconds, TakePreview).AddTo(connector.Owner)).AddTo(connector.Owner);
    }

    void TakePreview() => HiResScreenShots.get.TakeScreenShoot(
        DataFolder.PathOf(string.Format(CultureInfo.InvariantCulture, PreviewPath, design.name)), GameCamera.camera);
}
