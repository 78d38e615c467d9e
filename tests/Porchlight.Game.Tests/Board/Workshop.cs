/*
 * Prepares a small game in which tests can build a board without the real contents. Open comes
 * first, because it installs the game and spawns the scene with the templates; Build then selects
 * a design and runs the field's creation to its end. The board is reached through static state
 * such as Slot.all and SessionInfo.current, so a later Build replaces the session of the one
 * before. The nested contents do little beyond keeping what they were told, for tests to read
 * back.
 */
using System.Xml.Linq;

namespace Porchlight.Tests.BoardTests;

/// <summary>The services that load and build a level, around a registry of bare contents that only take notes.</summary>
static class Workshop
{
    public static FieldAssistant Field => FieldAssistant.main;

    public static TestGame Open()
    {
        var game = TestGame.Install();
        // The text is the name under which a level asks for the content, and it need not match the
        // class: a Bead answers to "SimpleChip".
        SceneObject[] templates =
        [
            SlotTemplate.Build(), Named<MatchThreeSwapRule>("MatchThreeSwapRule"), Named<Bead>("SimpleChip"), Named<Crate>("Crate"),
            Named<Rug>("Rug"), Named<Wardrobe>("Wardrobe"), Named<Lamp>("Lamp"), Named<MultiLevel>("MultiLevel"),
        ];
        foreach (var root in Match3Scene.Build(templates))
            root.Spawn();
        return game;
    }

    public static void Build(TextBoard board) => Build(board.ToDesign());

    public static void Build(LevelDesign design)
    {
        // The session and LevelDesign.selected share one clone, so neither holds the design that
        // the caller passed in. Both must be set before the field is created.
        SessionInfo.current = new(LevelDesign.selected = design.Clone());
        Finish(Field.CreateField());
    }

    /// <summary>
    /// Runs a routine within the call, with no frames in between. Yielded values are dropped, so a
    /// wait takes no time and a nested routine that is merely yielded does not run. A routine
    /// without an end would hang the test.
    /// </summary>
    public static void Finish(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    public static Slot At(int x, int y) => Slot.all[new(x, y)];

    /// <summary>
    /// Add returns the component, and Owner leads from it back to the new scene object.
    /// </summary>
    static SceneObject Named<T>(string name) where T : Component => new SceneObject(name).Add<T>().Owner;

    public sealed class Bead : IChip, IColored, IDefaultSlotContent, INeedToBeSetup
    {
        public ItemColor color { get; set; } = ItemColor.Unknown;

        /// <summary>
        /// Only raises the flag, so nothing here takes the bead off the board.
        /// </summary>
        public void StartDying() => destroying = true;
        public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings settings) => true;
        public void OnSetup(Slot slot) { }
        public void OnSetupByContentInfo(Slot slot, SlotContent info) => color = info["color"].ItemColor;
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
    }

    public sealed class Crate : IBlock, INeedToBeSetup, INeedToClear
    {
        public List<string> Notes { get; } = [];

        public override bool CanItContainChip() => false;
        public void OnSetup(Slot slot) => Notes.Add("in play");
        /// <summary>
        /// The cell count is taken at the moment of the call, so the note also shows how much of
        /// the board stood by then, as in "layer 2 of 9 cells".
        /// </summary>
        public void OnSetupByContentInfo(Slot slot, SlotContent info) => Notes.Add($"layer {info["layer"].Int} of {Slot.all.Count} cells");
        public void Clear() => Notes.Add("cleared");
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
    }

    public sealed class Rug : ISlotModifier
    {
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
    }

    public sealed class Wardrobe : IBigBlock, INeedToBeSetup
    {
        /// <summary>
        /// Stays empty until the wardrobe is set up from its content info.
        /// </summary>
        public string Wood { get; private set; } = "";

        public override bool CanItContainChip() => false;
        public void OnSetup(Slot slot) { }
        public void OnSetupByContentInfo(Slot slot, SlotContent info) => Wood = info["wood"].Text;
        public override void Serialize(XElement element) { }
        public override void Deserialize(XElement element, SlotContent content) { }
    }

    public sealed class Lamp : ILevelExtension;
}
