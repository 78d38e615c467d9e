using System.Xml.Linq;

namespace Porchlight.Tests.BoardTests;

/// <summary>The board's scene with stand-in contents and a rule that does not run, so that the test decides when chips fall.</summary>
static class BareBoard
{
    /// <summary>
    /// Read afresh on each use, because Open replaces the current session; a copy kept from before
    /// would belong to the old board.
    /// </summary>
    public static SessionInfo Session => SessionInfo.current;

    /// <summary>Besides the usual symbols: <c>x</c> is a crate of three layers, <c>s</c> a statue and <c>f</c> a film.</summary>
    public static TextBoard Grid(string grid) => new TextBoard(grid)
        .With('x', Symbol.Block(nameof(Crate)))
        .With('s', Symbol.Block(nameof(Statue)))
        .With('f', Symbol.Modifier(nameof(Film)))
        .With('v', Symbol.Modifier(nameof(IdleSlotGenerator)));

    public static void Open(string grid) => Open(Grid(grid));

    public static void Open(TextBoard board)
    {
        // The scene outlives a test, so a second Open ends the old session and does not build the
        // scene again.
        if (Content.main.Exists())
            SessionAssistant.main.Quit();
        else
            LoadScene();

        TestRun.Frames();
        // The one assignment both selects the design and hands it to the session, so the two
        // cannot differ. It must come before CreateField, which builds the board.
        SessionInfo.current = new(LevelDesign.selected = board.ToDesign());
        // Runs the field's creation to its end here, so that the slots exist when Open returns.
        Workshop.Finish(FieldAssistant.main.CreateField());
        Session.isPlaying = true;
    }

    public static void StartFalling() => Session.rule.StateMachine.SetMode(PlayingMode.Gravity, overrideCheck: true);

    public static Slot At(int x, int y) => Slot.all[new(x, y)];

    /// <summary>The rows from the top, parted by slashes: a chip's initial, <c>x</c> for a block and <c>.</c> for nothing.</summary>
    public static string Picture() => string.Join('/', Slot.all.Values.GroupBy(slot => slot.y, (_, row) =>
        string.Concat(row.Select(slot => slot.block is not null ? 'x' : slot.chip is null ? '.' : slot.color.ToString()[0]))));

    static void LoadScene()
    {
        TestGame.Install();
        SceneObject[] templates =
        [
            SlotTemplate.Build(), ContentTemplate.Build("SimpleChip", new Pebble(), "chips/red"), Named<MatchThreeSwapRule>(),
            Named<Crate>(), Named<Statue>(), Named<Film>(), Named<IdleSlotGenerator>(), Named<ManualGoal>(),
        ];
        new SceneObject("Scene").Containing(Match3Scene.Build(templates)).Spawn();
    }

    static SceneObject Named<T>() where T : Component => new SceneObject(typeof(T).Name).Add<T>().Owner;

    public sealed class Pebble : IChip, IColored, IDestroyable, INeedToBeSetup
    {
        public ItemColor color { get; set; }
        public int Landings { get; private set; }

        /// <summary>
        /// An empty sequence ends at its first step, so a pebble's destruction takes no time.
        /// </summary>
        public IEnumerator Destroying(bool isForced) => Array.Empty<object>().GetEnumerator();
        public void OnSetup(Slot slot) { }
        public void OnSetupByContentInfo(Slot slot, SlotContent info) => color = info["color"].ItemColor;
        public override void OnLand() => Landings++;
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
    }

    /// <summary>
    /// Notes keeps the calls in the order they came, so a test can check the order as well as the
    /// number.
    /// </summary>
    public class Statue : IBlock, ICoveredParent
    {
        public bool canBeHit { get; set; }
        public List<string> Notes { get; } = [];

        public void TriggerParent(ISlotContent? content) => Notes.Add("triggered");
        public void TriggerParentAndWait() => Notes.Add("waiting");
        public override bool CanItContainChip() => true;
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
    }

    /// <summary>
    /// Adds layers to the statue and shares its Notes, where a change of layer appears as "layer
    /// 2".
    /// </summary>
    public sealed class Crate : Statue, ILayered, IDestroyable
    {
        public int layer { get; set; } = 3;
        public int destroyLayerReward => 5;

        public int GetLayerCount() => 3;
        public void OnChangeLayer(int layer) => Notes.Add($"layer {layer}");
        /// <summary>
        /// Lasts a tenth of a second, unlike the pebble and the film, so a test can look at the
        /// board while the crate is going.
        /// </summary>
        public IEnumerator Destroying(bool isForced) => new[] { Wait.Seconds(0.1f) }.GetEnumerator();
    }

    public sealed class IdleSlotGenerator : ChipGenerator
    {
        /// <summary>
        /// Left empty so that a generator can be placed without any settings from the design.
        /// </summary>
        public override void OnSetupByContentInfo(Slot slot, SlotContent info) { }
    }

    public sealed class Film : ISlotModifier, IDestroyable
    {
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
        public IEnumerator Destroying(bool isForced) => Array.Empty<object>().GetEnumerator();
    }

    /// <summary>
    /// Complete exactly when the test says so, whatever has been collected.
    /// </summary>
    public sealed class ManualGoal : CollectionGoal
    {
        public bool IsMet { get; set; }

        public override bool IsComplete() => IsMet;
    }
}
