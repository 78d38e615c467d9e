using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

// TODO(Rooms): the animation of the fill
/// <summary>Shows how much of the room is furnished.</summary>
public sealed class RoomProgressBar : Component
{
    public required Button button;
    public required Slider fill;
    public required Label text;

    public int currentCount { get; private set; }
    public int currentMax { get; private set; } = 1;

    public static SceneObject Build() =>
        Pressable("Progress", Box("Face", 430, 110,
                Bar(370, height: 64).Docked(Alignment.Right, 0, -4).Out(out Slider fill).Containing(Heading("", 260, BodySize).Out(out Label text)),
                Icon("icons/house", 110).Docked(Alignment.Left, -10, 2)))
            .Out(out Button button)
            .With(new RoomProgressBar { button = button, fill = fill, text = text });

    public void UpdateValue(LevelRepBase data, bool enableButton)
    {
        (currentCount, currentMax) = data.isUsingGraph
            ? (data.roomGraph.CurrentlyUsedElements, data.roomGraph.RoomMaxElements)
            : (data.furnitureList.Count(category => data.CanChangeCategory(category.name)), data.furnitureList.Count);
        (fill.Value, text.Text) = (GetCurrentProc(), $"{currentCount}/{currentMax}");
        button.Interactable = enableButton;
        button.AddClickListener(OpenWindow);
    }

    public float GetCurrentProc() => (float)currentCount / currentMax;

    public void OpenWindow() => Manager.Get<StateMachineManager>()
        .PushState<RoomBarPopup>(new RoomGameplayStartParameter { activeLevel = Manager.Get<LevelManager>().activeLevel! });
}
