namespace Porchlight.Social;

/// <summary>How the screen's pages and panel block input and test the network. All three may outlive the screen.</summary>
/// <param name="block">Covers the screen while a request runs.</param>
/// <param name="unblock">Uncovers it.</param>
/// <param name="isInternetReachable">True when the device is OFFLINE, which it also tells the player; callers then stop.</param>
public readonly record struct CommonMethods(Action block, Action unblock, Func<bool> isInternetReachable);
