/*
 * Fills a popup's body with an explanation above a row of event points, which the template leaves
 * empty for Init to fill.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>A popup's body that lists the event points which playing on would keep.</summary>
public sealed class DontGiveUpContent : Component
{
    /// <summary>
    /// The template of DontGiveUpStateConnector shows this phrase too, so a change here alters
    /// both.
    /// </summary>
    public static readonly Phrase Explanation = ("dont.give.up.text", "Keep event points that you've earned on this level");

    public required SceneObject liveOps;

    public void Init(Dictionary<string, int> possiveLiveOps) => LiveOpCount.List(liveOps, possiveLiveOps);

    [Template("Content/DontGiveUp")]
    static SceneObject Build() =>
        Box("DontGiveUp", Column(gap: 16, Paragraph(Explanation, 700, 110), Row(gap: 24).Out(out var row)))
            .With(new DontGiveUpContent { liveOps = row });
}
