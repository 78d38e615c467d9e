using System.Text.Json;
using Dapper;

namespace Porchlight.Server;

/// <summary>Hands out the ids that tie the statistics of one attempt at a level together. No id is given twice.</summary>
static class AttemptIdCalls
{
    const int BatchSize = 50;

    [Schema]
    const string Table = "create table if not exists attempt_ids (id integer primary key check (id = 0), last integer not null)";

    [Direct(RequestRoutes.Segment + DirectRoutes.AttemptIds)]
    static Reply GetIds(Call call)
    {
        var last = call.Db.ExecuteScalar<long>(
            "insert into attempt_ids values (0, @BatchSize) on conflict do update set last = last + @BatchSize returning last", new { BatchSize });
        return Reply.Text(JsonSerializer.Serialize(Enumerable.Sequence(last - BatchSize + 1, last, 1)));
    }
}
