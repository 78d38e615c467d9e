namespace Porchlight.DialogueEngine;

/// <summary>Has the player choose whom to call, or answer a call. It takes no payment, whatever the prices say.</summary>
public sealed class BigChoiceTelephone : BigChoiceAction
{
    public bool receving;

    protected override string TitleKey(string key) => $"character.{key}";

    protected override Sprite? LoadImage(string name) => StoryManager.instance.charactersRepo.GetHead(name);

    protected override bool Offer(List<BigChoiceChoice> options)
    {
        if (options.Count > 0)
            Stage.telephone.Init(options, receving);
        return options.Count > 0;
    }
}
