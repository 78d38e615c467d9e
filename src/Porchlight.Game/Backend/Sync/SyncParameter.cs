using R3;

namespace Porchlight.Backend;

/// <summary>What <see cref="SyncState"/> counts: the requests that are left, out of how many.</summary>
public sealed class SyncParameter(Observable<int> progressValue, int maxValue) : StartParameter
{
    public Observable<int> progressValue { get; } = progressValue;

    public int maxValue { get; } = maxValue;
}
