/*
 * Clones a counter built on first use by DustTemplates.Counter, places it in the scene folder and
 * writes a health value into its label. InstantiateText hands the new counter to Show, which can
 * be called again on the same object to change the number and replay the animation.
 */
namespace Porchlight.Blockers;

/// <summary>Makes the numbers that float over the groups of dust.</summary>
public sealed class DustManager : SceneAssistant<DustManager>
{
    public const string UpdateClip = "UpdateText";

    public static DustManager? Instance
    {
        get
        {
            if (main.Exists())
                return main;

            Log.Error($"Missing instance of {nameof(DustManager)} on the scene");
            return null;
        }
    }

    SceneObject textTemplate => field ??= DustTemplates.Counter();

    public static void Show(SceneObject counter, int health)
    {
        counter.FindInChildren<Label>()?.Text = $"{health}";
        counter.Require<ContentAnimator>().Play(UpdateClip);
    }

    public SceneObject InstantiateText(Vector3 position, int health)
    {
        var counter = textTemplate.Clone();
        counter.SetParent(FieldAssistant.main.sceneFolder);
        counter.Position = position;
        Show(counter, health);
        return counter;
    }
}
