using System.Diagnostics.CodeAnalysis;
using R3;

namespace Porchlight.Board;

/// <summary>The state of the level being played. Making one bakes the design: its rule, colours, goals and chip physics.</summary>
public sealed partial class SessionInfo
{
    /// <summary>The running session, or the last one. Null until the first level starts.</summary>
    public static SessionInfo current = null!;

    public readonly Settings settings = new();
    public readonly ReactiveProperty<int> movesEvent = new();
    public readonly List<IReactionProvider> reactions = [];

    public LevelDesign design;
    public MatchThreeSwapRule rule;
    public IChipPhysic chipPhysic;
    public MinigameType mingameType;

    /// <summary>True from the moment that the board is ready until the session ends.</summary>
    public bool isPlaying;

    public int burnedMoves;
    public int movesUsedInSublevel;

    int score;
    int starCount;
    bool baked;

    public SessionInfo(LevelDesign levelDesign)
    {
        // Whatever was drawn before, in other levels, on the way here or on the way out, must not change how this one plays.
        Chance.BeginPlay($"{levelDesign.number} {levelDesign.name}");
        URandom.Restart();
        SetDesign(levelDesign);
        SetMask(force: false);
        Bake(colorGeneration: true);
        StartLiveOpCounters();
    }

    /// <summary>The moves that are left.</summary>
    public int moves { get => movesEvent.Value; set => movesEvent.OnNext(value); }

    public int bombMixesCreated { get; set; }

    [MemberNotNull(nameof(design))]
    public void SetDesign(LevelDesign newDesign)
    {
        design = newDesign;
        moves = newDesign.movesCount;
    }

    [MemberNotNull(nameof(rule), nameof(chipPhysic))]
    public void Bake(bool colorGeneration)
    {
        rule = Content.Emit(design.type);
        activeArea = design.area;
        if (colorGeneration)
            new StartingColors(design, colorMask).Generate();
        SetRegularLevelGoals();
        if (design.deep)
            PlaceDeepWindow();
        chipPhysic = IChipPhysic.physics.GetValueOrDefault(PlayedDesign.chipPhysics, IChipPhysic.defaultPhysic);
        baked = true;
    }

    public bool IsBaked() => baked;

    public int GetMovesCount() => moves;

    public bool OutOfLimit() => moves < 1;

    public void AddMove() => moves++;

    /// <summary>Spends a move; false when none is left.</summary>
    public bool BurnMove()
    {
        rule.Hints.ClearHint();
        if (OutOfLimit())
            return false;

        moves--;
        movesUsedInSublevel++;
        burnedMoves++;
        return true;
    }

    public int GetScore() => score;

    public int GetStarCount() =>
        score >= design.thirdStarScore ? 3 : score >= design.secondStarScore ? 2 : score >= design.firstStarScore ? 1 : 0;

    public void AddScorePoint(int count = 1)
    {
        score += count;
        Project.onScoreChanged.Raise();
        if (GetStarCount() == starCount)
            return;

        starCount = GetStarCount();
        Project.onReachedTheStar.Raise();
    }

    public void AddReaction(IReactionProvider provider) => reactions.Add(provider);

    public List<IReactionProvider> GetReactions() => reactions;

    /// <summary>The switches of one session.</summary>
    public sealed class Settings
    {
        public bool mBoostersEnable = true;
        public bool sBoostersEnable = true;
        public bool allowsToSave = true;
        public bool showHints = true;
    }
}
