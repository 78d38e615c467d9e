/*
 * Keeps one shared mask: Init builds a root sheet with five pieces under it, SetMasks dresses them
 * for each step, and Dispose removes them and forgets the instance. The order of the pieces is a
 * contract with GenericTutorialMaskGenerator, index 0 being the picture and 1 to 4 the bands.
 * SetMasks needs the root that Init makes.
 */
namespace Porchlight.Story;

public partial class GenericTutorial
{
    /// <summary>Owns the mask on the main canvas: one sheet, or a picture with four bands around it.</summary>
    public sealed class MaskOperator
    {
        const int PieceCount = 5;

        static MaskOperator? instance;

        SceneObject? root;
        SceneObject[] maskImages = [];

        public static MaskOperator Instance => instance ??= new();

        /// <summary>Asking for it brings it before whatever has opened since.</summary>
        public SceneObject? rootMask
        {
            get
            {
                root?.MoveToFront();
                return root;
            }
        }

        public void Init()
        {
            root?.DestroyImmediately();
            maskImages = [.. Enumerable.Range(0, PieceCount).Select(index => Kit.TapArea($"Mask_{index}"))];
            root = Kit.Cover("Mask", Color.Clear).Containing(maskImages).Spawn(Manager.Get<CanvasManager>().canvas.Owner);
            foreach (var piece in maskImages)
                piece.Require<Button>().Clicked.Add(SetAlpha);
        }

        /// <summary>
        /// ToList takes a snapshot, because destroying a child changes the children being walked.
        /// The five pieces stay for the next step.
        /// </summary>
        public void ClearMask() => root?.Children.Except(maskImages).ToList().ForEach(child => child.DestroyImmediately());

        public void SetMasks(Rect targetRect, Shape shape, Color darkColor, Sprite? customSprite)
        {
            var pieces = GenericTutorialMaskGenerator.CreateMask(targetRect, shape, darkColor, customSprite);
            var isOneSheet = pieces.Count == 1;
            // With one sheet the root carries the picture and the pieces are hidden; with five,
            // the root turns transparent and stops catching the pointer.
            Show(rootMask!, isOneSheet ? pieces[0].Sprite : null);
            foreach (var (index, image) in maskImages.Index())
            {
                Show(image, isOneSheet ? null : pieces[index].Sprite);
                image.Require<Button>().Interactable = !isOneSheet;
                if (!isOneSheet && pieces[index].Rect is var place)
                    image.Sized(place.Width, place.Height).Pinned(Alignment.BottomLeft, place.Center.X, place.Center.Y);
            }
        }

        public void EnableInput(bool enable) => AllButBands<Button>().ForEach(button => button.Interactable = enable);

        /// <summary>False lets the pointer through.</summary>
        public void EnableInputThroughMask(bool enable) => AllButBands<Image>().ForEach(image => image.IsRayTarget = enable);

        public void Dispose()
        {
            root.DestroyIfNotNull();
            root = null;
            if (instance == this)
                instance = null;
        }

        static void Show(SceneObject piece, Sprite? sprite)
        {
            var image = piece.Require<Image>();
            (image.Sprite, image.IsRayTarget) = (sprite, sprite is not null);
            image.Color = Color.White with { A = sprite is null ? 0 : firstAlpha };
        }

        // A press beside the hole deepens the dark, to show where to press instead.
        void SetAlpha()
        {
            // Lasts until the next SetMasks, where Show puts firstAlpha back.
            foreach (var piece in maskImages.Select(piece => piece.Require<Image>()).Where(image => image.Sprite is not null))
                piece.Alpha = 1;
        }

        /// <summary>
        /// IndexOf gives -1 for a component on anything but a piece and 0 for the picture, so the
        /// test keeps both and drops bands 1 to 4, which go on blocking.
        /// </summary>
        List<T> AllButBands<T>() where T : Component =>
            root?.FindAllInChildren<T>().FindAll(part => Array.IndexOf(maskImages, part.Owner) <= 0) ?? [];
    }
}
