namespace Porchlight.DevTools;

public sealed partial class TestsSuiteState
{
    /// <summary>One page of the overlay. It builds its widgets into the overlay's content area, and refreshes them while it is shown.</summary>
    public abstract class TestsTab
    {
        const float FontSize = 28;

        SceneObject? content;

        public abstract string name { get; }

        /// <summary>Called in every frame in which this tab is shown.</summary>
        public void OnContentGUI(SceneObject area)
        {
            if (!content.Exists() || content.Parent != area)
                content = Build().Spawn(area);
            Refresh();
        }

        /// <summary>The tab's widgets, stretched over the content area.</summary>
        protected abstract SceneObject Build();

        protected virtual void Refresh() { }

        /// <summary>Makes a column of the kit as wide as its parent, and its rows as wide as itself.</summary>
        protected static void FillWidth(SceneObject column, bool fromTop = true)
        {
            (column.Require<ColumnLayout>().StretchesAcross, column.Require<SizeFitter>().FitsWidth) = (true, false);
            if (fromTop)
                (column.Rect.AnchorMin, column.Rect.AnchorMax, column.Rect.SizeDelta) = (new(0, 1), Vector2.One, Vector2.Zero);
        }

        /// <summary>Plain text in a colour, as high as its lines.</summary>
        protected static SceneObject TextLines(string name, string text, Color color) =>
            new SceneObject(name).Sized(0, FontSize * 1.4f)
                .With(new Label { Text = text, FontSize = FontSize, Color = color, Alignment = Alignment.TopLeft, IsRich = false, IsRayTarget = false },
                    new SizeFitter { FitsHeight = true });
    }
}
