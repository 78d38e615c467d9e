namespace Porchlight.Rooms;

/// <summary>A category or task that a graph room is offering.</summary>
public sealed class TierElement(RoomContentData.NodeSaveData node, PlacablesList? placablesList, Vector3 startPosition)
{
    public RoomContentType Type => node.ContentType;
    public string Id => node.NameDueToIndex;
    public int NodeIndex => node.Index;

    /// <summary>Null for a task.</summary>
    public PlacablesList? PlacablesList => placablesList;

    public Vector3 IconOffset => node.IconOffset.WithZ();
    public Vector3 StartPosition => startPosition;
    public string StartDialogueId => node.StartDialogueId;
    public string EndDialogueId => node.EndDialogueId;
    public string TemplateName => node.TemplateName;

    internal int[] Edges => node.Edges;

    // The room shrinks on a narrow screen, and the button has to stay on its piece.
    public Vector3 GetButtonPosition() => StartPosition + IconOffset * UtilScript.GetAspectRatioCorrectionFactor();
}
