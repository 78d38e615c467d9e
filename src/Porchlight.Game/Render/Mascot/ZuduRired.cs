using R3;

namespace Porchlight.Render;

/// <summary>The mascot, who follows the play from beside the board: it cheers good moves, and worries when few are left.</summary>
public sealed class ZuduRired : Component
{
    public const string LowMovesFlag = "timeout";

    const float LowMovesShare = 0.2f;

    static readonly string[] standardTriggers = ["action1", "action2"];
    static readonly string[] comboTriggers = ["combo1", "combo2"];

    public SceneObject zuduRiredTemplate = MascotTemplate.Figure;

    /// <summary>Lets the player poke the mascot.</summary>
    public Button? button;

    public SceneObject? mascotInstance { get; private set; }

    public Animator? animator => mascotInstance.Exists() ? mascotInstance.Find<Animator>() : null;

    public void Trigger(string name) => animator?.SetTrigger(name);

    public void RandomStandardAnimation() => Trigger(Chance.Particles.Pick(standardTriggers));

    public void RandomComboAnimation() => Trigger(Chance.Particles.Pick(comboTriggers));

    public void RandomBombAnimation() => RandomComboAnimation();

    public void LowMovesMode(bool isLow) => animator?.SetBool(LowMovesFlag, isLow);

    /// <summary>Follows a level for as long as the figure exists.</summary>
    public void InitMascot(MatchThreeSwapRule rule)
    {
        if (mascotInstance is not { IsDestroyed: false } figure)
            return;
        rule.Matching.onMatchEvent.Subscribe(_ => RandomStandardAnimation()).AddTo(figure);
        rule.Input.onBombEvent.Subscribe(_ => RandomBombAnimation()).AddTo(figure);
        rule.onComboEvent.Where(count => count > 1).Subscribe(_ => RandomComboAnimation()).AddTo(figure);
        BoosterAssistant.main.onBoosterFinishEvent.Subscribe(_ => RandomComboAnimation()).AddTo(figure);
        SessionInfo.current.movesEvent
            .Subscribe(left => LowMovesMode(LevelDesign.selected.movesCount * LowMovesShare > left))
            .AddTo(figure);
    }

    /// <summary>His poses are prepared beforehand: the first big mix would otherwise wait for one to be drawn.</summary>
    public void CreateMascot()
    {
        mascotInstance = zuduRiredTemplate.Clone(Owner);
        foreach (var pose in MascotTemplate.Poses)
            Sprite.Preload(pose);
    }

    public void InitButton() => button.AddClickListener(Poke);

    public void ClearMascot() => mascotInstance?.Destroy();

    protected override void OnFirstFrame()
    {
        if (!mascotInstance.Exists())
            CreateMascot();
        InitButton();
    }

    void Poke()
    {
        if (Chance.Particles.Value > 0.5f)
            RandomStandardAnimation();
        else
            RandomComboAnimation();
    }
}
