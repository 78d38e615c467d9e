namespace Porchlight.Rooms;

// TODO(Rooms): the sequence and its template
/// <summary>Shows the photos of a finished room.</summary>
public sealed class RoomOutro : Component
{
    public const string TemplatePath = "Rooms/Outro";

    public void Init(Texture[] textures, Action onFinish) => onFinish();

    [Template(TemplatePath)]
    static SceneObject Build() => new SceneObject("RoomOutro").With(new RoomOutro(), new Animator(new StateMachine("Idle").On("ready", to: "Idle")));
}
