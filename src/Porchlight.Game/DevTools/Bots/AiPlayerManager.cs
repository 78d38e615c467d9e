namespace Porchlight.DevTools;

// TODO(DevTools): the run itself, from screen to screen.
/// <summary>Runs the tests of the bot that plays as a player would.</summary>
public sealed class AiPlayerManager : Manager
{
    public BotConfig config = new();

    /// <summary>The offers of moves that the bot has accepted in this run.</summary>
    public int currentBuys;

    /// <summary>The bot plays the kind of move with the lowest number.</summary>
    public readonly Dictionary<MetaInformation, int> priorityTable = new()
    {
        [MetaInformation.Lightingbomb] = 0,
        [MetaInformation.CrossBomb] = 1,
        [MetaInformation.GrayBomb] = 2,
        [MetaInformation.Firecracker] = 3,
        [MetaInformation.HVBomb] = 4,
        [MetaInformation.BombMix] = 5,
        [MetaInformation.UseBomb] = 6,
        [MetaInformation.ChipMove] = 7,
        [MetaInformation.None] = 8,
    };

    public bool isTesting { get; private set; }

    public override void Init() { }

    public void OnAttempt(bool hasWon) { }

    public void StopTest() { }
}
