namespace Porchlight.DevTools;

// Stands in for the targeting service: a typed answer, or one composed in the offer editor.
public sealed partial class MetagameDevModeController
{
    static QuilletDownloader? Targeting => Manager.Find<OfferpackManager>()?.quillet;

    void FakeQuillet(string answer)
    {
        if (answer.Length > 0)
        {
            HandOver(answer);
            return;
        }

        var editor = offerEditorWindow.Clone(MainCanvas).Require<QuilletDevMode>();
        editor.GetConfig(onAccepted: composed =>
        {
            if (composed.Length > 0)
                HandOver(composed);
            editor.Owner.Destroy();
        }, onCanceled: editor.Owner.Destroy);
    }

    void HandOver(string answer) => Targeting?.ManageData(answer, roomGameplay.OnDataFromQuilletReceived);
}
