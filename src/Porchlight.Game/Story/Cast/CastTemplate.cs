using static Porchlight.Ui.Kit;
using Character = Porchlight.DialogueEngine.Character;

namespace Porchlight.Story;

/// <summary>The characters and props. A character has a pose for each of its pictures in art/cast.</summary>
static class CastTemplate
{
    const string Folder = "cast";
    const string NeutralPicture = "idle";
    const float CloseUpScale = 1.4f;

    // The figures are cut at the thighs, and the cut has to stay below the screen.
    const float Sunk = 12;

    static readonly Color listening = new(0.74f, 0.71f, 0.82f);

    /// <summary>The squares that hold their heads, from the lower left of the picture.</summary>
    static readonly (string Name, Rect Head)[] members =
    [
        ("Tobbet", new(90, 450, 380, 380)),
        ("Dodiz", new(40, 130, 320, 320)),
        ("Winnie", new(90, 450, 380, 380)),
        ("Marlo", new(90, 450, 380, 380)),
        ("Pell", new(90, 450, 380, 380)),
    ];

    // A character enters in full light, and is dimmed only once it has had its say.
    static readonly StateMachine attention = new StateMachine("entering")
        .State("opening")
        .State("speaking", Lighting(listening, Color.White).ScaleY("", (0, 1), (0.12f, 1.025f), (0.3f, 1)))
        .State("listening", Lighting(Color.White, listening))
        .When(Character.SelectedFlag, true, from: "entering", to: "opening")
        .When(Character.SelectedFlag, false, from: "opening", to: "listening")
        .When(Character.SelectedFlag, true, from: "listening", to: "speaking")
        .When(Character.SelectedFlag, false, from: "speaking", to: "listening");

    public static DialogueEngine.CharacterRepository Characters() => new(
        [.. members.Select(member => Figure(member.Name))],
        defaultChar: Figure("Dodiz"),
        members.ToDictionary(
            member => member.Name, member => Sprite.Load(PrefixOf(member.Name) + "happy").Cut(member.Head),
            StringComparer.OrdinalIgnoreCase));

    public static PropsRepository Props() => new(
    [
        Box("Hand", 0, 0, Picture("ui/hand", 160, 180).At(23, -84).Playing(Motions.Bob)),
        Box("Gift", 0, 0, Showpiece("icons/gift").Named("Body")).With(new Animator(StageMotion.Popping)),
    ]);

    static string PrefixOf(string name) => $"{Folder}/{name.ToLowerInvariant()}-";

    static SceneObject Figure(string name)
    {
        var prefix = PrefixOf(name);
        var others = Sprite.NamesIn(Folder)
            .Where(picture => picture.StartsWith(prefix, StringComparison.Ordinal) && picture != prefix + NeutralPicture);
        return Box(name, 0, 0, others.Select(picture => Posed(picture[prefix.Length..], picture)))
            .Containing(
                Posed(Character.NeutralPose, prefix + NeutralPicture).Out(out Pose neutral),
                Posed(Character.CloseUp, prefix + "happy", CloseUpScale).Out(out Pose closeUp))
            .With(new Animator(attention), new Character { characterName = name, defaultPose = neutral, defaultClosePose = closeUp });
    }

    /// <summary>A close-up grows downwards, so that the face stays about where it was.</summary>
    static SceneObject Posed(string pose, string picture, float scale = 1)
    {
        var size = Sprite.Load(picture).Size;
        var top = size.Y * (1 + (scale - 1) / 2) - Sunk;
        return Picture(picture, size.X * scale, size.Y * scale).Named(pose).At(0, top - size.Y * scale / 2)
            .Out(out Image image).With(new Pose { image = image });
    }

    static AnimationClip Lighting(Color from, Color to) => new AnimationClip("lighting", 0.3f)
        .Track<Character, Color>("", static (character, color) => character.color = color, Curve.Of((0, from), (0.3f, to)));
}
