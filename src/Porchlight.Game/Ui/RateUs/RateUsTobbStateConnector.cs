namespace Porchlight.States;

/// <summary>The stars of <see cref="RateUsState"/>, and the mascot who takes them to heart.</summary>
public sealed class RateUsTobbStateConnector : UIConnector
{
    public const int BestRating = 5;

    const float CheerSeconds = 1.5f;

    public required ZuduRired mascotFigure;
    public required Button[] starsButtons;
    public required Button sendButton;
    public required Button returnButton;
    public required Animator bubbleAnimator;

    /// <summary>The question, which gives way to the sad bubble instead of staying behind it.</summary>
    public required SceneObject question;

    int currentStarNumber = BestRating;
    IDisposable? observable;

    public void Init(Action onReturn, Action<int> applyAction)
    {
        returnButton.AddClickListener(onReturn);
        sendButton.AddClickListener(() => applyAction(currentStarNumber));
        foreach (var (index, star) in starsButtons.Index())
            star.AddClickListener(() => Choose(index + 1));

        // Left to itself the figure would come too late for its first cheer.
        mascotFigure.CreateMascot();
        Rejoice();
    }

    void Choose(int stars)
    {
        currentStarNumber = stars;
        foreach (var (index, star) in starsButtons.Index())
            star.Owner.Require<ObjectSwaper>().Enable(index < stars);

        var isSad = stars < BestRating;
        mascotFigure.LowMovesMode(isSad);
        bubbleAnimator.SetBool("shown", isSad);
        question.Active = !isSad;
        if (isSad)
            mascotFigure.Trigger("instantSadness");
        else
            Rejoice();
    }

    void Rejoice()
    {
        mascotFigure.RandomComboAnimation();
        AddMascotInterval();
    }

    void AddMascotInterval() => observable ??= Timers.Every(CheerSeconds, Cheer).AddTo(this);

    void Cheer()
    {
        if (currentStarNumber == BestRating)
        {
            mascotFigure.Trigger("action2");
            return;
        }

        observable?.Dispose();
        observable = null;
    }
}
