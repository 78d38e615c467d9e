/*
 * Reports progress through the rooms: downloads, furniture, tasks and dialogues. Starts and
 * finishes are sent as separate events, and no state is kept between them, so the caller must hold
 * on to the load or task id and pass it to both. Superstars have no place among the base fields
 * and travel as a field of their own.
 */
namespace Porchlight.Services;

public sealed partial class MatchStatSender
{
    public void OnEnterNewRoom(string roomName) => new StatEvent("enter_new_world_event").Named("room", roomName).Send();

    public void OnRoomDownloadStartEvent(string room_name, string room_load_id, bool background) =>
        new StatEvent("room_load_start_event").With(("background", background), ("room_load_id", room_load_id)).Named("room", room_name).Send();

    /// <summary>
    /// Needs the room_load_id given to the start event, as only that ties the two together. The
    /// time is the caller's, since nothing is measured here.
    /// </summary>
    public void OnRoomDownloadFinishEvent(string room_name, string room_load_id, int time, bool background) =>
        new StatEvent("room_load_finish_event").With(("time", time), ("background", background), ("room_load_id", room_load_id))
            .Named("room", room_name).Send();

    /// <summary>
    /// A gold_delta of 50 counts as "furniture-build", while 0 or a negative one counts as
    /// "furniture-changed".
    /// </summary>
    public void FurniturePlacementEvent(string room_name, string furniture_name, int gold_delta, int hcDelta, int superstars_delta) =>
        new StatEvent("furniture_placement_event", 0, gold_delta, hcDelta).With(("superstars_delta", superstars_delta))
            .Named("room", room_name).Named("furniture", furniture_name)
            .Counting(gold_delta > 0 ? "furniture-build" : "furniture-changed").Send();

    public void OnTaskStartEvent(string task_name, string task_start_id, int steps, int goldDelta) =>
        new StatEvent("task_start_event", goldDelta: goldDelta).With(("task_start_id", task_start_id))
            .Ensure("task_id", "task", "name", task_name, "steps", steps).Send();

    /// <summary>
    /// Name and steps together describe the task's row, so pass the same pair as at the start.
    /// </summary>
    public void OnTaskFinishEvent(string task_name, string task_start_id, int steps, bool is_skipped, int time) =>
        new StatEvent("task_complete_event").With(("is_skipped", is_skipped), ("task_start_id", task_start_id), ("time", time))
            .Ensure("task_id", "task", "name", task_name, "steps", steps).Send();

    public void OnDialogueSeen(string dialogue_name, bool wasSkipped) =>
        new StatEvent("dialog_seen_event").With(("is_skipped", wasSkipped)).Named("dialog", dialogue_name).Send();

    /// <summary>
    /// Takes the superstars spent as a positive number: 3 is sent as superstars_delta -3.
    /// </summary>
    public void OnDialogueChoiceEvent(string dialogue_name, int superstarsSpent, bool is_skipped) =>
        new StatEvent("dialog_choice_event").With(("superstars_delta", -superstarsSpent), ("is_skipped", is_skipped))
            .Named("dialog", dialogue_name).Send();
}
