namespace Porchlight.StoryTasks;

/// <summary>Collects the strokes that are drawn on its object, and reports what they look like.</summary>
public sealed class DrawDetector : Component, IPointerDownListener
{
    const float PointSpacing = 8;
    const float SmallestStroke = 60;

    public readonly Signal<RecognitionResult> Recognized = new();

    readonly List<List<Vector2>> strokes = [];
    GestureRecognizer recognizer = new([]);
    int strokesInDrawing;
    float? checkInterval;
    float sinceCheck;

    public bool IsDrawing { get; private set; }

    Vector2 PointerPlace => Canvas.ScreenToLocal(Owner, Input.PointerPosition);

    // A click, or a slip of the hand, is no stroke.
    bool IsStrokeLongEnough => Rect.Enclosing([.. strokes[^1]]).Size.Length() >= SmallestStroke;

    /// <summary>With an interval, the last stroke of a drawing is also checked while it is being drawn.</summary>
    public void Listen(GestureRecognizer shapes, int strokeCount, float? interval)
    {
        (recognizer, strokesInDrawing, checkInterval) = (shapes, strokeCount, interval);
        ClearDrawing();
        Owner.Active = true;
    }

    /// <summary>Forgets what has been drawn. A stroke under way begins the next drawing.</summary>
    public void ClearDrawing()
    {
        strokes.Clear();
        if (IsDrawing)
            strokes.Add([PointerPlace]);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (IsDrawing, sinceCheck) = (true, 0);
        strokes.Add([PointerPlace]);
    }

    protected override void OnDisabled() => IsDrawing = false;

    protected override void OnUpdate()
    {
        if (!IsDrawing)
            return;

        if (Vector2.Distance(strokes[^1][^1], PointerPlace) >= PointSpacing)
            strokes[^1].Add(PointerPlace);

        sinceCheck += Clock.DeltaTime;
        if (!Input.PointerHeld)
            EndStroke();
        else if (sinceCheck >= checkInterval && strokes.Count == strokesInDrawing)
            CheckUnfinishedDrawing();
    }

    void CheckUnfinishedDrawing()
    {
        sinceCheck = 0;
        if (IsStrokeLongEnough)
            Recognized.Raise(recognizer.Recognize(strokes));
    }

    void EndStroke()
    {
        IsDrawing = false;
        if (!IsStrokeLongEnough)
        {
            strokes.RemoveAt(strokes.Count - 1);
        }
        else if (strokes.Count >= strokesInDrawing)
        {
            Recognized.Raise(recognizer.Recognize(strokes));
            ClearDrawing();
        }
    }
}
