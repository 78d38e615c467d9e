using System.Net;

namespace Porchlight.Server;

/// <summary>
/// The accounts that each address may still open: a bucket of <see cref="ClientLimits.Openings.AtOnce"/> that fills again at
/// <see cref="ClientLimits.Openings.PerHour"/>. An opening is taken as the account's row is written, and given back when the call
/// that wrote it is not kept, so that only accounts that were opened count: a flood of requests refused from new ids costs a
/// household's next new game nothing.
/// </summary>
sealed class AccountOpenings(ClientLimits.Openings share, TimeProvider clock)
{
    // Addresses whose buckets have filled again are forgotten once there are this many, so that many addresses cost no memory.
    const int MostRemembered = 4_096;

    readonly Lock turn = new();
    readonly Dictionary<IPAddress, Bucket> buckets = [];

    double PerSecond => share.PerHour / 3_600.0;

    /// <summary>Takes one opening of the address, or tells how long until it has one.</summary>
    public TimeSpan? TryTake(IPAddress address)
    {
        var now = clock.GetTimestamp();
        lock (turn)
        {
            var left = Left(address, now);
            if (left < 1) return TimeSpan.FromSeconds((1 - left) / PerSecond);

            if (buckets.Count >= MostRemembered) ForgetFull(now);
            buckets[address] = new(left - 1, now);
            return null;
        }
    }

    /// <summary>Gives back an opening that was taken for an account that was never kept.</summary>
    public void GiveBack(IPAddress address)
    {
        var now = clock.GetTimestamp();
        lock (turn)
            buckets[address] = new(Math.Min(share.AtOnce, Left(address, now) + 1), now);
    }

    double Left(IPAddress address, long now) => buckets.TryGetValue(address, out var bucket)
        ? Math.Min(share.AtOnce, bucket.Left + clock.GetElapsedTime(bucket.Since, now).TotalSeconds * PerSecond)
        : share.AtOnce;

    void ForgetFull(long now)
    {
        foreach (var address in buckets.Keys.Where(address => Left(address, now) >= share.AtOnce).ToList())
            buckets.Remove(address);
    }

    readonly record struct Bucket(double Left, long Since);
}
