/*
 * Grows the tree one height per win up to the last step, marks its dots and sends the bird on its
 * way. Init keeps that order, as the bird needs the new dots, and returns early when there are no
 * steps or they are those already grown. currentStep is a count of wins, while the step handed to
 * a gift is an index into steps. The bird's last position is kept in the preferences.
 */
namespace Porchlight.LiveOps;

/// <summary>Draws a streak as a tree with a dot for each win, gifts on its branches, and a bird on the dot that comes next.</summary>
public sealed class TreeGenerator : LiveopVisualRepresentation, IStepTree
{
    public const string LastPositionKey = "last.position.liveop.winstreak";

    /// <summary>How far the tree grows for one win.</summary>
    public const float UnitHeight = 64;

    const float SmallestScale = 0.75f;
    const float SumAtSmallestScale = 23;

    public required SceneObject scaler;
    public required SceneObject pieces;
    public required SceneObject dots;
    public required TreeBranch treeTop;
    public required TreeBranch treeBranch;
    public required SceneObject[] treeTrunks;
    public required SceneObject[] gifts;
    public required SpriteArray dot;
    public required TreeBird bird;
    public required SceneObject[] additionalElements;

    /// <summary>The win counts of the streak's steps, ascending, as the tree last grew them.</summary>
    public int[] steps { get; private set; } = [];

    /// <summary>
    /// Dot i stands at height i + 1, so the dot at index currentStep is the next win's.
    /// </summary>
    public List<SpriteArray> createdDots { get; } = [];

    public override void Init(int[] steps, int currentStep, Action<Vector2, int>? rewardAction, bool enableAditionalElements, bool fromWin)
    {
        if (steps.Length == 0 || steps.isEqual(this.steps))
            return;
        this.steps = steps;
        // Taller trees shrink: steps 1, 3 and 6 sum to 10, and 10 / 23 gives a scale of about
        // 0.89. From a sum of 23 on, it stays 0.75.
        scaler.LocalScale = new(float.Lerp(1, SmallestScale, Math.Clamp(steps.Sum() / SumAtSmallestScale, 0, 1)));
        Grow(currentStep, rewardAction);
        MarkDots(currentStep);

        // Read before it is overwritten. A saved 2 and a win give 3, and the bird then starts on
        // dot 2, one below this number.
        var lastPosition = Preferences.GetInt(LastPositionKey) + (fromWin ? 1 : 0);
        Preferences.SetInt(LastPositionKey, currentStep);
        bird.Travel(createdDots, lastPosition, currentStep, fromWin);
        Array.ForEach(additionalElements, element => element.Active = enableAditionalElements);
    }

    IEnumerable<int> IStepTree.steps => steps;

    static RandomBag<SceneObject> BagOf(SceneObject[] templates)
    {
        var bag = new RandomBag<SceneObject>();
        bag.Initialize(templates, Array.ConvertAll(templates, _ => 0.33f), bagDesiredSize: 100);
        return bag;
    }

    void Grow(int currentStep, Action<Vector2, int>? rewardAction)
    {
        foreach (var old in pieces.Children.Concat(dots.Children))
            old.Destroy();
        createdDots.Clear();
        var (trunkBag, giftBag) = (BagOf(treeTrunks), BagOf(gifts));
        // At least one height is grown, since the bird needs a dot. With steps 2 and 5, heights 1,
        // 3 and 4 are trunks, 2 is a branch and 5 the top.
        for (var height = 1; height <= Math.Max(1, steps[^1]); height++)
        {
            var step = Array.IndexOf(steps, height);
            var template = step < 0 ? trunkBag.GetItem() : height == steps[^1] ? treeTop.Owner : treeBranch.Owner;
            var piece = template.Clone(pieces).At(0, height * UnitHeight);
            // Steps with an odd index are mirrored. A trunk's step is -1, and -1 % 2 is -1 in C#,
            // so trunks aren't.
            if (step % 2 == 1)
                piece.LocalScale = new(-1, 1, 1);
            // Steps already reached bear no gift.
            if (step >= 0 && currentStep < height)
                piece.Require<TreeBranch>().Bear(giftBag.GetItem(), step, rewardAction);
            var mark = dot.CloneOwner(dots);
            mark.Owner.At(0, height * UnitHeight);
            mark.branchDot = step >= 0;
            createdDots.Add(mark);
        }
    }

    void MarkDots(int currentStep)
    {
        // With 5 dots and 3 wins, dots 0 to 2 are checked and dot 3 is selected; with 5 wins, none
        // is selected.
        foreach (var (index, mark) in createdDots.Index())
        {
            mark.SetSelection(index == currentStep);
            if (index < currentStep)
                mark.SetAsChecked();
            else
                mark.Set();
        }
    }
}
