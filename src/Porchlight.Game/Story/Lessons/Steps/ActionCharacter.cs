/*
 * Keeps a lesson's characters and moves them in and out of its two lower corners. OnDialogueStart
 * makes one inactive copy for each pair of corner and template name, and Logic shows or hides
 * these copies later. The static dictionaries are shared by the steps: characters holds the
 * copies, and current tells which of them stands in a corner. A Show step's Logic looks its copy
 * up, so OnDialogueStart has to run first; OnDialogueComplete kills the copies and empties both.
 */
using System.Xml.Linq;
using Porchlight.Lessons;

namespace Porchlight.Story;

/// <summary>Brings a character to a lower corner of the screen, changes its pose, or sends it off.</summary>
public sealed class ActionCharacter : ActionInfo
{
    public const float Scale = 4;

    public Character? prefab;
    public Corner corner;
    public ActionType type;
    public string pose = "";

    public enum Corner { Left, Right }

    public enum ActionType { Show, Hide }

    /// <summary>Who stands where. An empty corner has no entry.</summary>
    public static Dictionary<Corner, Character> current { get; } = [];

    /// <summary>Everyone who was made for the running lesson.</summary>
    public static OrderedDictionary<(Corner Corner, string Template), Character> characters { get; } = [];

    public static Vector2 GetAnchoredPosition(Corner corner) => corner == Corner.Right ? Vector2.UnitX : Vector2.Zero;

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("prefab", prefab?.Owner.Name);
        element.Write(("corner", (int)corner), ("type", (int)type), ("pose", pose));
    }

    public override void Deserialize(XElement element)
    {
        prefab = Content.GetTemplate<Character>(element.ReadText("prefab", ""));
        corner = (Corner)element.ReadInt("corner", (int)corner);
        type = (ActionType)element.ReadInt("type", (int)type);
        pose = element.ReadText("pose", pose);
    }

    public override void OnDialogueStart()
    {
        if (prefab is not null && !characters.ContainsKey((corner, prefab.Owner.Name)))
            characters[(corner, prefab.Owner.Name)] = Prepare(prefab);
    }

    public override IEnumerator Logic()
    {
        // A clip that the standing character still plays is let run out first, so that the next
        // one does not cut it short.
        if (current.TryGetValue(corner, out var standing))
            yield return Wait.While(standing.animator.IsPlaying);

        if (type == ActionType.Hide)
            yield return ClearCorner();
        else if (type == ActionType.Show && prefab is not null)
            yield return Bring(characters[(corner, prefab.Owner.Name)]);
    }

    public override void OnDialogueComplete()
    {
        foreach (var character in characters.Values.Where(character => character.Exists()))
            character.Kill();
        characters.Clear();
        current.Clear();
    }

    public override IEnumerable<(string Label, string Value)> GetState() =>
        [($"{corner} Character", prefab is null ? "" : $"{prefab.Owner.Name}: {pose}")];

    public override string GetDetails() => $"{corner}: {type}" + (type == ActionType.Show ? $" {prefab?.Owner.Name ?? "N/A"} {pose}" : "");

    Character Prepare(Character template)
    {
        var character = Content.Emit(template);
        var figure = character.Owner;
        figure.SetParent(dialogue.canvas.Owner, keepWorldPlace: false);
        // Both anchors are the same point, (0, 0) on the left and (1, 0) on the right, so the zero
        // position below means the corner itself.
        figure.Rect.AnchorMin = figure.Rect.AnchorMax = GetAnchoredPosition(corner);
        figure.Rect.Position = Vector2.Zero;
        // The negative width mirrors the figure on the right: (-4, 4, 1) there against (4, 4, 1)
        // on the left.
        figure.LocalScale = new(corner == Corner.Right ? -Scale : Scale, Scale, 1);
        figure.Active = false;
        return character;
    }

    IEnumerator Bring(Character character)
    {
        // Only a different character has to leave; one that already stands here stays and just
        // takes the new pose.
        if (current.GetValueOrDefault(corner) != character)
            yield return ClearCorner();

        character.SetPose(pose);
        // TryAdd fails for a character that never left, so its show clip is not played a second
        // time.
        if (current.TryAdd(corner, character))
            yield return character.Show();
    }

    IEnumerator ClearCorner()
    {
        if (current.TryGetValue(corner, out var standing))
            yield return standing.Hide();
        current.Remove(corner);
    }
}
