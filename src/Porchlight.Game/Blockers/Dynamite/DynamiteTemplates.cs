/*
 * Assembles the clock's template and returns it with its goal. The label and the warning picture
 * are made first because the Dynamite component needs references to them, and the same two objects
 * then go under the template's icon, so what OnChangeLayer alters is what the clock displays.
 */
namespace Porchlight.Blockers;

/// <summary>The alarm clock and its goal.</summary>
public static class DynamiteTemplates
{
    const string Art = "blockers/alarm-clock-red";

    public static SceneObject[] All()
    {
        var number = new Label { FontSize = 26, Color = Color.Hex(0x3b1d12) };
        // Swells to 1.2 at 0.35 seconds and is back at 1 by 0.7, so the loop repeats without a
        // jump.
        var throb = new AnimationClip("Throb", 0.7f).Scale("", (0, 1), (0.35f, 1.2f), (0.7f, 1)).Looping();
        var warning = BlockerTemplate.Picture("Warning", "blockers/alarm-ring", order: -1, SortingLayers.Chips)
            .With(new ClipPlayer { AutoPlay = throb })
            .Inactive();
        var ringing = Bursts.Blast("AlarmBlast", radius: 3);
        ringing.destroy = AudioClip.LoadTakes("sounds/alarm_ring");
        var clock = new Dynamite
        {
            counter = number,
            warningObject = warning,
            explosionEffect = ringing,
            destroy = AudioClip.LoadTakes("sounds/alarm_stop"),
            destroyValue = 1,
        };
        var template = ContentTemplate.Build(nameof(Dynamite), clock, Art).ColoredIcon("blockers/alarm-clock-{0}").Bursting(Bursts.Chip);
        template.Child(ContentTemplate.Icon).Containing(warning, BoardPieces.Number("Counter", number, SortingLayers.Chips, order: 1));
        return template.WithGoal(Art);
    }
}
