namespace Porchlight.Story;

public partial class GenericTutorial
{
    /// <summary>One element to point out, and what to say about it.</summary>
    public sealed class TutorialStep
    {
        /// <summary>A step whose element is missing is passed over.</summary>
        public SceneObject? element;

        public Shape shape;
        public string infoKey = "";
        public string infoDefaultText = "";
        public float delayBefore;
        public float delayAfter;
        public List<TutorialCallback> tutorialCallbacks = [];
        public TranslateText.OnVisitText? translationVisitor;
        public Action<SceneObject>? configInfoPanelAfterSpawn;
        public bool forceShowArrow;

        public TutorialStep On(CallbackType type, Action action)
        {
            tutorialCallbacks.Add(new() { type = type, action = action });
            return this;
        }
    }

    /// <summary>What happens at one moment of a step.</summary>
    public sealed class TutorialCallback
    {
        public readonly Signal eventsToActivate = new();

        public CallbackType type;
        public List<Button> buttonsToActivate = [];
        public Action? action;

        public void DoIt()
        {
            buttonsToActivate.ForEach(button => button.Clicked.Raise());
            eventsToActivate.Raise();
            action?.Invoke();
        }
    }
}
