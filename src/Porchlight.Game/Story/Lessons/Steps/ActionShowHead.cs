/*
 * Has the talking head's spawner show a head with a line on the overlay canvas, or hide it. The
 * step ends a frame later and does not wait for the player, so keeping the head up takes a later
 * step that waits.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Shows the talking head with a line, or hides it.</summary>
public sealed class ActionShowHead : ActionInfo
{
    public string headName = "";
    public ActionType action;
    public Int2 position;
    public string sayKey = "";

    public enum ActionType { Show, Hide }

    public static void HideHead()
    {
        // Hiding does nothing when there is no spawner, so it may be called without a head having
        // been shown.
        if (TalkingHeadSpawner.isInstance)
            TalkingHeadSpawner.get.HideHead();
    }

    public override void Serialize(XElement element) =>
        element.Write(("headName", headName), ("action", action), ("position", position), ("sayKey", sayKey));

    public override void Deserialize(XElement element)
    {
        headName = element.ReadText("headName", headName);
        action = element.ReadEnum("action", action);
        position = element.ReadCell("position", position);
        sayKey = element.ReadText("sayKey", sayKey);
    }

    public override IEnumerator Logic()
    {
        Log.Info("dialogue head logic");
        if (action == ActionType.Show)
            TalkingHeadSpawner.get.SpawnHead(null, Texts.Get(sayKey, sayKey), (Vector2)position, Manager.Get<OverlayManager>().overlayCanvas);
        else
            HideHead();
        yield return null;
    }
}
