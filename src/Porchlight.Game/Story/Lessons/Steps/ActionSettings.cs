/*
 * Applies a lesson's switches for boosters and hints to the session's settings and publishes its
 * key path in a static property. This happens when the dialogue is created, and again when the
 * step's turn comes, so of several such steps the latest to run decides. OnDialogueComplete clears
 * the key path and, if asked to, switches things back on.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Switches the level's boosters and hints for the time of the lesson, or for good.</summary>
public sealed class ActionSettings : ActionInfo
{
    public bool mBooster = true;
    public bool sBooster = true;
    /// <summary>
    /// If false, the boosters and hints stay as the lesson has set them after it ends.
    /// </summary>
    public bool rollback = true;
    public bool hints = true;
    public bool gradient = true;
    public string keyPath = "untitled";

    public static string? KeyPath { get; private set; }

    public override void Serialize(XElement element)
    {
        element.WriteBit("mBooster", mBooster);
        element.WriteBit("sBooster", sBooster);
        element.WriteBit("rollback", rollback);
        element.WriteBit("hints", hints);
        element.WriteBit("gradient", gradient);
        element.SetAttributeValue("keyPath", keyPath);
    }

    public override void Deserialize(XElement element)
    {
        mBooster = element.ReadBit("mBooster", mBooster);
        sBooster = element.ReadBit("sBooster", sBooster);
        rollback = element.ReadBit("rollback", rollback);
        hints = element.ReadBit("hints", hints);
        gradient = element.ReadBit("gradient", gradient);
        keyPath = element.ReadText("keyPath", keyPath);
    }

    public override void OnDialogueCreated()
    {
        Apply();
        // The gradient is a matter of the dialogue's start, so Logic does not set it again.
        dialogue.startGradient = gradient;
    }

    public override IEnumerator Logic()
    {
        Apply();
        yield break;
    }

    public override void OnDialogueComplete()
    {
        // Rolling back means all three on, whatever they were before the lesson, as the earlier
        // values are not stored.
        if (rollback)
            Switch(mBoosters: true, sBoosters: true, hints: true);
        KeyPath = null;
    }

    public override IEnumerable<(string Label, string Value)> GetState() => [("Localization Key Format", keyPath)];

    static void Switch(bool mBoosters, bool sBoosters, bool hints)
    {
        // Without a session there is nothing to switch, though Apply still sets KeyPath.
        if (SessionInfo.current?.settings is { } settings)
            (settings.mBoostersEnable, settings.sBoostersEnable, settings.showHints) = (mBoosters, sBoosters, hints);
    }

    void Apply()
    {
        KeyPath = keyPath;
        Switch(mBooster, sBooster, hints);
    }
}
