namespace Porchlight.Rules;

// TODO(Rules): all but ColorGeneration, and a template in BoardContent.
/// <summary>The rule by which a level is played.</summary>
public partial class MatchThreeSwapRule : ILiveContent
{
    public SlotRenderer? slotRenderer;
    public SlotRenderer? backgroundRenderer;
    public SimpleSlotRenderer? blendeRenderer;
    public SimpleSlotRenderer? blendeRendererInstance;
    public int playerMoveCounter;

    public MatchThreeStateMachine StateMachine { get; } = new();
    public MatchThreeHints Hints { get; } = new();
    public MatchThreeInput Input { get; } = new();
    public MatchThreeMatching Matching { get; } = new();

    public void Run() { }

    public void RiseOnClapperValueRaised(int value) { }
}
