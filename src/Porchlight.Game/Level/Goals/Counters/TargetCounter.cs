namespace Porchlight.Level;

/// <summary>A goal's icon with its number, which the goal writes.</summary>
public class TargetCounter : Component, IAnimated
{
    public const string CompleteClip = "Complete";

    const float WideAspect = 1.6f;

    public required Image icon;
    public required Label counter;
    public required Label counterOutOf;
    public required SceneObject finishedOutOf;
    public required SceneObject failedOutOf;
    public required SceneObject doneMark;

    /// <summary>The parent of the numbers and marks.</summary>
    public required SceneObject readout;

    public required Image background;

    /// <summary>Where collected items fly to.</summary>
    public required SceneObject nodeTarget;

    public ILevelGoal? mode { get; set; }
    public bool complete { get; private set; }
    public Action<string>? onGoalComplete { get; set; }

    public void SetGoal(ILevelGoal goal) => (icon.Sprite, mode) = (goal.targetSprite, goal);

    public void ShowValue(string text)
    {
        if (counter.Owner.Active && counter.Text != text)
            icon.Owner.PunchScale(0.2f, 0.3f, swings: 1);
        counter.Owner.Active = true;
        counter.Text = text;
    }

    /// <summary>Shows what has been reached of the whole, in red if it falls short.</summary>
    public void ShowValue(string text, int startingCount, bool isFinished)
    {
        finishedOutOf.Active = isFinished || (int.TryParse(text, out var reached) && reached > startingCount);
        failedOutOf.Active = !finishedOutOf.Active;
        counter.Owner.Active = false;
        counterOutOf.Owner.Active = true;
        counterOutOf.Text = isFinished ? $"{text}/{startingCount}" : $"<color=\"red\">{text}</color>/{startingCount}";
    }

    /// <summary>Shows what is left, or the tick when nothing is.</summary>
    public void ShowRemaining(int remaining)
    {
        if (remaining > 0)
            ShowValue($"{remaining}");
        else
            Complete();
    }

    public void ShowProgress(int whole, int remaining) => ShowValue($"{Math.Max(0, whole - remaining)}", whole, remaining < 1);

    public void Complete()
    {
        if (complete)
            return;

        if (mode is not null)
            onGoalComplete?.Invoke(mode.GetGoalName());
        complete = doneMark.Active = true;
        counter.Owner.Active = false;
        Owner.Require<ContentAnimator>().Play(CompleteClip);
    }

    /// <summary>Moves the counter into a row or column. A wide one has its number beside the icon, any other below it.</summary>
    public void PlaceIn(SceneObject parent, Vector2 size)
    {
        Owner.SetParent(parent, keepWorldPlace: false);
        var element = Owner.Sized(size.X, size.Y).Require<LayoutElement>();
        (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y);
        if (size.X >= size.Y * WideAspect)
            CounterTemplates.ArrangeAsRow(this, size);
        else
            CounterTemplates.ArrangeAsTile(this, size);
    }

    public IEnumerable<string> GetAnimationNames() => [CompleteClip];
}
