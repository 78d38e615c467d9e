using System.Globalization;

namespace Porchlight.Connection;

/// <summary>Describes the device to the server and carries the batches of statistics. A batch that is lost stays lost.</summary>
public sealed class Stats(string gamename, string homeURL)
{
    public const string REGISTRATION_TS = "registrationTs";

    public string gamename { get; } = gamename;

    public static Form CreateCommonForm() => FormFactory.CreateBasicForm()
        .Add("device_model", Device.Model)
        .Add("graphic_model", Device.GraphicsName)
        .Add("aspect_ratio", Screen.Aspect.ToString("G7", CultureInfo.InvariantCulture))
        .Add("system_memory", Device.MemoryMegabytes);

    public IEnumerator TrackStatsQueue(string queueJson)
    {
        yield return Http.Post(Request.Address(homeURL, DirectRoutes.TrackStats), CreateCommonForm().Add("stats", queueJson));
    }
}
