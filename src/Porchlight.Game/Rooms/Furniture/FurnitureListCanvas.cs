/*
 * Switches a category between variants that already stand in the room, and keeps the shabby look,
 * the extras and the edit buttons in step. SetItem fades out a copy of what leaves before the base
 * class makes the change. Mount and Show extend the base class's steps: one notes that a variant
 * was mounted, the other updates whatever depends on the choice.
 */
namespace Porchlight.Rooms;

/// <summary>A category of a canvas room, whose variants all stand in the template.</summary>
public sealed class FurnitureListCanvas : PlacablesList
{
    const float FadeOutSeconds = 0.5f;

    /// <summary>The shabby look, shown while nothing is placed.</summary>
    public SceneObject? defaultItem;

    /// <summary>Shown while any variant is placed.</summary>
    public List<SceneObject> objectsToActivate = [];

    bool hasEnabledElements;

    List<Button> Buttons => Owner.FindAllInChildren<Button>(includeInactive: true);

    public override void Init(int index)
    {
        // Hidden before the base call, so that a Show that follows can switch them on again.
        Buttons.ForEach(button => button.Owner.Active = false);
        if (index >= 0)
            PassTutorial();
        base.Init(index);
    }

    public override void SetItem(int index, bool animate)
    {
        PassTutorial();
        // Copied before the base call, while the old look is still on screen. Rubbish fades its
        // first source, anything else the shabby look; swapping one variant for another fades
        // nothing, as that look is already hidden.
        if (animate && index >= 0 && (IsItemToRemove() ? SourceOf(0) : defaultItem) is { ActiveInScene: true } leaving)
            FadeOutCopyOf(leaving);
        base.SetItem(index, animate);
    }

    public override void EnableButtons()
    {
        var room = Manager.Get<LevelManager>().activeLevel;
        // Once a variant has been mounted the buttons stay allowed; only until then is the room
        // asked.
        if (hasEnabledElements || (room.Exists() && room.CanChangeCategory(name)))
            Buttons.ForEach(button => button.Owner.Active = true);
    }

    /// <summary>Says what a long press does. The buttons ignore taps; <see cref="LongClickButton"/> raises their click itself.</summary>
    public void SetButtons(Func<bool> check, Action onClicked)
    {
        foreach (var button in Buttons)
        {
            button.Interactable = false;
            button.Clicked.Clear();
            button.Clicked.Add(() =>
            {
                // Rubbish skips the check, but either way a click counts only while a completed
                // hold raises it.
                if ((IsItemToRemove() || check()) && World.Find<LongClickButton>() is { IsFilled: true })
                    onClicked();
            });
        }
    }

    protected override SceneObject Mount(SceneObject source, SceneObject wrapper)
    {
        hasEnabledElements = true;
        return base.Mount(source, wrapper);
    }

    protected override void Show(int index, bool animate)
    {
        base.Show(index, animate);
        defaultItem?.Active = index == Nothing;
        objectsToActivate.ForEach(extra => extra.Active = index != Nothing);
        EnableButtons();
    }

    void PassTutorial() => Manager.Get<TutorialManager>().SetTutorialPassed(tutorialType.ToString());

    void FadeOutCopyOf(SceneObject leaving)
    {
        // Lets the pointer through and goes to the back, so that the fading copy neither blocks
        // clicks nor covers the new variant.
        var copy = leaving.Clone(Owner).Named("Leaving").With(new CanvasGroup { BlocksRays = false }, out var group);
        copy.MoveToBack();
        FloatAnimator.Fade(group, 1, 0, FadeOutSeconds);
        copy.DestroyAfter(FadeOutSeconds);
    }
}
