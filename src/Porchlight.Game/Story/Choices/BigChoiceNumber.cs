/*
 * Shows a head and a name on a button and passes its clicks on; the telephone colours the
 * background to mark the selected person.
 */
namespace Porchlight.Story;

/// <summary>One person whom the telephone can ring.</summary>
public sealed class BigChoiceNumber : Component
{
    public required Image background;
    public required Image avatar;
    public required Button button;
    public required Label text;

    public void Init(Sprite? avatarImg, string name, Action action)
    {
        (avatar.Sprite, text.Text) = (avatarImg, name);
        button.AddClickListener(action);
    }
}
