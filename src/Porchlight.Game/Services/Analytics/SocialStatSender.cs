/*
 * Reports profile changes, clan activity and connecting a social network. The clan events differ
 * only in name, deltas and extra fields, so they hand their unfinished StatEvent to the private
 * Send, which adds the clan's row and queues it. The other two concern no clan and queue
 * themselves.
 */
namespace Porchlight.Services;

/// <summary>Builds the events of the communities, which the server calls clans.</summary>
public sealed class SocialStatSender : Singleton<SocialStatSender>
{
    /// <summary>
    /// Takes the price as a positive number and negates it, unlike the other methods here, which
    /// pass hc_delta on unchanged.
    /// </summary>
    public void OnProfileChange(string? profileName, int avatar, bool wasRandomUsed, bool firstTime, int hc_delta) =>
        new StatEvent("profile_change_event", hcDelta: -hc_delta)
            .With(("profile_name", profileName), ("avatar_id", avatar), ("is_random", wasRandomUsed), ("is_first", firstTime)).Send();

    /// <summary>
    /// Named turns the type into a row: key clan_join_type_id, table clan_join_type, column
    /// clan_join_type_name.
    /// </summary>
    public void OnClanJoin(string? clanName, int clanAvatar, string joinType) =>
        Send(new StatEvent("clan_join_event").Named("clan_join_type", joinType), clanName, clanAvatar);

    public void OnClanLeave(string? clanName, int clanAvatar, string leaveType) =>
        Send(new StatEvent("clan_leave_event").Named("clan_leave_type", leaveType), clanName, clanAvatar);

    public void OnClanRemove(string? clanName, int clanAvatar, string removeType) =>
        Send(new StatEvent("clan_remove_event").Named("clan_remove_type", removeType), clanName, clanAvatar);

    public void OnClanCreated(string? clanName, int clanAvatar) => Send(new("clan_create_event"), clanName, clanAvatar);

    /// <summary>
    /// The text goes into the event's body in full, not into a row.
    /// </summary>
    public void OnMessegeSend(string? clanName, int clanAvatar, string message) =>
        Send(new StatEvent("message_send_event").With(("message", message)), clanName, clanAvatar);

    public void OnEnergyRequest(string? clanName, int clanAvatar) => Send(new("energy_request_event"), clanName, clanAvatar);

    public void OnEnergySend(string? clanName, int clanAvatar, int hc_delta) =>
        Send(new("energy_send_event", hcDelta: hc_delta), clanName, clanAvatar);

    public void OnEnergyCollect(string? clanName, int clanAvatar, int energy_delta) =>
        Send(new("energy_collect_event", energy_delta), clanName, clanAvatar);

    public void OnSocialNetworkConnected(int hc_delta) => new StatEvent("yondel_connection_event", hcDelta: hc_delta).Send();

    /// <summary>Sends every event once, for checking the server's end.</summary>
    public void TestAll()
    {
        // These calls take the normal path, so they are queued with the current player's real
        // balances beside the made-up values.
        const string clan = "pomidory";
        OnProfileChange("alfa", 1, true, true, 1);
        OnClanJoin(clan, 1, "test");
        OnClanLeave(clan, 1, "test");
        OnClanRemove(clan, 1, "test");
        OnClanCreated(clan, 1);
        OnMessegeSend(clan, 1, "test");
        OnEnergyRequest(clan, 1);
        OnEnergySend(clan, 1, 1);
        OnEnergyCollect(clan, 1, 1);
        OnSocialNetworkConnected(1);
    }

    /// <summary>
    /// Name and avatar both describe the clan's row, so every clan event must be given the two.
    /// </summary>
    static void Send(StatEvent stat, string? clanName, int avatar) => stat.Ensure("clan_id", "clan", "clan_name", clanName, "avatar_id", avatar).Send();
}
