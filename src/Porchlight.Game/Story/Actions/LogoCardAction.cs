namespace Porchlight.DialogueEngine;

/// <summary>What the actions of the logo card share: a name and a subtitle.</summary>
public abstract class LogoCardAction : Action
{
    public string nameKey = "";
    public string subtitleString = "";

    public override Dictionary<string, string> GetKeys(int nodeNumber, string dialogName) => new()
    {
        [Character.NameKey(nameKey)] = nameKey,
        [$"logocard.{dialogName}.{nodeNumber}"] = subtitleString,
    };

    protected void ShowCard() => Stage.puzzleLogo.Show(Character.ShownName(nameKey), Texts.Get($"logocard.{NodeKey}", subtitleString));
}
