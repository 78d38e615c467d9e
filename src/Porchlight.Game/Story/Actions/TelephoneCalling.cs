/*
 * Rings the stage's telephone with the head found for the caller's name; an unknown name shows no
 * avatar.
 */
namespace Porchlight.DialogueEngine;

/// <summary>Shows a call coming in.</summary>
public sealed class TelephoneCalling : Action
{
    public string who = DefaultCharacter;

    protected override void Apply() => Stage.telephone.InteruptPhone(StoryManager.instance.charactersRepo.GetHead(who));
}
