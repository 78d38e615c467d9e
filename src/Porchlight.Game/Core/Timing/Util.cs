namespace Porchlight.KvoCommon;

/// <summary>Unix time as the shared modules count it.</summary>
public static class Util
{
    public static int now => (int)(long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
