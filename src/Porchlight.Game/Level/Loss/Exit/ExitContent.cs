/*
 * Fills a popup's body with a warning above a row of event points; the template builds the row
 * empty, and Init fills or hides it.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>A popup's body that lists the event points which leaving would lose.</summary>
public sealed class ExitContent : Component
{
    public static readonly Phrase Warning = ("minigame.exit", "If you exit now, you will lose:");

    public required SceneObject liveOps;

    public void Init(Dictionary<string, int>? possibleLiveOps)
    {
        // Null and an empty dictionary both hide the row; the list below then gets an empty
        // collection, never null.
        liveOps.Active = possibleLiveOps is { Count: > 0 };
        LiveOpCount.List(liveOps, possibleLiveOps ?? []);
    }

    [Template("Content/ExitLevel")]
    static SceneObject Build() =>
        Box("ExitLevel", Column(gap: 16, Paragraph(Warning, 700, 60), Row(gap: 24).Out(out var row)))
            .With(new ExitContent { liveOps = row });
}
