using static Porchlight.Ui.Kit;

namespace Porchlight.Rooms;

/// <summary>Shows how much of the room is furnished. Its count, as of the last update, decides when the room is complete.</summary>
public sealed class RoomProgressBar : Component
{
    const float FillSeconds = 1;

    public required Slider progressBar;
    public required Button button;
    public Label? progress;

    SceneObject? filling;

    public int currentCount { get; private set; }

    public int currentMax { get; private set; }

    public static SceneObject Build(float width = 440) =>
        Pressable("Progress", Box("Face", width, 120,
                Bar(width - 104, height: 66).At(52, -12).Out(out Slider bar)
                    .Containing(Heading("", 200, 38).At(0, 2).Out(out Label count)),
                Icon("icons/house", 120).Docked(Alignment.Left)))
            .Out(out Button button)
            .With(new RoomProgressBar { progressBar = bar, button = button, progress = count });

    /// <summary>What has been bought in a room, and what there is to buy in all.</summary>
    public static (int Bought, int Total) Count(LevelRepBase room) => room.isUsingGraph
        ? (room.roomGraph.CurrentlyUsedElements, room.roomGraph.RoomMaxElements)
        : (room.furnitureList.Count(list => room.CanChangeCategory(list.name)), room.furnitureList.Count);

    public static void OpenWindow() => Manager.Get<StateMachineManager>().PushState<States.RoomBarPopup>(
        new States.RoomGameplayStartParameter { activeLevel = Manager.Get<LevelManager>().activeLevel! });

    public void UpdateValue(LevelRepBase data, bool enableButton)
    {
        (currentCount, currentMax) = Count(data);
        if (currentMax > 0 && GetCurrentProc() != progressBar.Value)
            Animate(progressBar.Value, GetCurrentProc());
        if (enableButton)
            button.AddClickListener(OpenWindow);
        progress?.Text = $"{currentCount}/{currentMax}";
    }

    /// <summary>1 when complete. For a room with nothing to buy it is not a number, which never counts as complete.</summary>
    public float GetCurrentProc() => (float)currentCount / currentMax;

    public float GetProcWithOneItemForward() => (currentCount + 1f) / currentMax;

    void Animate(float start, float end)
    {
        filling.DestroyIfNotNull();
        filling = FloatAnimator.CreateNewAnimation(Fill, start, end, FillSeconds, useUnscaledTime: true, easeType: EaseType.OutElastic);
    }

    void Fill(float amount)
    {
        if (progressBar.Exists())
            progressBar.Value = amount;
    }
}
