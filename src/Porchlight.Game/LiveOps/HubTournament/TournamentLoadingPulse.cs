using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>A row of cups that fade in and out in turn, while the standings are on their way.</summary>
public sealed class TournamentLoadingPulse : Component
{
    const float FadeSeconds = 0.5f;
    const float FirstDelay = 0.5f;
    const float Stagger = 0.15f;

    public required Image[] images;

    public static SceneObject Build()
    {
        var row = Row(gap: 20, Enumerable.Range(0, 3).Select(_ => Icon("icons/trophy", 90)));
        return row.With(new TournamentLoadingPulse { images = [.. row.Children.Select(cup => cup.Require<Image>())] });
    }

    protected override void OnEnabled()
    {
        foreach (var (index, image) in images.Index())
        {
            image.Color = Color.White;
            image.FadeTo(0, FadeSeconds).Delayed(FirstDelay + Stagger * index).Yoyo(Tween.Forever);
        }
    }

    protected override void OnDisabled() => Array.ForEach(images, image => image.KillTweens());
}
