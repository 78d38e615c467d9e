/*
 * Takes the telephone from opening to the answered call. Init builds a number for each option and
 * opens it, SelectNumber remembers the choice and frees the call button, and Call plays the
 * ringing and the pick-up before it runs the choice's onSelected. InteruptPhone opens the same
 * telephone just to show who is calling, and HideTelephone puts it away after either. The call
 * button is the guard between the steps: it stays locked until a number is selected.
 */
namespace Porchlight.Story;

/// <summary>The telephone of the stage: the player selects a person, and rings them.</summary>
public sealed class BigChoiceTelephone : Component
{
    public const string ShouldVibrate = "shouldVibrate";
    public const string Calling = "calling";
    public const string PickUp = "pickUp";
    public const string Interrupt = "telephoneInterupt";

    const float PickUpSeconds = 1.5f;
    const float CallSeconds = 2;

    static readonly Color selectedColor = Palette.Gold;
    static readonly Color deselectedColor = Color.White;

    public required BigChoiceNumber numberTemplate;
    public required SceneObject numberParent;
    public required Image mainAvatar;
    public required SceneObject nothingSelectedObject;
    public required Button callButton;
    public required Label callText;
    public required Label animationText;

    List<BigChoiceNumber> createdNumbers = [];
    /// <summary>
    /// Init leaves the earlier choice here, but locks the call button until SelectNumber has
    /// replaced it.
    /// </summary>
    BigChoiceChoice? selected;

    Animator animator => Owner.Require<Animator>();

    public void Init(List<BigChoiceChoice> choices, bool reciving)
    {
        // The last call hid the numbers.
        numberParent.Active = true;
        createdNumbers.ForEach(number => number.Owner.DestroyImmediately());
        createdNumbers = [.. choices.Select(CreateNumber)];
        ShowAvatar(null);
        SetUpTexts(reciving);
        callButton.Interactable = false;
        callButton.AddClickListener(Call);
        Open(StageMotion.Show, "sounds/popup_open_01");
        animator.SetBool(ShouldVibrate, reciving);
        if (createdNumbers is not [var only])
            return;

        // A single person needs no choosing, so only the call button is left to click. This has to
        // follow the locking of that button above, since selecting unlocks it.
        SelectNumber(only, choices[0]);
        only.button.Interactable = false;
    }

    public void InteruptPhone(Sprite? headSprite)
    {
        ShowAvatar(headSprite);
        // Clears the words that an earlier Init may have left, such as "Calling".
        animationText.Text = "";
        Open(Interrupt, "sounds/telephone_ring_01");
    }

    public void HideTelephone()
    {
        // A telephone that is off or already leaving is left alone, so the closing sound is not
        // played again.
        if (!Owner.Active || animator.IsIn(StageMotion.Hide))
            return;

        callButton.Interactable = false;
        animator.SetTrigger(StageMotion.Hide);
        Play("sounds/popup_close_01");
    }

    static void Play(string sound) => Manager.Get<AudioManager>().PlaySound(sound);

    void Open(string state, string sound)
    {
        Owner.Active = true;
        // A Hide trigger still waiting from before could close the telephone as soon as it opens.
        animator.ResetTrigger(StageMotion.Hide);
        animator.Play(state);
        Play(sound);
    }

    BigChoiceNumber CreateNumber(BigChoiceChoice choice)
    {
        var number = numberTemplate.CloneOwner(numberParent);
        number.Owner.Name = $"Number{choice.id}";
        number.Init(choice.picture, choice.title, () => SelectNumber(number, choice));
        return number;
    }

    void SetUpTexts(bool reciving) => (callText.Text, animationText.Text) = reciving
        ? (Texts.Get("bigchoice.recive", "Answer"), Texts.Get("bigchoice.telephone.recive", "Answering"))
        : (Texts.Get("bigchoice.call", "Call now"), Texts.Get("bigchoice.telephone.calling", "Calling"));

    void SelectNumber(BigChoiceNumber number, BigChoiceChoice choice)
    {
        selected = choice;
        callButton.Interactable = true;
        // All are coloured again, so that the one selected before loses its mark.
        createdNumbers.ForEach(each => each.background.Color = each == number ? selectedColor : deselectedColor);
        ShowAvatar(choice.picture);
    }

    void ShowAvatar(Sprite? head) =>
        (mainAvatar.Sprite, mainAvatar.Owner.Active, nothingSelectedObject.Active) = (head, head is not null, head is null);

    void Call()
    {
        // With both kinds of button locked, the player can neither call twice nor change the
        // person while it rings.
        callButton.Interactable = false;
        createdNumbers.ForEach(number => number.button.Interactable = false);
        animator.SetTrigger(Calling);
        Play("sounds/telephone_ring_01");
        numberParent.Active = false;
        Timers.After(PickUpSeconds, () =>
        {
            animator.SetTrigger(PickUp);
            Play("sounds/latch_click_01");
        }).AddTo(this);
        // Both timers count from the click: the pick-up comes at 1.5 seconds and the choice takes
        // effect at 2, half a second later.
        Timers.After(CallSeconds, () => selected?.onSelected?.Invoke()).AddTo(this);
    }
}
