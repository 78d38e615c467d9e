/*
 * Stores the queue as JSON under one preferences key, rewritten as requests are queued or sent and
 * emptied once none is left, so that a later run can load it and send the rest.
 */
using Newtonsoft.Json;

namespace Porchlight.Backend;

public sealed partial class BadServer
{
    /// <summary>The queue as it is kept between runs.</summary>
    public sealed record SerializableState(Request? currentRequest, Request[]? requests)
    {
        public const string prefsKey = "server.requestqueue";

        static readonly DataNotice RequestsSetAside = new("saving.requests.set.aside",
            "Some progress that had not reached the server yet could not be read, so it is lost.");

        public static void Save(Request? currentRequest, Queue<Request> requestQueue) =>
            Preferences.SetString(prefsKey, JsonConvert.SerializeObject(new SerializableState(currentRequest, [.. requestQueue])));

        public static SerializableState? Load()
        {
            var saved = Preferences.GetString(prefsKey);
            var state = ServerJson.Read<SerializableState>(saved);
            // Clear leaves an empty text, which is no loss; only text that cannot be read is set
            // aside.
            if (state is null && saved.Length > 0)
                SetAside(saved);
            return state;
        }

        public static void Clear()
        {
            Preferences.SetString(prefsKey, "");
            Log.Info("Server - cleared request queue");
        }

        /// <summary>
        /// The request that was under way goes first, since it may have been sent already, and the
        /// rest follow by id; nulls drop out. With 7 under way and 9, 8 waiting, the queue is 7, 8,
        /// 9.
        /// </summary>
        public Queue<Request> GetQueue() =>
            new((requests ?? []).OfType<Request>().OrderBy(request => request.id).Prepend(currentRequest).OfType<Request>());

        static void SetAside(string saved)
        {
            var key = $"{prefsKey}.unreadable-{Misc.GetTimeStamp()}";
            // Copied before the main key is emptied, so the text is always under one of the keys.
            Preferences.SetString(key, saved);
            Preferences.SetString(prefsKey, "");
            Log.Error($"The requests waiting for the server could not be read. They were set aside in the saved game as \"{key}\", "
                + "and what they carried will not reach the server.");
            DataNotices.Post(RequestsSetAside.KeptAt(KeptCopy.InSavedGame()));
        }
    }
}
