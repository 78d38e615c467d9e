namespace Porchlight.Story;

// TODO(Story): everything; then give the DialogueManager its three messages in ManagersTemplate.
/// <summary>A message that points at one button of the hub.</summary>
public sealed class MessagePointAtObject : Component;
