/*
 * Draws five star buttons and a cat that match the rating, and raises events for apply and return.
 * CreateStars has to be called to fill the row; from then on a click on a star redraws it all
 * through ChangeStarsCount. Apply sends the last rating chosen, or five if no star was clicked.
 */
namespace Porchlight.States;

/// <summary>A plainer rating, whose stars and mascot are still pictures that are swapped with the mood.</summary>
public sealed class RateUsStateConnector : UIConnector
{
    const int STARS_COUNT = 5;

    public required Button returnButton;
    public required Button applyButton;
    public int neutralCatThreshold = 4;
    public required SceneObject stars;
    public required SceneObject happyStar;
    public required SceneObject sadStar;
    public required SceneObject emptyStar;
    public required SceneObject cat;
    public required SceneObject happyCat;
    public required SceneObject neutralCat;
    public required SceneObject sadCat;

    readonly Button?[] starsButtons = new Button?[STARS_COUNT];
    int lastSelected = STARS_COUNT;
    SceneObject? spawnedCat;

    public event Action<int>? onApplyButtonClicked;
    public event Action? onReturnButtonClicked;

    public void CreateStars() => Draw(STARS_COUNT);

    /// <summary>
    /// The index counts from zero, so a click on index 2 selects three stars.
    /// </summary>
    public void ChangeStarsCount(int index) => Draw(lastSelected = index + 1);

    protected override void OnCreated()
    {
        returnButton.AddClickListener(() => onReturnButtonClicked?.Invoke());
        applyButton.AddClickListener(() => onApplyButtonClicked?.Invoke(lastSelected));
    }

    void Draw(int count)
    {
        // With the threshold at 4, three stars are sad with a sad cat, four are happy with a
        // neutral cat, and five are happy with a happy cat.
        var filled = count < neutralCatThreshold ? sadStar : happyStar;
        for (var i = 0; i < STARS_COUNT; i++)
            ReplaceStar(i, i < count ? filled : emptyStar);

        spawnedCat.DestroyIfNotNull();
        spawnedCat = ChooseCatToSpawn(count).Clone(cat);
    }

    void ReplaceStar(int index, SceneObject template)
    {
        // Empty on the first draw, when there is nothing to destroy.
        starsButtons[index].DestroyIfNotNull();
        starsButtons[index] = template.Clone(stars).Require<Button>();
        starsButtons[index].AddClickListener(() => ChangeStarsCount(index));
    }

    SceneObject ChooseCatToSpawn(int count) => count < neutralCatThreshold ? sadCat : count == neutralCatThreshold ? neutralCat : happyCat;
}
