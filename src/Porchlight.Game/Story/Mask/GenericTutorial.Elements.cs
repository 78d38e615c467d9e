/*
 * Turns a step into what is seen: SpawnTutorialStepElements clears the last step's objects,
 * measures the element, has MaskOperator darken the rest, and lays a tap button, an info panel and
 * an arrow on top. They share one rectangle, already widened by RECT_MULTIPLIER. New objects go
 * under Root, so MaskOperator.Init has to come first.
 */
namespace Porchlight.Story;

// What a step puts on the mask. Rectangles are in screen points.
public partial class GenericTutorial
{
    static SceneObject Root => MaskOperator.Instance.rootMask!;

    static float CanvasScale => Manager.Get<CanvasManager>().canvas.ScaleFactor;

    protected virtual void SpawnTutorialStepElements(TutorialStep step)
    {
        MaskOperator.Instance.ClearMask();
        // NextStep still runs this step's ON_STEP_CHANGE callbacks, and it defers the change, so a
        // run of missing elements does not nest calls.
        if (!step.element.Exists())
        {
            Log.Error($"Step {currentStep} of the tutorial on {Owner.Name} has no element.");
            NextStep(0);
            return;
        }

        var rect = CalculateTargetRect(step.element);
        MaskOperator.Instance.SetMasks(rect, step.shape, darkColor, customShapeSprite);
        InstantiateButtonOnMask(rect);
        if (useDefaultInfoPanel)
            infoPanelTemplate ??= GenericTutorialDefaultPanelHandler.get.GetDefaultPanel();
        if (infoPanelTemplate is not null)
            SpawnInfoPanel(step, rect);
        if (step.forceShowArrow || step.shape is not (Shape.WHOLE_SCREEN_DARK or Shape.WHOLE_SCREEN_BRIGHT))
            SpawnArrow(rect);
    }

    protected virtual SceneObject SpawnInfoPanel(TutorialStep step, Rect rect)
    {
        var panel = infoPanelTemplate!.Clone(Root);
        // The panel docks at the edge away from the element, so as not to cover it.
        if (rect.Center.Y > Screen.Height / 2)
            panel.Docked(Alignment.Bottom).Find<MoveIfBannerEnabled>()?.DestroyComponentImmediately();
        else if (!panel.Docked(Alignment.Top).Has<MoveIfBannerEnabled>())
            panel.Add<MoveIfBannerEnabled>();

        if (panel.FindInChildren<TranslateText>() is { } text)
        {
            (text.defaultText, text.translationKey) = (step.infoDefaultText, step.infoKey);
            if (step.translationVisitor is { } visitor)
                text.AddVisitor(visitor);
            text.ForceRefresh();
        }

        defaultConfigInfoPaneAfterSpawn?.Invoke(panel);
        step.configInfoPanelAfterSpawn?.Invoke(panel);
        return panel;
    }

    static Rect CalculateTargetRect(SceneObject element)
    {
        if (!element.HasRect || element.FindInParents<Canvas>()?.Root is not { } canvas)
            return RenderersBounds.Calculate3DElementRectOnUI(element, Camera.Main!, RECT_MULTIPLIER);

        var world = element.Rect.World;
        var shown = Rect.Between(canvas.WorldToScreen(world.Min.WithZ()), canvas.WorldToScreen(world.Max.WithZ()));
        return Rect.Around(shown.Center, shown.Size * RECT_MULTIPLIER);
    }

    void InstantiateButtonOnMask(Rect rect)
    {
        // Dividing by CanvasScale turns screen points into canvas units: at scale 2, a hole of 200
        // by 100 gets a button of 100 by 50 with MIN, and 100 by 100 with MAX.
        var size = (arrowMode == ArrowMode.MIN ? rect.Size : new(MathF.Max(rect.Width, rect.Height))) / CanvasScale;
        var hole = Kit.TapArea("Button").Sized(size.X, size.Y).Spawn(Root);
        hole.LocalPosition = Canvas.ScreenToLocal(Root, rect.Center).WithZ();
        hole.Require<Button>().Clicked.Add(OnTutorialButtonClicked);
    }

    // The arrow stands on the side of the hole that faces the middle of the screen, and points right when it is not turned.
    void SpawnArrow(Rect rect)
    {
        if (arrowTemplate?.Clone(Root) is not { } arrow)
            return;

        var distance = (arrowMode == ArrowMode.MAX ? MathF.Max(rect.Width, rect.Height) : MathF.Min(rect.Width, rect.Height)) / 2;
        // The offset only bends the direction; the arrow's distance is measured from the hole's
        // real centre.
        var outwards = rect.Center + arrowOffset - Screen.Size / 2;
        // Atan2 gets X first and so measures from the upward axis, which the subtraction turns
        // into the usual angle from the right. For outwards (100, 0) it is 0 and the arrow stands
        // left of the hole; for (0, 100) it is 90 degrees and the arrow stands below.
        var angle = MathF.PI / 2 - MathF.Atan2(outwards.X, outwards.Y);
        arrow.LocalPosition = Canvas.ScreenToLocal(Root, rect.Center - distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle))).WithZ();
        arrow.LocalAngle = float.RadiansToDegrees(angle);
    }
}
